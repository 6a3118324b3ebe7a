using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// Templates of the level-end gadgets the agent's launcher spawns: the noise maker, the grenade and the toxic bomb
/// with their blast and cloud, the drone and the minigun turret with their rounds.
/// </summary>
public static class GadgetTemplates
{
    public const string Distractor = "Gadget.Distractor";
    public const string Grenade = "Gadget.Grenade";
    public const string ToxicBomb = "Gadget.ToxicBomb";
    public const string Explosion = "Gadget.Explosion";
    public const string ToxicCloud = "Gadget.ToxicCloud";
    public const string Drone = "Gadget.Drone";
    public const string DroneRound = "Gadget.DroneRound";
    public const string Minigun = "Gadget.Minigun";
    public const string MinigunRound = "Gadget.MinigunRound";

    /// <summary>How far the poison reaches: the bomb's damage radius and the width of its cloud.</summary>
    public const float CloudRadius = 5f;
    /// <summary>The rounds are drawn larger than life, like the agent's, so they read from the end-fight camera.</summary>
    private const float RoundScale = 1.8f;
    /// <summary>Seconds the blast's smoke takes to clear; the grenade leaves its effect behind, so the effect goes by itself.</summary>
    private const float ExplosionLife = 3f;

    public static void AddTo(World world, TemplateLibrary library)
    {
        var explosion = ExplosionTemplate(world);
        var cloud = CloudTemplate(world);
        library.Add(explosion);
        library.Add(cloud);
        library.Add(DistractorTemplate(world));
        library.Add(GrenadeTemplate(world, explosion));
        library.Add(ToxicBombTemplate(world, cloud));
        var droneRound = RoundTemplate<DroneProjectile>(world, DroneRound, GadgetPalette.StampRed);
        var turretRound = RoundTemplate<MinigunProjectile>(world, MinigunRound, GadgetPalette.Brass);
        library.Add(droneRound.GameObject);
        library.Add(turretRound.GameObject);
        library.Add(DroneTemplate(world, droneRound));
        library.Add(MinigunTemplate(world, turretRound));
    }

    /// <summary>
    /// Settles the turret template beside the guards of the end areas: their arenas stand in one place, so one spot
    /// serves them all; an end area placed elsewhere is reported, since its guards would be out of the turret's reach.
    /// </summary>
    public static void PlaceTurret(GameObject turret, IReadOnlyList<LevelData> ends, Log log)
    {
        var arenas = ends.SelectMany(end => end.gameObjects).Where(record => record.templateKey == TrackTemplates.Arena)
            .Select(record => record.position).Distinct().ToList();
        if (arenas.Count == 0) return;
        turret.GetComponent<Game.Minigun>()!.SetEndArea(arenas[0]);
        if (arenas.Count > 1) log.Warning($"End areas stand in {arenas.Count} places; the turret settles beside the first, at {arenas[0]}");
    }

    /// <summary>
    /// Climbs from the hand on four spinning rotors, humming all the while, and fires from the gun under its nose.
    /// </summary>
    private static GameObject DroneTemplate(World world, DroneProjectile round)
    {
        var t = world.CreateTemplate(Drone);
        var drone = t.AddComponent<Game.Drone>();
        drone.bulletTemplate = round;
        // The end-fight camera hangs a few metres over the agent: a climb of 3 from the hand would fill its view.
        drone.takeoffHeight = 1.8f;
        drone.audio = Sound(t, GadgetSounds.DroneShot, 0.7f);
        var hum = Sound(t, GadgetSounds.PropellerHum, 0.35f);
        hum.Loop = true;
        hum.PlayOnAwake = true;
        var frame = world.Create("Frame", t.Transform);
        frame.Transform.LocalScale = new Vector3(0.85f);
        Renderers.On(frame, DroneArt.Frame, Renderers.White("Drone"));
        int index = 0;
        foreach (var hub in DroneArt.Rotors())
        {
            var rotor = world.Create($"Rotor{index++}", frame.Transform);
            rotor.Transform.LocalPosition = hub;
            // The propeller spins about its own z, so z is turned to point up.
            rotor.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
            rotor.AddComponent<PropellerRotator>().rotationSpeed = 1440f;
            Renderers.On(rotor, DroneArt.Propeller, Renderers.White("DronePropeller"));
            var blur = Renderers.Child(world, "Blur", frame.Transform, DroneArt.Blur,
                new Material(Color.White.WithAlpha(0.35f)) { Name = "DroneRotorBlur" });
            blur.Transform.LocalPosition = hub - new Vector3(0f, 0.01f, 0f);
        }
        var muzzle = world.Create("ShootPoint", frame.Transform);
        muzzle.Transform.LocalPosition = DroneArt.Muzzle;
        drone.shootPoint = muzzle.Transform;
        return t;
    }

