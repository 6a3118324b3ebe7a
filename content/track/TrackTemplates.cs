using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>Templates for the runway and the city around it. Meshes are built once and shared by every scene.</summary>
public static class TrackTemplates
{
    public const string Segment = "TrackSegment";
    public const string FinishLine = "FinishLine";
    public const string Arena = "EndArena";
    public const string GlassBuilding = "Building.Glass";
    public const string StoneBuilding = "Building.Stone";
    public const string BrickBuilding = "Building.Brick";
    public const string Tower = "Building.Tower";
    public const string Tree = "Tree";
    public const string Barrier = "Barrier";
    public const string Crate = "Crate";
    public const string LampPost = "LampPost";

    public const float EndArenaLength = 40f;

    private static readonly Lazy<Meshes> Shared = new(() => new Meshes());

    public static void AddTo(World world, TemplateLibrary library)
    {
        var m = Shared.Value;
        library.Add(Floor(Solid(world, Segment, m.Segment), new Vector3(TrackArt.Width, 0.6f, TrackArt.SegmentLength)));
        library.Add(Finish(world, m));
        library.Add(Floor(Solid(world, Arena, m.Arena), new Vector3(22f, 0.6f, EndArenaLength)));
        library.Add(Solid(world, GlassBuilding, m.Glass));
        library.Add(Solid(world, StoneBuilding, m.Stone));
        library.Add(Solid(world, BrickBuilding, m.Brick));
        library.Add(Solid(world, Tower, m.Tower));
        library.Add(Solid(world, Tree, m.Tree, shadow: true));
        library.Add(Solid(world, Barrier, m.Barrier));
        library.Add(Solid(world, Crate, m.Crate));
        library.Add(Lamp(world, m));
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
    private static GameObject Finish(World world, Meshes m)
    {
        var template = Solid(world, FinishLine, m.Finish);
        var volume = template.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, 1.5f, 0f);
        volume.Size = new Vector3(TrackArt.Width, 3f, 0.5f);
        template.AddComponent<FinishLine>();
        return template;
    }

    private static GameObject Lamp(World world, Meshes m)
    {
        var template = Solid(world, LampPost, m.LampPost);
        var bulb = world.Create("Bulb", template.Transform);
        bulb.AddComponent<MeshRenderer>().Mesh = m.LampBulb;
        bulb.GetComponent<MeshRenderer>()!.Material = new Material(Color.White, MaterialKind.Unlit) { Name = "Bulb" };
        return template;
    }

    private sealed class Meshes
    {
        public readonly Mesh Segment = TrackArt.Segment();
        public readonly Mesh Finish = TrackArt.FinishArch();
        public readonly Mesh Arena = TrackArt.EndArena(EndArenaLength);
        public readonly Mesh Glass = CityArt.Building("Building.Glass", new Vector3(9, 14, 9), Palette.Glass, Palette.Window, 1);
        public readonly Mesh Stone = CityArt.Building("Building.Stone", new Vector3(11, 9, 8), Palette.Stone, Palette.Glass, 2);
        public readonly Mesh Brick = CityArt.Building("Building.Brick", new Vector3(8, 11, 10), Palette.Brick, Palette.WindowWarm, 3);
        public readonly Mesh Tower = CityArt.Building("Building.Tower", new Vector3(8, 24, 8), Palette.Glass.Scaled(0.8f), Palette.Window, 4);
        public readonly Mesh Tree = CityArt.Tree();
        public readonly Mesh LampPost = CityArt.LampPost();
        public readonly Mesh LampBulb = CityArt.LampBulb();
        public readonly Mesh Barrier = CityArt.Barrier();
        public readonly Mesh Crate = CityArt.Crate();
    }
}
