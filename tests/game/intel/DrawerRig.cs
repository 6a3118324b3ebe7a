using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Intel;

/// <summary>
/// Hand-built filing cabinets on a bare track: the shooter (no critical hits), and cabinets with a level bar, a
/// label, one body per level and drawer lists of the lengths asked for. Bullets and the runner are small bodies
/// dropped into a cabinet's volume.
/// </summary>
public sealed class DrawerRig
{
    public static readonly Vector3 VolumeCentre = new(0f, 1f, 0f);

    private static readonly AnimatorController Animations = AnimatorController.Create("Cabinet")
        .Trigger("Hit")
        .Trigger("Upgrade")
        .Layer("Base", l => l.State("Idle", null))
        .Build();

    private readonly GameObject sheet;

    public DrawerRig(SavedSettings? settings = null, float frameDelta = 1f / 60f)
    {
        World = new World(settings, seed: 11);
        Host = new HeadlessHost(World, frameDelta);
        World.Scenes.Register(1, w =>
        {
            Shooter = w.Create("Shooter").AddComponent<PlayerShooter>();
            Shooter.critPercentage = 0f;
        });
        World.Scenes.LoadNow(1);
        sheet = World.CreateTemplate("Sheet");
        sheet.Tag = "Paper";
        sheet.AddComponent<BoxCollider>().IsTrigger = true;
        Host.Step();
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public PlayerShooter Shooter { get; private set; } = null!;

    /// <summary>A cabinet at (x, 0, 10) whose list n holds the n-th count of drawers (three each unless given).</summary>
    public Drawer Cabinet(float x = 0f, params int[] listLengths)
    {
        var root = World.Create("Cabinet");
        root.Transform.Position = new Vector3(x, 0f, 10f);
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = VolumeCentre;
        volume.Size = new Vector3(1.2f, 2f, 0.8f);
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
        var bullet = World.Create("Bullet");
        bullet.Tag = "Projectile";
        bullet.Transform.Position = target.Transform.Position + VolumeCentre;
        var projectile = bullet.AddComponent<Projectile>();
        projectile.move = false;
        projectile.rb = bullet.AddComponent<Rigidbody>();
        projectile.rb.IsKinematic = true;
        projectile.collider = bullet.AddComponent<BoxCollider>();
        projectile.collider.IsTrigger = true;
        projectile.collider.Size = new Vector3(0.1f, 0.1f, 0.3f);
        Host.Step(2);
        World.Destroy(bullet);
    }

    /// <summary>The runner, tagged "Player", stepping into the given object's volume.</summary>
    public void Runner(Component target)
    {
        var runner = World.Create("Runner");
        runner.Tag = "Player";
        runner.Transform.Position = target.Transform.Position + VolumeCentre;
        runner.AddComponent<Rigidbody>().IsKinematic = true;
        runner.AddComponent<BoxCollider>().IsTrigger = true;
        Host.Step(2);
    }

    public static float Bar(Drawer drawer) => drawer.bar!.Material.GetFloat("_Health");

    public int Sheets() => World.Objects.FindGameObjectsWithTag("Paper").Length;

    private Transform Point(Transform parent, string name, Vector3 at)
    {
        var point = World.Create(name, parent).Transform;
        point.LocalPosition = at;
        return point;
    }
}
