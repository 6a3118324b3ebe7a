using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>A place's light and the ground around the runway, laid under every layout of the chapter.</summary>
public static class SceneDressing
{
    /// <summary>How far the ground reaches before the first and past the last thing the layouts place.</summary>
    public const float GroundMargin = 40f;

    public static void Light(World world, Place place) => world.RenderSettings = place.Light.ToRenderSettings();

    /// <summary>The stretch of z the ground must cover: every record of every layout, with a margin at both ends.</summary>
    public static Interval GroundExtent(IEnumerable<LevelData> layouts)
    {
        float from = 0f, to = 0f;
        foreach (var record in layouts.SelectMany(layout => layout.gameObjects))
        {
            from = MathF.Min(from, record.position.Z);
            to = MathF.Max(to, record.position.Z);
        }
        return new Interval(from - GroundMargin, to + GroundMargin);
    }

    public static void Ground(World world, Place place, Interval z)
    {
        float length = z.To - z.From;
        foreach (var strip in place.Ground)
        {
            var size = new Vector3(strip.X.To - strip.X.From, strip.Depth, length + 2f * strip.Beyond);
            Slab(world, strip.Name, new Vector3(strip.X.Middle, strip.Top - strip.Depth / 2f, z.Middle), size, strip.Colour);
            if (strip.BothSides) Slab(world, strip.Name, new Vector3(-strip.X.Middle, strip.Top - strip.Depth / 2f, z.Middle), size, strip.Colour);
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
