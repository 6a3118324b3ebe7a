using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// Templates of the enemies and what they fire. Keys:
/// <list type="bullet">
/// <item>"Guard": an end-of-level guard with its notice eye, standing on y = 0 and facing −z, toward the agent.</item>
/// <item>"Guard.Balanced": the same guard, tuned on its first frame to how healthy the agent arrives.</item>
/// <item>"Guard.Balanced2": the second chapter's leader, tuned on its first frame to how often the agent has died there.</item>
/// <item>"Guard.Leader": the leader of the later chapters' last end areas, untuned but half as hard again to bring down.</item>
/// <item>"TrackEnemy": a gunman on a sandbag post (place its root at the post's height, <see cref="EnemyArt.PostHeight"/>)
/// beside the runway, firing down the track once the agent runs into the volume ahead of it.</item>
/// <item>"EnemyBullet": the enemies' round, made per shot.</item>
/// </list>
/// The enemies' roots stay unturned in the layouts, so their bars and eyes face the camera; their "Body" turns.
/// Needs the pickup templates (the coin and the health pack) in the library first.
/// </summary>
public static class EnemyTemplates
{
    public const string Guard = "Guard";
    public const string BalancedGuard = "Guard.Balanced";
    public const string BalancedGuard2 = "Guard.Balanced2";
    public const string Leader = "Guard.Leader";
    public const string TrackEnemy = "TrackEnemy";
    public const string Bullet = "EnemyBullet";

    /// <summary>The gunman's aim below level: from its post its rounds come down through chest height 10 to 14 units ahead.</summary>
    public const float GunmanPitch = 6f;

    /// <summary>How far ahead of a gunman the agent wakes it: the near and far edges of its volume along the track.</summary>
    public const float WakeNear = 12f;
    public const float WakeFar = 18f;

    private const float GuardHealth = 30f;
    public const float LeaderHealth = 1.5f * GuardHealth;
    public const float GuardDamage = 5f;
    private const float GunmanHealth = 30f;

    private const float BarHeight = 2.2f;
    private const float EyeHeight = 2.62f;
    private const float ChestHeight = 1.25f;
    private const float WakeWidth = 22f;
    private static readonly Vector3 VolumeCentre = new(0f, 0.9f, 0f);
    private static readonly Vector3 VolumeSize = new(0.8f, 1.8f, 0.6f);
    private static readonly Color TracerRed = Color.Hex("#FF4E2A");

    public static void AddTo(World world, TemplateLibrary library)
    {
        var bullet = BulletTemplate(world);
        library.Add(bullet);
        var shot = bullet.GetComponent<EnemyProjectile>()!;
        var coin = library.Find(PickupTemplates.Coin)?.GetComponent<Money>();
        var pack = library.Find(PickupTemplates.HealthPack)?.GetComponent<HealthPack>();
        library.Add(GuardTemplate(world, Guard, EnemyLook.Guard, shot, coin, pack));
        library.Add(GuardTemplate(world, BalancedGuard, EnemyLook.Leader, shot, coin, pack, (t, ai) => t.AddComponent<leveonebalancer>().enemyAi = ai));
        library.Add(GuardTemplate(world, BalancedGuard2, EnemyLook.Leader, shot, coin, pack, (t, ai) => t.AddComponent<leveltwobalancer>().enemyAi = ai));
        library.Add(GuardTemplate(world, Leader, EnemyLook.Leader, shot, coin, pack, health: LeaderHealth));
        library.Add(GunmanTemplate(world, shot, coin, pack));
    }

    /// <summary>A guard; <paramref name="balance"/> adds the script that tunes a leader on its first frame.</summary>
    private static GameObject GuardTemplate(World world, string key, EnemyLook look, EnemyProjectile shot, Money? coin, HealthPack? pack,
        Action<GameObject, EnemyAI>? balance = null, float health = GuardHealth)
    {
        var t = Root(world, key);
        var ai = t.AddComponent<EnemyAI>();
        var life = Health(world, t, health, pack);
        // After the guard's own script, so the tuning lands on a guard that has already read its chapter.
        balance?.Invoke(t, ai);
        var body = world.Create("Body", t.Transform);
        body.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        var model = Armed(world, t, body, look, EnemyAnimations.Guard, Gun("Smg"), shot, life);
        var control = model.GetComponent<EnemyCharacterControl>()!;
        control.enemyAI = ai;
        ai.bullet = shot;
        ai.firePoint = control.firePoint;
        ai.body = body;
        ai.gun = control.firePoint!.Parent!.GameObject;
        ai.animator = control.animator;
        ai.coin = coin;
        ai.moneyCount = 2;
        ai.enemyDamage = GuardDamage;
        (ai.eye, ai.eyeSprite, ai.eyeAnim) = EnemyEye.Build(world, t.Transform, EyeHeight);
        return t;
    }

    private static GameObject GunmanTemplate(World world, EnemyProjectile shot, Money? coin, HealthPack? pack)
    {
        var t = Root(world, TrackEnemy);
        var enemy = t.AddComponent<EnemyInLevel>();
        var health = Health(world, t, GunmanHealth, pack);
        var post = world.Create("Post", t.Transform).AddComponent<MeshRenderer>();
        post.Mesh = EnemyArt.Post;
        post.Material = new Material(Color.White) { Name = "SandbagPost" };
        post.BlobShadow = true;
        var body = world.Create("Body", t.Transform);
        body.Transform.LocalRotation = Rotations.Euler(GunmanPitch, 180f, 0f);
        var model = Armed(world, t, body, EnemyLook.Gunman, EnemyAnimations.Gunman, Gun("Rifle"), shot, health);
        var control = model.GetComponent<EnemyCharacterControl>()!;
        control.enemy = enemy;
        enemy.bullet = shot;
        enemy.firePoint = control.firePoint;
        enemy.body = body;
        enemy.animator = control.animator;
        enemy.coin = coin;
        WakeVolume(world, t, enemy);
        return t;
    }