    /// <summary>
    /// The turret hops from the hand to its spot in its deploy time; its body turns on the stand, the barrel cluster
    /// spins while it fires, and the fire and the rounds leave along the body's −x.
    /// </summary>
    private static GameObject MinigunTemplate(World world, MinigunProjectile round)
    {
        var t = world.CreateTemplate(Minigun);
        var turret = t.AddComponent<Game.Minigun>();
        turret.bulletTemplate = round;
        turret.bounceCurve = new AnimationCurve(new CurveKey(0f, 0f, 0f, 7f), new CurveKey(0.45f, 1.5f), new CurveKey(1f, 0f, -6f, 0f));
        turret.audio = Sound(t, GadgetSounds.MinigunLoop, 0.6f);
        turret.audio.Loop = true;
        Renderers.Child(world, "Stand", t.Transform, MinigunArt.Stand, Renderers.White("MinigunStand")).BlobShadow = true;
        var body = Renderers.Child(world, "Body", t.Transform, MinigunArt.Body, Renderers.White("MinigunBody")).Transform;
        // Barrels to the front at first: the body's −x turned onto +z.
        body.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        turret.body = body;
        var barrels = Renderers.Child(world, "Barrels", body, MinigunArt.BarrelCluster, Renderers.White("MinigunBarrels"));
        barrels.Transform.LocalPosition = MinigunArt.BarrelMount;
        turret.rotator = barrels.GameObject.AddComponent<MinigunRotator>();
        var muzzle = world.Create("FirePoint", body).Transform;
        muzzle.LocalPosition = MinigunArt.Muzzle;
        turret.firePoint = muzzle;
        var flame = world.Create("Flame", muzzle).Transform;
        flame.LocalRotation = Rotations.Euler(0f, -90f, 0f);
        turret.fireParticle = GadgetEffects.TurretFire(world, flame);
        return t;
    }

