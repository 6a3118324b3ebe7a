using System.Numerics;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Support;

namespace Dossier.Tests.Game.Enemies;

/// <summary>
/// A hand-built end area: the agent at the origin as the scene has it (tagged "Player", a kinematic body, a trigger
/// box, its health with a bar), the shooter at power 10 without crits, and the wallet. Guards and gunmen are added
/// by the test, each with its bars, eye, gun and the bullet, coin and health pack templates; the agent's bullets are
/// dropped into an enemy's volume.
/// </summary>
// Hand-built: the tests set each enemy's health, facing and coins, and read its bars and eye, which the templates fix.
public sealed class EnemyRig
{
    public static readonly Vector3 VolumeCentre = new(0f, 1f, 0f);

    private static readonly AnimatorController GuardAnimations = AnimatorController.Create("Guard")
        .Trigger(EnemyAI.WalkTrigger).Trigger(EnemyAI.IdleTrigger).Trigger(EnemyAI.ShootTrigger).Trigger(EnemyAI.DeathTrigger)
        .Float(EnemyAI.ShotSpeedParameter, 1f)
        .Layer("Base", l => l.State("Idle", null))
        .Build();

    private static readonly AnimatorController EyeAnimations = AnimatorController.Create("Eye")
        .Trigger(EnemyAI.NoticeTrigger)
        .Layer("Base", l => l.State("Empty", null))
        .Build();

    public EnemyRig(SavedSettings? settings = null, int seed = 7)
    {
        Host = Stage.Load(settings, seed, w =>
        {
            Agent = StandIns.Agent(w, Vector3.Zero);
            Agent.AddComponent<PlayerMovement>();
            Health = Agent.AddComponent<PlayerHealth>();
            Health.healthBar = w.Create("AgentBar", Agent.Transform);
            Health.healthBarObject = Bar(w, Health.healthBar);
            Health.healthText = w.Create("AgentLabel", Agent.Transform).AddComponent<WorldText>();
            Shooter = StandIns.Shooter(w);
            Shooter.power = 10f;
            Shooter.critDamage = 20f;
            Wallet = w.Create("Wallet").AddComponent<PlayerMoney>();
        });
        World = Host.World;
        BulletTemplate = EnemyBullet(World);
        CoinTemplate = Coin(World);
        PackTemplate = Pack(World);
        CritMarker = World.CreateTemplate("CritMarker");
        CritMarker.Tag = "CritMarker";
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public GameObject Agent { get; private set; } = null!;
    public PlayerHealth Health { get; private set; } = null!;
    public PlayerShooter Shooter { get; private set; } = null!;
    public PlayerMoney Wallet { get; private set; } = null!;
    public EnemyProjectile BulletTemplate { get; }
    public Money CoinTemplate { get; }
    public HealthPack PackTemplate { get; }
    public GameObject CritMarker { get; }

    /// <summary>A started guard at <paramref name="at"/>, turned by <paramref name="yaw"/> (180: facing the agent down −z).</summary>
    public EnemyAI Guard(Vector3 at, float yaw = 180f, float health = 50f, int coins = 1)
    {
        var root = Enemy("Guard", at, yaw, health);
        var guard = root.AddComponent<EnemyAI>();
        guard.animator = root.AddComponent<Animator>();
        guard.animator.Controller = GuardAnimations;
        guard.body = World.Create("Body", root.Transform);
        guard.gun = World.Create("Gun", guard.body.Transform);
        guard.gun.Transform.LocalPosition = new Vector3(0.3f, 1.2f, 0.4f);
        guard.gun.AddComponent<Rigidbody>().IsKinematic = true;
        guard.firePoint = World.Create("FirePoint", guard.gun.Transform).Transform;
        guard.firePoint.LocalPosition = new Vector3(0f, 0.1f, 0.3f);
        guard.eye = World.Create("Eye", root.Transform);
        guard.eye.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        guard.eyeSprite = guard.eye.AddComponent<MeshRenderer>();
        guard.eyeSprite.Material = new Material(Color.Red, MaterialKind.Fill) { FillProperty = EnemyAI.EyeFillProperty };
        guard.eyeAnim = guard.eye.AddComponent<Animator>();
        guard.eyeAnim.Controller = EyeAnimations;
        guard.bullet = BulletTemplate;
        guard.coin = CoinTemplate;
        guard.moneyCount = coins;
        Host.Step();
        return guard;
    }

    /// <summary>A started gunman beside the track with the trigger volume that wakes it, 8 units in front of it.</summary>
    public EnemyInLevel Gunman(Vector3 at, float yaw = 180f, float health = 50f)
    {
        var root = Enemy("Gunman", at, yaw, health);
        var gunman = root.AddComponent<EnemyInLevel>();
        gunman.animator = root.AddComponent<Animator>();
        gunman.animator.Controller = GuardAnimations;
        gunman.body = World.Create("Body", root.Transform);
        gunman.firePoint = World.Create("FirePoint", gunman.body.Transform).Transform;
        gunman.firePoint.LocalPosition = new Vector3(0f, 1.3f, 0.5f);
        gunman.bullet = BulletTemplate;
        gunman.coin = CoinTemplate;
        var trigger = World.Create("Trigger");
        trigger.Transform.Position = at + root.Transform.Forward * 8f;
        trigger.AddComponent<EnemyTrigger>().enemy = gunman;
        Volumes.Trigger(trigger, new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 1f));
        Host.Step();
        return gunman;
    }

