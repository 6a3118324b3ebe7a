using System.Numerics;
using Dossier.Engine;
using Dossier.Game;
using FolderScript = Dossier.Game.File;

namespace Dossier.Content;

/// <summary>
/// Templates of the paper wall, the top-secret box and its file folder. Keys:
/// <list type="bullet">
/// <item>"PaperWall": a wall of paper bundles across the middle of the track, sheets pinned over its face.</item>
/// <item>"TopSecret": a red box stamped TOP SECRET, full of folders.</item>
/// <item>"File": one folder, which opens and throws sheets; the box holds copies of it.</item>
/// </list>
/// Both stand on y = 0 at their origin, facing the runner. The sheets are copies of the intel line's "Paper"
/// template, so that template has to be in the library first.
/// </summary>
public static class IntelBoxTemplates
{
    public const string Wall = "PaperWall";
    public const string Box = "TopSecret";
    public const string Folder = "File";
    public const string SheetKey = IntelLineTemplates.PaperKey;

    public const int FoldersPerBox = 6;

    private const float FolderMass = 0.4f;

    public static void AddTo(World world, TemplateLibrary library)
    {
        var sheet = library.Find(SheetKey);
        if (sheet == null) world.Log.Error($"The \"{SheetKey}\" template is missing: walls and folders get no sheets");
        var folder = FolderTemplate(world, sheet);
        library.Add(folder);
        library.Add(WallTemplate(world, sheet));
        library.Add(BoxTemplate(world, folder));
    }

    private static GameObject WallTemplate(World world, GameObject? sheet)
    {
        var t = world.CreateTemplate(Wall);
        var wall = t.AddComponent<PaperWall>();
        Volume(t, new Vector3(0f, PaperWallArt.Height / 2, 0f), new Vector3(PaperWallArt.Width, PaperWallArt.Height, PaperWallArt.Depth + 0.3f));
        wall.animator = Animated(t, PaperWallAnimations.Wall);
        var visual = world.Create(PaperWallAnimations.Visual, t.Transform).Transform;
        Renderers.Child(world, "Bundles", visual, PaperWallArt.Bundles, Renderers.White("PaperWallBundles"));
        if (sheet == null) return t;
        foreach (var (at, turn) in PaperWallArt.SheetPlaces())
        {
            var piece = world.Instantiate(sheet, at, turn, visual);
            piece.Transform.LocalPosition = at;
            piece.Transform.LocalRotation = turn;
            // Part of the wall until it is shot loose: the wall wakes its script then.
            var paper = piece.GetComponent<Paper>();
            if (paper != null) paper.Enabled = false;
            wall.papers.Add(piece);
        }
        return t;
    }

    private static GameObject BoxTemplate(World world, GameObject folder)
    {
        var t = world.CreateTemplate(Box);
        var box = t.AddComponent<TopSecret>();
        Volume(t, new Vector3(0f, TopSecretArt.Height / 2 + 0.15f, 0f), new Vector3(TopSecretArt.Width, TopSecretArt.Height + 0.3f, TopSecretArt.Depth));
        box.animator = Animated(t, PaperWallAnimations.Box);
        box.audio = Sound(t, BoxSounds.Thud, 0.8f);
        var visual = world.Create(PaperWallAnimations.Visual, t.Transform).Transform;
        Renderers.Child(world, "Crate", visual, TopSecretArt.Box, Renderers.White("TopSecretBox"));
        var stamp = world.Create("Stamp", visual).AddComponent<WorldText>();
        stamp.Transform.LocalPosition = new Vector3(0f, TopSecretArt.StampHeight, -TopSecretArt.Depth / 2 - 0.05f);
        stamp.Text = "TOP SECRET";
        stamp.FontSize = 0.26f;
        stamp.Color = TopSecretArt.Ink;
        stamp.OutlineColor = TopSecretArt.Stamp;
        for (int i = 0; i < FoldersPerBox; i++)
        {
            float z = -TopSecretArt.Depth / 2 + 0.22f + i * (TopSecretArt.Depth - 0.44f) / (FoldersPerBox - 1);
            var at = new Vector3((i % 2 - 0.5f) * 0.5f, TopSecretArt.Height - FolderArt.Height + 0.22f + i % 3 * 0.04f, z);
            var copy = world.Instantiate(folder, at, Quaternion.Identity, visual);
            copy.Transform.LocalPosition = at;
            copy.Transform.LocalRotation = Rotations.Euler(0f, (i - 2.5f) * 4f, 0f);
            box.filesToDrop.Add(copy);
        }
        return t;
    }

    /// <summary>
    /// A folder on the Debris layer with a kinematic body: it stays in the box until dropped, then falls and tumbles
    /// on the track without knocking the other folders about.
    /// </summary>
    private static GameObject FolderTemplate(World world, GameObject? sheet)
    {
        var t = world.CreateTemplate(Folder);
        t.Layer = GameLayers.Debris;
        var file = t.AddComponent<FolderScript>();
        file.paperTemplate = sheet;
        file.animator = Animated(t, FolderAnimations.Controller);
        file.audio = Sound(t, BoxSounds.Flap, 0.5f);
        var body = t.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = FolderMass;
        body.Drag = 0.3f;
        var shape = t.AddComponent<BoxCollider>();
        shape.Center = new Vector3(0f, FolderArt.Height / 2, 0f);
        shape.Size = new Vector3(FolderArt.Width, FolderArt.Height, FolderArt.Thickness);
        shape.Friction = 0.6f;
        shape.Bounciness = 0.2f;
        Renderers.Child(world, "Back", t.Transform, FolderArt.Back, Renderers.White("FolderBack"));
        Renderers.Child(world, FolderArt.Cover, t.Transform, FolderArt.Front, Renderers.White("FolderFront"));
        file.paperSpawnPoint = world.Create("PaperSpawn", t.Transform).Transform;
        file.paperSpawnPoint.LocalPosition = new Vector3(0f, FolderArt.Height + 0.1f, 0f);
        return t;
    }

    private static void Volume(GameObject root, Vector3 centre, Vector3 size)
    {
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = centre;
        volume.Size = size;
    }

    private static Animator Animated(GameObject root, AnimatorController controller)
    {
        var animator = new Animator { Controller = controller };
        root.AddComponent(animator);
        return animator;
    }

    private static AudioPlayer Sound(GameObject root, AudioClip clip, float volume)
    {
        var audio = root.AddComponent<AudioPlayer>();
        audio.Clip = clip;
        audio.Volume = volume;
        return audio;
    }

}