    /// <summary>Tagged, with its body volume, the trigger its health and the agent's bullets meet; no body, so the limbs keep their own contacts.</summary>
    private static GameObject Root(World world, string key)
    {
        var t = world.CreateTemplate(key);
        t.Tag = Tags.Enemy;
        var volume = t.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = VolumeCentre;
        volume.Size = VolumeSize;
        return t;
    }

    private static EnemyHealth Health(World world, GameObject t, float value, HealthPack? pack)
    {
        var health = t.AddComponent<EnemyHealth>();
        health.health = value;
        health.healthPack = pack;
        (health.healthBar, health.healthBarObject, health.healthText) = EnemyStatus.Build(world, t.Transform, BarHeight);
        var splash = world.Create("SplashPoint", t.Transform);
        splash.Transform.LocalPosition = new Vector3(0f, ChestHeight, 0f);
        health.splashParticle = EnemyEffects.BloodSplash(world, splash.Transform);
        return health;
    }

    /// <summary>The model under the turning body, its gun in the right hand, its shot events answered on the model itself.</summary>
    private static GameObject Armed(World world, GameObject t, GameObject body, EnemyLook look, AnimatorController controller, GunModel gun,
        EnemyProjectile shot, EnemyHealth health)
    {
        var model = EnemyModel.Build(world, body.Transform, look, controller);
        var hand = model.Transform.FindDeep(AgentJoints.GunHoldRight)!;
        var control = model.AddComponent<EnemyCharacterControl>();
        control.bullet = shot;
        control.firePoint = HeldGun(world, hand, gun);
        control.health = health;
        control.animator = model.GetComponent<Animator>();
        control.shootEffect = WeaponEffects.MuzzleFlash(world, control.firePoint);
        var audio = model.AddComponent<AudioPlayer>();
        audio.Clip = EnemySounds.Shot;
        health.audio = audio;
        health.hitSfx = EnemySounds.Impact;
        Cue(model, audio, EnemySounds.Fall);
        EnemyRagdollBuilder.Build(t.AddComponent<EnemyRagdoll>(), model);
        return model;
    }

    /// <summary>The sound the object's animation calls for with its cue event.</summary>
    internal static void Cue(GameObject animated, AudioPlayer player, AudioClip clip)
    {
        var cue = animated.AddComponent<SoundCue>();
        cue.player = player;
        cue.clip = clip;
    }

    /// <summary>The gun in the hand, ready to be thrown: a kinematic, tumbling body and a box on the Debris layer. Returns its muzzle.</summary>
    private static Transform HeldGun(World world, Transform hand, GunModel model)
    {
        var gun = world.Create("Gun", hand);
        gun.Layer = GameLayers.Debris;
        Renderers.On(gun, model.Mesh, Renderers.White(model.Name));
        // Thrown away at death, it turns where it meets the floor and comes to rest lying, about its own middle.
        var body = gun.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Tumbles = true;
        body.CenterOfMass = model.Center;
        var box = gun.AddComponent<BoxCollider>();
        box.Center = model.Center;
        box.Size = model.HalfExtents * 2f;
        var muzzle = world.Create("FirePoint", gun.Transform).Transform;
        muzzle.LocalPosition = model.Muzzle;
        return muzzle;
    }

    /// <summary>The volume across the whole runway ahead of the gunman; the agent entering it starts the firing.</summary>
    private static void WakeVolume(World world, GameObject t, EnemyInLevel enemy)
    {
        var trigger = world.Create("Trigger", t.Transform);
        trigger.Layer = GameLayers.Sensors;
        trigger.AddComponent<EnemyTrigger>().enemy = enemy;
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 0.6f, -(WakeNear + WakeFar) / 2f);
        box.Size = new Vector3(WakeWidth, 3.4f, WakeFar - WakeNear);
    }

    private static GameObject BulletTemplate(World world)
    {
        var t = world.CreateTemplate(Bullet);
        t.Tag = Tags.EnemyProjectile;
        var p = t.AddComponent<EnemyProjectile>();
        p.rb = t.AddComponent<Rigidbody>();
        p.rb.IsKinematic = true;
        p.collider = t.AddComponent<BoxCollider>();
        p.collider.IsTrigger = true;
        p.collider.Size = new Vector3(0.16f, 0.16f, 0.4f);
        p.audio = t.AddComponent<AudioPlayer>();
        p.audio.Clip = EnemySounds.Hit;
        p.audio.Volume = 0.8f;
        var tracer = world.Create("Tracer", t.Transform);
        tracer.Transform.LocalScale = new Vector3(1.8f);
        var mesh = tracer.AddComponent<MeshRenderer>();
        mesh.Mesh = AmmoArt.Bullet;
        mesh.Material = new Material(TracerRed, MaterialKind.Unlit) { Name = "EnemyTracer", Emission = new Color(0.4f, 0.08f, 0.02f) };
        p.body = tracer;
        p.meshes = [mesh];
        var trail = t.AddComponent<TrailEffect>();
        trail.Capacity = 16;
        trail.Time = 0.14f;
        trail.MinVertexDistance = 0.15f;
        trail.StartWidth = 0.11f;
        trail.EndWidth = 0f;
        trail.StartColor = Color.Hex("#FFB08A").WithAlpha(0.9f);
        trail.EndColor = TracerRed.WithAlpha(0f);
        trail.BlendMode = EffectBlend.Additive;
        p.hitEffect = EnemyEffects.BulletImpact(world, t.Transform);
        return t;
    }

    private static GunModel Gun(string name) => GunArt.UpgradeGuns.Single(g => g.Name == name);
}
