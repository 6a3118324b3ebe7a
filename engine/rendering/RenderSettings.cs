using System.Numerics;

namespace Dossier.Engine;

/// <summary>The scene's light, sky and fog.</summary>
public sealed class RenderSettings
{
    /// <summary>The direction the sunlight travels (from the sun toward the ground).</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f));
    public Color LightColor { get; set; } = new(1f, 0.96f, 0.9f);
    public Color AmbientColor { get; set; } = new(0.42f, 0.45f, 0.55f);
    public Color SkyTop { get; set; } = new(0.32f, 0.55f, 0.9f);
    public Color SkyHorizon { get; set; } = new(0.85f, 0.9f, 0.98f);
    public Color FogColor { get; set; } = new(0.8f, 0.86f, 0.95f);
    public float FogStart { get; set; } = 40f;
    public float FogEnd { get; set; } = 110f;
}
