using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>A place's sun (the direction it shines, its colour), ambient light, sky and fog.</summary>
public sealed record PlaceLight(Vector3 Direction, Color Sun, Color Ambient, Color SkyTop, Color SkyHorizon, Color Fog, float FogStart, float FogEnd)
{
    public RenderSettings ToRenderSettings() => new()
    {
        LightDirection = Vector3.Normalize(Direction),
        LightColor = Sun,
        AmbientColor = Ambient,
        SkyTop = SkyTop,
        SkyHorizon = SkyHorizon,
        FogColor = Fog,
        FogStart = FogStart,
        FogEnd = FogEnd,
    };
}
