using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Track;

/// <summary>
/// A hand-built track: the shooter (no critical hits unless asked), the armed body, and gates built the way the
/// loader builds them, from a template, then initialized. Bullets and the runner are small bodies dropped into
/// a gate's contact volume.
/// </summary>
public sealed class GateRig
{
    public const int GateLayer = 8;
    public static readonly Vector3 VolumeCentre = new(0f, 1.5f, 0f);
    public static readonly Vector3 VolumeSize = new(5.5f, 3f, 0.6f);
    public static readonly AudioClip HitSound = new("GateHit", new float[441], 44100);
    public static readonly AudioClip CollectSound = new("GateCollect", new float[441], 44100);

    private static readonly AnimatorController Animations = AnimatorController.Create("Gate")
        .Trigger("Hit")
        .Trigger("Dissappear")
        .Layer("Base", l => l.State("Idle", null))
        .Build();

    public GateRig(SavedSettings? settings = null)
    {
        World = new World(settings, seed: 5);
        Host = new HeadlessHost(World);
        World.Scenes.Register(1, w =>
        {
            Shooter = w.Create("Shooter").AddComponent<PlayerShooter>();
            Shooter.critPercentage = 0f;
            Body = w.Create("Body").AddComponent<CharacterModel>();
        });
        World.Scenes.LoadNow(1);
        Host.Step();
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public PlayerShooter Shooter { get; private set; } = null!;
    public CharacterModel Body { get; private set; } = null!;

    public Gate StatGate(float value, float x = 0f, GateType kind = GateType.FireRate, bool wall = false, float wallHealth = 30f)
    {
        var parts = Parts("Gate", x, wall, out var template);
        var gate = template.AddComponent<Gate>();
        gate.gateType = kind;
        gate.wall = wall;
        gate.text = parts.Value;
        gate.headerText = parts.Header;
        gate.gainText = parts.Gain;
        gate.renderer = parts.Panel;
        gate.positiveMaterial = parts.Positive;
        gate.negativeMaterial = parts.Negative;
        gate.bar = Renderer(template, "Bar", new Material(Color.Yellow, MaterialKind.Fill));
        gate.animator = parts.Animator;
        gate.audio = parts.Audio;
        gate.upgradeSfx = CollectSound;
        gate.transparentObj = parts.Panel.GameObject;
        gate.gateLayer = LayerMask.GetMask(GateLayer);
        gate.wallScript = parts.Wall;
        return Place(template, x, value, wallHealth).GetComponent<Gate>()!;
    }

    public GateNumber NumberGate(float value, float x = 0f, GateType kind = GateType.FireRate, bool wall = false, float wallHealth = 30f)
    {
        var parts = Parts("GateNumber", x, wall, out var template);
        var gate = template.AddComponent<GateNumber>();
        gate.gateType = (GateNumber.GateType)kind;
        gate.wall = wall;
        gate.text = parts.Value;
        gate.headerText = parts.Header;
        gate.gainText = parts.Gain;
        gate.renderer = parts.Panel;
        gate.positiveMaterial = parts.Positive;
        gate.negativeMaterial = parts.Negative;
        gate.animator = parts.Animator;
        gate.audio = parts.Audio;
        gate.upgradeSfx = CollectSound;
        gate.transparentObj = parts.Panel.GameObject;
        gate.gateLayer = LayerMask.GetMask(GateLayer);
        gate.wallScript = parts.Wall;
        return Place(template, x, value, wallHealth).GetComponent<GateNumber>()!;
    }

    /// <summary>A free-standing wall with the given number of top bricks and a bottom course of three.</summary>
    public Wall StandaloneWall(float health, int topBricks)
    {
        var template = World.CreateTemplate("Wall");
        var wall = AddWall(template, topBricks);
        wall.health = health;
        return World.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<Wall>()!;
    }

    /// <summary>A bullet of the given power that appears inside the object's contact volume on the next physics step.</summary>
    public Projectile Shoot(Component target, float power)
    {
        Shooter.power = power;
        var bullet = World.Create("Bullet");
        bullet.Tag = "Projectile";
        bullet.Transform.Position = target.Transform.Position + new Vector3(0f, 1f, 0f);
        var projectile = bullet.AddComponent<Projectile>();
        projectile.move = false;
        projectile.rb = bullet.AddComponent<Rigidbody>();
        projectile.rb.IsKinematic = true;
        projectile.collider = bullet.AddComponent<BoxCollider>();
        projectile.collider.IsTrigger = true;
        projectile.collider.Size = new Vector3(0.1f, 0.1f, 0.3f);
        projectile.body = World.Create("Tracer", bullet.Transform);
        return projectile;
    }

    /// <summary>The runner, tagged "Player", stepping into the gate's volume.</summary>
    public GameObject Runner(Component gate)
    {
        var runner = World.Create("Runner");
        runner.Tag = "Player";
        runner.Transform.Position = gate.Transform.Position + new Vector3(0f, 0f, -0.2f);
        runner.AddComponent<Rigidbody>().IsKinematic = true;
        var shape = runner.AddComponent<CapsuleCollider>();
        shape.IsTrigger = true;
        return runner;
    }

    /// <summary>Steps until the physics has run at least once.</summary>
    public void Contact() => Host.Step(2);

    public static string Colour(MeshRenderer? renderer) => renderer?.Material.Name ?? "";

    private GameObject Place(GameObject template, float x, float value, float wallHealth)
    {
        var root = World.Create("Level").AddComponent<LevelComponent>();
        root.LoadLevelData(new LevelData
        {
            gameObjects = [new GameObjectData { template = template, position = new Vector3(x, 0f, 10f), Value = value, Value2 = wallHealth }],
        });
        return root.Transform.GetChild(0).GameObject;
    }

    private sealed record GateParts(WorldText Value, WorldText Header, WorldText Gain, MeshRenderer Panel, Material Positive,
        Material Negative, Animator Animator, AudioPlayer Audio, Wall? Wall);

    private GateParts Parts(string name, float x, bool wall, out GameObject template)
    {
        template = World.CreateTemplate($"{name} {x}");
        template.Layer = GateLayer;
        var volume = template.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = VolumeCentre;
        volume.Size = VolumeSize;
        volume.Enabled = !wall;
        var header = Label(template, "Header");
        header.Text = "RATE";
        var animator = new Animator { Controller = Animations };
        template.AddComponent(animator);
        var audio = template.AddComponent<AudioPlayer>();
        audio.Clip = HitSound;
        return new GateParts(Label(template, "Value"), header, Label(template, "Gain"),
            Renderer(template, "Panel", new Material(Color.White)), new Material(Color.Blue) { Name = "bonus" },
            new Material(Color.Red) { Name = "penalty" }, animator, audio, wall ? GateWall(template) : null);
    }

    private Wall GateWall(GameObject gate)
    {
        var holder = World.Create("Wall", gate.Transform);
        holder.Layer = GateLayer;
        holder.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        var wall = AddWall(holder, topBricks: 10);
        wall.gate = gate;
        return wall;
    }

    private Wall AddWall(GameObject holder, int topBricks)
    {
        var wall = holder.AddComponent<Wall>();
        var volume = holder.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, 1.2f, 0.55f);
        volume.Size = new Vector3(5.5f, 2.4f, 1.6f);
        for (int i = 0; i < topBricks; i++) wall.topBricks.Add(Brick(holder, new Vector3(i * 0.5f - 2.25f, 1.5f, 0f)));
        for (int i = 0; i < 3; i++) wall.bottomBricks.Add(Brick(holder, new Vector3(i - 1f, 0.3f, 0f)));
        wall.audio = holder.AddComponent<AudioPlayer>();
        wall.audio.Clip = HitSound;
        var bar = World.Create("HealthBar", holder.Transform);
        bar.AddComponent<MeshRenderer>().Material = new Material(Color.Red, MaterialKind.Fill);
        wall.healthBarObject = bar;
        return wall;
    }

    private GameObject Brick(GameObject wall, Vector3 at)
    {
        var brick = World.Create("Brick", wall.Transform);
        brick.Transform.LocalPosition = at;
        var volume = brick.AddComponent<BoxCollider>();
        volume.Size = new Vector3(0.45f, 0.5f, 0.4f);
        volume.Enabled = false;
        brick.AddComponent<Rigidbody>().IsKinematic = true;
        return brick;
    }

    private WorldText Label(GameObject parent, string name) => World.Create(name, parent.Transform).AddComponent<WorldText>();

    private MeshRenderer Renderer(GameObject parent, string name, Material material)
    {
        var renderer = World.Create(name, parent.Transform).AddComponent<MeshRenderer>();
        renderer.Material = material;
        return renderer;
    }
}
