using System.Numerics;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Support;

namespace Dossier.Tests.Game.Intel;

/// <summary>
/// Hand-built filing cabinets on a bare track: the shooter (no critical hits), and cabinets with a level bar, a
/// label, one body per level and drawer lists of the lengths asked for. Bullets and the runner are small bodies
/// dropped into a cabinet's volume.
/// </summary>
// Hand-built: the drawer tests need cabinets with drawer lists of chosen lengths, which the template does not offer.
public sealed class DrawerRig
{
    public static readonly Vector3 VolumeCentre = new(0f, 1f, 0f);

    private static readonly AnimatorController Animations = AnimatorController.Create("Cabinet")
        .Trigger(Drawer.HitTrigger)
        .Trigger(Drawer.UpgradeTrigger)
        .Layer("Base", l => l.State("Idle", null))
        .Build();

    private readonly GameObject sheet;

    public DrawerRig(SavedSettings? settings = null, float frameDelta = 1f / 60f)
    {
        Host = Stage.Load(settings, seed: 11, w => Shooter = StandIns.Shooter(w), frameDelta);
        World = Host.World;
        sheet = World.CreateTemplate("Sheet");
        sheet.Tag = Paper.PaperTag;
        sheet.AddComponent<BoxCollider>().IsTrigger = true;
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public PlayerShooter Shooter { get; private set; } = null!;

    /// <summary>A cabinet at (x, 0, 10) whose list n holds the n-th count of drawers (three each unless given).</summary>
    public Drawer Cabinet(float x = 0f, params int[] listLengths)
    {
        var root = World.Create("Cabinet");
        root.Transform.Position = new Vector3(x, 0f, 10f);
        Volumes.Trigger(root, VolumeCentre, new Vector3(1.2f, 2f, 0.8f));
        var drawer = root.AddComponent<Drawer>();
        drawer.paperTemplate = sheet;
        drawer.animator = root.AddComponent<Animator>();
        drawer.animator.Controller = Animations;
        drawer.bar = World.Create("Bar", root.Transform).AddComponent<MeshRenderer>();
        drawer.bar.Material = new Material(Color.Green, MaterialKind.Fill);
        drawer.levelBar = drawer.bar.Transform;
        drawer.paperText = World.Create("Label", root.Transform).AddComponent<WorldText>();
        drawer.paperText.Text = "1X";
        for (int level = 1; level <= 5; level++)
        {
            var body = World.Create($"Body{level}", root.Transform);
            body.SetActive(level == 1);
            drawer.bodies.Add(body);
        }
        var lists = new[] { drawer.drawers1, drawer.drawers2, drawer.drawers3, drawer.drawers4, drawer.drawers5 };
        for (int n = 0; n < lists.Length; n++)
        {
            int count = n < listLengths.Length ? listLengths[n] : 3;
            for (int i = 0; i < count; i++)
                lists[n].Add(Point(root.Transform, $"Drawer{n + 1}.{i}", new Vector3(0f, 0.4f + 0.5f * i, -0.4f)));
        }
        int slots = lists.Max(l => l.Count);
        for (int i = 0; i < slots; i++) drawer.paperSpawnPoints.Add(Point(root.Transform, $"Exit{i}", new Vector3(0f, 0.4f + 0.5f * i, -0.7f)));
        Host.Step();
        return drawer;
    }

    /// <summary>A bullet of the given power meets the cabinet on the next physics step; it is taken away after.</summary>
    public void Hit(Component target, float power)
    {
        Shooter.power = power;
        var bullet = Bullets.Into(World, target.Transform.Position + VolumeCentre);
        Host.Step(2);
        World.Destroy(bullet.GameObject);
    }

    /// <summary>The runner, tagged "Player", stepping into the given object's volume.</summary>
    public void Runner(Component target)
    {
        StandIns.Runner(World, target.Transform.Position + VolumeCentre);
        Host.Step(2);
    }

    public static float Bar(Drawer drawer) => drawer.bar!.Material.GetFloat(Material.HealthProperty);

    public int Sheets() => World.Objects.FindGameObjectsWithTag(Paper.PaperTag).Length;

    private Transform Point(Transform parent, string name, Vector3 at)
    {
        var point = World.Create(name, parent).Transform;
        point.LocalPosition = at;
        return point;
    }
}
