using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Support;

namespace Dossier.Tests.Game.Track;

/// <summary>
/// A bare track: the shooter (no critical hits unless asked), the armed body, and gates from the game's own
/// templates, placed through a layout as the loader places them. Bullets and the runner are small bodies dropped
/// into a gate's contact volume.
/// </summary>
public sealed class GateRig
{
    public static readonly AudioClip HitSound = new("GateHit", new float[441], 44100);

    private static readonly string Bonus = GateArt.BonusMaterial().Name;
    private static readonly string Penalty = GateArt.PenaltyMaterial().Name;

    private readonly TemplateLibrary library = new();

    public GateRig(SavedSettings? settings = null)
    {
        Host = Stage.Load(settings, seed: 5, w =>
        {
            Shooter = StandIns.Shooter(w);
            Body = w.Create("Body").AddComponent<CharacterModel>();
        });
        World = Host.World;
        GameLayers.Configure(World);
        GateTemplates.AddTo(World, library);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public PlayerShooter Shooter { get; private set; } = null!;
    public CharacterModel Body { get; private set; } = null!;

    public Gate StatGate(float value, float x = 0f, GateType kind = GateType.FireRate, bool wall = false, float wallHealth = 30f) =>
        Place(GateTemplates.StatKey(kind, wall), x, value, wallHealth).GetComponent<Gate>()!;

    public GateNumber NumberGate(float value, float x = 0f, GateType kind = GateType.FireRate, bool wall = false, float wallHealth = 30f) =>
        Place(GateTemplates.NumberKey(kind, wall), x, value, wallHealth).GetComponent<GateNumber>()!;

    /// <summary>A free-standing wall with the given number of top bricks and a bottom course of three.</summary>
    // Hand-built: the brick-count tests need walls of a few bricks, where the template's wall has dozens.
    public Wall StandaloneWall(float health, int topBricks)
    {
        var template = World.CreateTemplate("Wall");
        var wall = template.AddComponent<Wall>();
        Volumes.Trigger(template, new Vector3(0f, 1.2f, 0.55f), new Vector3(5.5f, 2.4f, 1.6f));
        for (int i = 0; i < topBricks; i++) wall.topBricks.Add(Brick(template, new Vector3(i * 0.5f - 2.25f, 1.5f, 0f)));
        for (int i = 0; i < 3; i++) wall.bottomBricks.Add(Brick(template, new Vector3(i - 1f, 0.3f, 0f)));
        wall.audio = template.AddComponent<AudioPlayer>();
        wall.audio.Clip = HitSound;
        var bar = World.Create("HealthBar", template.Transform);
        bar.AddComponent<MeshRenderer>().Material = new Material(Color.Red, MaterialKind.Fill);
        wall.healthBarObject = bar;
        wall.health = health;
        return World.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<Wall>()!;
    }

    /// <summary>A bullet of the given power that appears inside the object's contact volume on the next physics step.</summary>
    public Projectile Shoot(Component target, float power)
    {
        Shooter.power = power;
        var projectile = Bullets.Into(World, target.Transform.Position + new Vector3(0f, 1f, 0f));
        projectile.body = World.Create("Tracer", projectile.Transform);
        return projectile;
    }

    /// <summary>The runner, tagged "Player", stepping into the gate's volume.</summary>
    public GameObject Runner(Component gate) => StandIns.Runner(World, gate.Transform.Position + new Vector3(0f, 0f, -0.2f), capsule: true);

    /// <summary>Steps until the physics has run at least once.</summary>
    public void Contact() => Host.Step(2);

    /// <summary>"bonus" or "penalty", by the material the gate's panel shows.</summary>
    public static string Colour(MeshRenderer? renderer) => renderer?.Material.Name switch
    {
        var name when name == Bonus => "bonus",
        var name when name == Penalty => "penalty",
        _ => "",
    };

    private GameObject Place(string key, float x, float value, float wallHealth)
    {
        var root = World.Create("Level").AddComponent<LevelComponent>();
        root.LoadLevelData(new LevelData
        {
            gameObjects = [new GameObjectData { template = library.Find(key), templateKey = key, position = new Vector3(x, 0f, 10f), Value = value, Value2 = wallHealth }],
        });
        return root.Transform.GetChild(0).GameObject;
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
}
