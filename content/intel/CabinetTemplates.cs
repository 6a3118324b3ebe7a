using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The filing cabinet's template. Key: "Cabinet", a cabinet standing on y = 0 at its origin, its drawers facing
/// the runner. Bullets slide its drawers open one after another and throw sheets of paper out of them ("Paper",
/// added to the library before this); a full level bar gives it the next of its five bodies and one sheet more per
/// drawer. The runner reaching the cabinet's front line, anywhere across the track, shrinks it away.
/// </summary>
public static class CabinetTemplates
{
    public const string Cabinet = "Cabinet";

    /// <summary>The key of the sheet the drawers throw.</summary>
    public const string SheetKey = IntelLineTemplates.PaperKey;

    /// <summary>The level bar's height at levels 1 and 2; from level 3 on the cabinet raises it over its taller bodies.</summary>
    public const float BarHeight = 1.22f;

    private const float ExitAhead = 0.35f;
    private const float BarWidth = 1.2f;
    private static readonly Vector3 VolumeCentre = new(0f, 0.95f, 0f);
    private static readonly Vector3 VolumeSize = new(CabinetArt.Width + 0.1f, 1.9f, CabinetArt.Depth + 0.1f);

    public static void AddTo(World world, TemplateLibrary library) => library.Add(Build(world, library.Find(SheetKey)));

    private static GameObject Build(World world, GameObject? sheet)
    {
        var root = world.CreateTemplate(Cabinet);
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = VolumeCentre;
        volume.Size = VolumeSize;
        var drawer = root.AddComponent<Drawer>();
        drawer.paperTemplate = sheet;
        drawer.animator = new Animator { Controller = CabinetAnimations.Controller };
        root.AddComponent(drawer.animator);
        drawer.drawerAudio = Sound(world, root.Transform, "DrawerAudio", CabinetSounds.Slide, 0.85f);
        drawer.paperAudio = Sound(world, root.Transform, "PaperAudio", CabinetSounds.Rustle, 0.45f);

        var visual = world.Create(CabinetAnimations.Visual, root.Transform).Transform;
        var lists = new[] { drawer.drawers1, drawer.drawers2, drawer.drawers3, drawer.drawers4, drawer.drawers5 };
        for (int level = 1; level <= CabinetArt.Styles.Count; level++)
            drawer.bodies.Add(Body(world, visual, level, lists[level - 1]));
        for (int slot = 0; slot < lists.Max(l => l.Count); slot++)
            drawer.paperSpawnPoints.Add(Exit(world, root.Transform, slot));

        LevelBar(world, root.Transform, drawer);
        drawer.smokeParticle = CabinetEffects.HitDust(world, root.Transform, new Vector3(0f, 0.8f, -CabinetArt.Depth / 2f - 0.1f));
        drawer.particle = CabinetEffects.LevelUpSparks(world, root.Transform, new Vector3(0f, CabinetArt.Styles[^1].Height, 0f));
        Approach(world, root.Transform, drawer);
        return root;
    }

    /// <summary>One level's carcass and drawers; the drawers go in the list from the top one down.</summary>
    private static GameObject Body(World world, Transform visual, int level, List<Transform> list)
    {
        var body = world.Create($"Body{level}", visual);
        var carcass = Renderers.Child(world, "Carcass", body.Transform, CabinetArt.CarcassOf(level), Renderers.White("Cabinet"));
        carcass.BlobShadow = true;
        // Turned half round, so that the drawers' local +z, the way they slide, points at the runner.
        var holder = world.Create("Drawers", body.Transform).Transform;
        holder.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        int count = CabinetArt.Styles[level - 1].Drawers;
        float inset = CabinetArt.Depth / 2f - CabinetArt.DrawerDepth / 2f;
        for (int slot = count - 1; slot >= 0; slot--)
        {
            var front = Renderers.Child(world, $"Drawer{slot}", holder, CabinetArt.DrawerOf(level), Renderers.White("Cabinet")).Transform;
            front.LocalPosition = new Vector3(0f, CabinetArt.SlotHeight(level, slot), inset);
            list.Add(front);
        }
        body.SetActive(level == 1);
        return body;
    }

    /// <summary>Where the sheets of slot <paramref name="slot"/> leave: in front of the cabinet, high for the top slots.</summary>
    private static Transform Exit(World world, Transform root, int slot)
    {
        var exit = world.Create($"PaperExit{slot}", root).Transform;
        float height = MathF.Max(0.3f, CabinetArt.SlotHeight(3, 3 - slot));
        exit.LocalPosition = new Vector3(0f, height, -CabinetArt.Depth / 2f - ExitAhead);
        return exit;
    }

    /// <summary>The bar over the cabinet with the level label above it; the cabinet raises the pair with its body.</summary>
    private static void LevelBar(World world, Transform root, Drawer drawer)
    {
        var holder = world.Create("LevelBar", root).Transform;
        holder.LocalPosition = new Vector3(0f, BarHeight, -CabinetArt.Depth / 2f);
        var frame = Renderers.Child(world, "Frame", holder, Mesh.Quad, new Material(CabinetPalette.BarFrame, MaterialKind.Unlit) { Name = "CabinetBarFrame" });
        frame.Transform.LocalPosition = new Vector3(0f, 0f, 0.01f);
        frame.Transform.LocalScale = new Vector3(BarWidth + 0.06f, 0.2f, 1f);
        var fill = new Material(CabinetPalette.BarFill, MaterialKind.Fill) { Name = "CabinetBar", BackColor = CabinetPalette.BarBack };
        fill.SetFloat(Material.HealthProperty, 0f);
        drawer.bar = Renderers.Child(world, "Bar", holder, Mesh.Quad, fill);
        drawer.bar.Transform.LocalScale = new Vector3(BarWidth, 0.13f, 1f);
        drawer.levelBar = holder;
        var label = world.Create("Label", holder).AddComponent<WorldText>();
        label.Transform.LocalPosition = new Vector3(0f, 0.38f, 0f);
        label.FontSize = 0.6f;
        label.Color = Color.White;
        label.OutlineColor = CabinetPalette.LabelOutline;
        label.Text = Drawer.LevelLabel(1);
        drawer.paperText = label;
    }

    /// <summary>A band across the whole track at the cabinet's front: the runner passing it, in any lane, hides the cabinet.</summary>
    private static void Approach(World world, Transform root, Drawer drawer)
    {
        var approach = world.Create("Approach", root);
        var volume = approach.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, 1f, -CabinetArt.Depth / 2f);
        volume.Size = new Vector3(TrackArt.Width * 2f, 2f, 0.4f);
        approach.AddComponent<DrawerTrigger>().drawer = drawer;
    }

    private static AudioPlayer Sound(World world, Transform root, string name, AudioClip clip, float volume)
    {
        var player = world.Create(name, root).AddComponent<AudioPlayer>();
        player.Clip = clip;
        player.Volume = volume;
        return player;
    }

}