    /// <summary>One of the agent's bullets dropped into the enemy's volume; two frames let the contact be seen.</summary>
    public Projectile Hit(Component enemy)
    {
        var shot = Support.Bullets.Into(World, enemy.Transform.Position + VolumeCentre);
        // Flying, as a fired bullet is: a hit stops it, so the tests read whether it hit from this.
        shot.move = true;
        shot.critText = CritMarker;
        Host.Step(2);
        return shot;
    }

    public int Count(string tag) => World.Objects.FindGameObjectsWithTag(tag).Length;

    public List<EnemyProjectile> Bullets() => World.Objects.FindObjectsOfType<EnemyProjectile>();

    private GameObject Enemy(string name, Vector3 at, float yaw, float health)
    {
        var root = World.Create(name);
        root.Tag = Tags.Enemy;
        root.Transform.Position = at;
        root.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        Volumes.Trigger(root, VolumeCentre, new Vector3(0.8f, 2f, 0.6f));
        var life = root.AddComponent<EnemyHealth>();
        life.health = health;
        life.healthBar = World.Create("Bar", root.Transform);
        life.healthBarObject = Bar(World, life.healthBar);
        life.healthText = World.Create("Label", root.Transform).AddComponent<WorldText>();
        life.splashParticle = root.AddComponent<ParticleEffect>();
        life.healthPack = PackTemplate;
        return root;
    }

    private static MeshRenderer Bar(World w, GameObject root)
    {
        var fill = w.Create("Fill", root.Transform).AddComponent<MeshRenderer>();
        fill.Material = new Material(Color.Green, MaterialKind.Fill);
        return fill;
    }

    private static EnemyProjectile EnemyBullet(World w)
    {
        var t = w.CreateTemplate("EnemyBullet");
        t.Tag = Tags.EnemyProjectile;
        var bullet = t.AddComponent<EnemyProjectile>();
        bullet.rb = t.AddComponent<Rigidbody>();
        bullet.rb.IsKinematic = true;
        bullet.collider = t.AddComponent<BoxCollider>();
        bullet.collider.IsTrigger = true;
        bullet.collider.Size = new Vector3(0.1f, 0.1f, 0.3f);
        bullet.body = w.Create("Body", t.Transform);
        bullet.meshes = [bullet.body.AddComponent<MeshRenderer>()];
        bullet.hitEffect = t.AddComponent<ParticleEffect>();
        return bullet;
    }

    private static Money Coin(World w)
    {
        var t = w.CreateTemplate("Coin");
        t.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var coin = t.AddComponent<Money>();
        var sphere = t.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.3f;
        coin.body = [w.Create("Face", t.Transform)];
        return coin;
    }

    private static HealthPack Pack(World w)
    {
        var t = w.CreateTemplate("Pack");
        var pack = t.AddComponent<HealthPack>();
        var sphere = t.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.3f;
        pack.body = w.Create("Case", t.Transform);
        return pack;
    }
}
