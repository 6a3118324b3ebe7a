using System.Numerics;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Game.Enemies;

namespace Dossier.Tests.Game.Skills;

/// <summary>
/// For the deployed gadgets: the end area of <see cref="EnemyRig"/> (the agent at the origin, guards and gunmen added by the test) with a drone
/// and a turret template to deploy from the agent's hand. Each round is a kinematic trigger box with a body and a
/// sparkle; the turret's barrel faces −x (its left axis) and its loop and muzzle fire are real, so they can be
/// heard and seen to stop.
/// </summary>
// Hand-built: the tests read the gadgets' timers, aim and sounds, which the content's models do not change.
public sealed class DeployRig
{
    public static readonly Vector3 Hand = new(0f, 1.5f, 0f);

    public DeployRig(int chapter = 1)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.ChapterId, chapter);
        Enemies = new EnemyRig(settings);
        DroneTemplate = MakeDrone(World);
        MinigunTemplate = MakeMinigun(World);
    }

    public EnemyRig Enemies { get; }
    public World World => Enemies.World;
    public HeadlessHost Host => Enemies.Host;
    public Drone DroneTemplate { get; }
    public Minigun MinigunTemplate { get; }
    public float Now => World.Time.GameTime;

    public Drone DeployDrone() => World.Instantiate(DroneTemplate.GameObject, Hand, Quaternion.Identity).GetComponent<Drone>()!;

    /// <summary>A turret spawned at the agent's hand and stepped through its deploy, settled at <paramref name="at"/>.</summary>
    public Minigun DeployedMinigun(Vector3 at, float rotationSpeed = 5f)
    {
        var turret = World.Instantiate(MinigunTemplate.GameObject, Hand, Quaternion.Identity).GetComponent<Minigun>()!;
        turret.finalWorldPosition = at;
        turret.rotationSpeed = rotationSpeed;
        Host.StepSeconds(turret.deployDuration + 0.05f);
        Assert.True(turret.deployed);
        return turret;
    }

    /// <summary>Steps frame by frame for <paramref name="seconds"/>, calling <paramref name="watch"/> after each.</summary>
    public void Watch(float seconds, Action watch)
    {
        for (float end = Now + seconds; Now < end;)
        {
            Host.Step();
            watch();
        }
    }

    public void KillAgent() => Enemies.Health.health = 0f;

    public static T Round<T>(World w, string name) where T : GadgetRound, new()
    {
        var t = w.CreateTemplate(name);
        var round = t.AddComponent<T>();
        t.AddComponent<Rigidbody>().IsKinematic = true;
        var box = t.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.1f, 0.1f, 0.3f);
        round.body = [w.Create("Shell", t.Transform).AddComponent<MeshRenderer>()];
        round.sparkle = w.Create("Sparkle", t.Transform);
        round.hitEffect = t.AddComponent<ParticleEffect>();
        return round;
    }

    private static Drone MakeDrone(World w)
    {
        var t = w.CreateTemplate("Drone");
        var drone = t.AddComponent<Drone>();
        drone.shootPoint = w.Create("ShootPoint", t.Transform).Transform;
        drone.shootPoint.LocalPosition = new Vector3(0f, -0.2f, 0.3f);
        drone.audio = t.AddComponent<AudioPlayer>();
        drone.audio.Clip = new AudioClip("Shot", new float[2205], 22050);
        drone.bulletTemplate = Round<DroneProjectile>(w, "DroneRound");
        return drone;
    }

    private static Minigun MakeMinigun(World w)
    {
        var t = w.CreateTemplate("Minigun");
        var turret = t.AddComponent<Minigun>();
        turret.body = w.Create("Body", t.Transform).Transform;
        turret.firePoint = w.Create("FirePoint", turret.body).Transform;
        turret.firePoint.LocalPosition = new Vector3(-0.8f, 0.2f, 0f);
        turret.rotator = w.Create("Barrel", turret.firePoint).AddComponent<MinigunRotator>();
        turret.audio = t.AddComponent<AudioPlayer>();
        turret.audio.Clip = new AudioClip("Loop", new float[2205], 22050);
        turret.audio.Loop = true;
        turret.fireParticle = turret.firePoint.GameObject.AddComponent<ParticleEffect>();
        turret.bulletTemplate = Round<MinigunProjectile>(w, "MinigunRound");
        return turret;
    }
}
