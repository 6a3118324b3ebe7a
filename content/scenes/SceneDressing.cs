using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>What every outdoor scene shares: daylight, sky and fog, and the ground around the runway.</summary>
public static class SceneDressing
{
    public static void Daylight(World world)
    {
        world.RenderSettings = new RenderSettings
        {
            LightDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.55f)),
            LightColor = new Color(0.92f, 0.87f, 0.78f),
            AmbientColor = new Color(0.38f, 0.42f, 0.52f),
            SkyTop = Color.Hex("#3F7BD6"),
            SkyHorizon = Color.Hex("#CFE3F7"),
            FogColor = Color.Hex("#C9DBF0"),
            FogStart = 38f,
            FogEnd = 88f,
        };
    }

    /// <summary>Asphalt to the horizon with pavements and verges along both sides of the runway.</summary>
    public static void Ground(World world, float fromZ, float toZ)
    {
        float length = toZ - fromZ, middle = (fromZ + toZ) / 2f;
        Slab(world, "Asphalt", new Vector3(0, -0.32f, middle), new Vector3(160, 0.02f, length + 120), Palette.Asphalt);
        for (int side = -1; side <= 1; side += 2)
        {
            Slab(world, "Pavement", new Vector3(side * 9.5f, -0.22f, middle), new Vector3(6.5f, 0.2f, length), Palette.Sidewalk);
            Slab(world, "Verge", new Vector3(side * 9.8f, -0.11f, middle), new Vector3(2.2f, 0.02f, length), Palette.Grass);
        }
    }

    private static void Slab(World world, string name, Vector3 centre, Vector3 size, Color colour)
    {
        var go = world.Create(name);
        go.Transform.Position = centre;
        go.Transform.LocalScale = size;
        Renderers.On(go, Mesh.Cube, new Material(colour) { Name = name });
    }
}
