using System.Collections.Concurrent;
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// Templates for the runway, in the colours of the place it runs through, and for that place's roadside props.
/// Meshes are built once per place and shared by every scene.
/// </summary>
public static class TrackTemplates
{
    public const string Segment = "TrackSegment";
    public const string FinishLine = "FinishLine";
    public const string Arena = "EndArena";

    public const float EndArenaLength = 40f;

    private static readonly ConcurrentDictionary<string, Lazy<RunwayMeshes>> Runways = new(StringComparer.Ordinal);
    private static readonly Lazy<Mesh> PoolDisc = new(() => MeshBuilder.FadingDisc("LightPool", 24, solid: 0.5f));

    public static void AddTo(World world, TemplateLibrary library, Place place)
    {
        var m = Runways.GetOrAdd(place.Name, _ => new Lazy<RunwayMeshes>(() => new RunwayMeshes(place))).Value;
        library.Add(Floor(Solid(world, Segment, m.Segment), new Vector3(TrackArt.Width, 0.6f, TrackArt.SegmentLength)));
        library.Add(Finish(world, m.Finish));
        library.Add(Floor(Solid(world, Arena, m.Arena), new Vector3(22f, 0.6f, EndArenaLength)));
        foreach (var prop in place.Props) library.Add(Prop(world, prop));
    }

    private static GameObject Solid(World world, string key, Mesh mesh, bool shadow = false)
    {
        var template = world.CreateTemplate(key);
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(Color.White) { Name = key };
        renderer.BlobShadow = shadow;
        return template;
    }

    /// <summary>A solid slab under the walkable top (y = 0) so thrown things land on it.</summary>
    private static GameObject Floor(GameObject template, Vector3 size)
    {
        var box = template.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, -size.Y / 2f, 0f);
        box.Size = size;
        return template;
    }

    /// <summary>The arch over a volume across the whole runway: the agent running into it ends the run.</summary>
    private static GameObject Finish(World world, Mesh arch)
    {
        var template = Solid(world, FinishLine, arch);
        var volume = template.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, 1.5f, 0f);
        volume.Size = new Vector3(TrackArt.Width, 3f, 0.5f);
        template.AddComponent<FinishLine>();
        return template;
    }

    /// <summary>A roadside prop; the parts that shine (bulbs, lit windows) and the light a lamp throws are unlit children.</summary>
    private static GameObject Prop(World world, PlaceProp prop)
    {
        var template = Solid(world, prop.Key, prop.Body, prop.Shadow);
        if (prop.Glow is { } glow)
            Renderers.Child(world, "Glow", template.Transform, glow, new Material(Color.White, MaterialKind.Unlit) { Name = prop.Key + ".Glow" });
        if (prop.Pool is { } pool) Pool(world, template.Transform, prop.Key, pool);
        return template;
    }

    /// <summary>One soft disc a little above the ground: even out to half its radius under the lamp, fading from there to the rim.</summary>
    private static void Pool(World world, Transform parent, string key, LightPool pool)
    {
        var disc = Renderers.Child(world, "Pool", parent, PoolDisc.Value, new Material(pool.Colour, MaterialKind.Unlit) { Name = key + ".Pool" });
        disc.Transform.LocalPosition = pool.Centre;
        disc.Transform.LocalScale = new Vector3(pool.Radius, 1f, pool.Radius);
    }

    private sealed class RunwayMeshes(Place place)
    {
        public readonly Mesh Segment = TrackArt.Segment(place.Name + ".TrackSegment", place.Runway);
        public readonly Mesh Finish = TrackArt.FinishArch(place.Name + ".FinishArch", place.Runway);
        public readonly Mesh Arena = TrackArt.EndArena(place.Name + ".EndArena", EndArenaLength, place.Runway);
    }
}