    /// <summary>A glowing round with a bright trail, flying along its +z; it meets the guards' volumes as the agent's bullets do.</summary>
    private static T RoundTemplate<T>(World world, string key, Color glow) where T : GadgetRound, new()
    {
        var t = world.CreateTemplate(key);
        var round = t.AddComponent<T>();
        t.AddComponent<Rigidbody>().IsKinematic = true;
        var box = t.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.16f, 0.16f, 0.4f);
        var tracer = Renderers.Child(world, "Tracer", t.Transform, AmmoArt.Bullet,
            new Material(glow, MaterialKind.Unlit) { Name = key, Emission = glow.Scaled(0.5f) });
        tracer.Transform.LocalScale = new Vector3(RoundScale);
        round.body.Add(tracer);
        var sparkle = world.Create("Sparkle", t.Transform);
        GadgetEffects.RoundTrail(sparkle.AddComponent<TrailEffect>(), glow);
        round.sparkle = sparkle;
        round.hitEffect = GadgetEffects.HitSparks(world, t.Transform);
        return round;
    }

    /// <summary>Lands on its feet and slides to a stop (it never tumbles), then rings and shivers until it is taken away.</summary>
    private static GameObject DistractorTemplate(World world)
    {
        var t = Thrown(world, Distractor, mass: 0.5f);
        t.GetComponent<Rigidbody>()!.FreezeRotation = true;
        var box = t.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, -0.02f, 0f);
        box.Size = new Vector3(0.44f, 0.54f, 0.2f);
        box.Friction = 0.35f;
        box.Bounciness = 0.15f;
        var noise = t.AddComponent<Game.Distractor>();
        var clock = Renderers.Child(world, GadgetAnimations.Clock, t.Transform, DistractorArt.Clock, Renderers.White("Distractor"));
        var bells = Renderers.Child(world, GadgetAnimations.Bells, clock.Transform, DistractorArt.Bells, Renderers.White("Distractor"));
        bells.Transform.LocalPosition = DistractorArt.BellCentre;
        noise.animator = new Animator { Controller = GadgetAnimations.Distractor };
        t.AddComponent(noise.animator);
        noise.audio = Sound(t, GadgetSounds.Ring, 0.8f);
        return t;
    }

    /// <summary>Flies on its script's arc (kinematic) and, once it has gone off, drops unseen under gravity.</summary>
    private static GameObject GrenadeTemplate(World world, GameObject explosion)
    {
        var t = world.CreateTemplate(Grenade);
        t.Layer = GameLayers.Debris;
        var rb = t.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        t.AddComponent<SphereCollider>().Radius = GrenadeArt.Radius;
        var grenade = t.AddComponent<Game.Grenade>();
        // Drawn larger than life, so it reads from the raised end-fight camera.
        var body = Renderers.Child(world, "Body", t.Transform, GrenadeArt.Grenade, Renderers.White("Grenade"));
        body.Transform.LocalScale = new Vector3(1.5f);
        grenade.body = body.GameObject;
        grenade.particleObj = explosion;
        grenade.audio = Sound(t, GadgetSounds.Bang, 1f);
        return t;
    }

    /// <summary>Rolls to a stop among the guards with its fuse fizzing, then lets the gas out.</summary>
    private static GameObject ToxicBombTemplate(World world, GameObject cloud)
    {
        var t = Thrown(world, ToxicBomb, mass: 1f);
        var ball = t.AddComponent<SphereCollider>();
        ball.Radius = ToxicBombArt.Radius;
        ball.Friction = 0.3f;
        ball.Bounciness = 0.25f;
        var bomb = t.AddComponent<Game.ToxicBomb>();
        bomb.explosionRadius = CloudRadius;
        bomb.particleObj = cloud;
        bomb.audio = Sound(t, GadgetSounds.Hiss, 0.9f);
        Renderers.Child(world, "Body", t.Transform, ToxicBombArt.Bomb, Renderers.White("ToxicBomb"));
        var fuse = world.Create("Fuse", t.Transform);
        fuse.Transform.LocalPosition = ToxicBombArt.FuseTip;
        GadgetEffects.Glow(world, fuse.Transform, GadgetPalette.Fuse, 0.12f);
        return t;
    }

    private static GameObject ExplosionTemplate(World world)
    {
        var t = world.CreateTemplate(Explosion);
        PlayOnAwake(GadgetEffects.Explosion(world, t.Transform));
        t.AddComponent<TimedDestroy>().delay = ExplosionLife;
        return t;
    }

    private static GameObject CloudTemplate(World world)
    {
        var t = world.CreateTemplate(ToxicCloud);
        PlayOnAwake(GadgetEffects.ToxicCloud(world, t.Transform, CloudRadius));
        return t;
    }

    /// <summary>A gadget thrown by hand: a free body on the Debris layer, so it passes through shells and guns on the floor.</summary>
    private static GameObject Thrown(World world, string key, float mass)
    {
        var t = world.CreateTemplate(key);
        t.Layer = GameLayers.Debris;
        t.AddComponent<Rigidbody>().Mass = mass;
        return t;
    }

    private static void PlayOnAwake(ParticleEffect root)
    {
        foreach (var part in root.GameObject.GetComponentsInChildren<ParticleEffect>(includeInactive: true)) part.PlayOnAwake = true;
    }

    private static AudioPlayer Sound(GameObject owner, AudioClip clip, float volume)
    {
        var player = owner.AddComponent<AudioPlayer>();
        player.Clip = clip;
        player.Volume = volume;
        return player;
    }
}
