using System.Numerics;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Game.Enemies;

namespace Dossier.Tests.Game.Skills;

/// <summary>
/// The end area of <see cref="EnemyRig"/> (the agent at the origin, guards added by the test) with the launcher on
/// the agent, its hand at <see cref="Hand"/>, the <see cref="GadgetKit"/> templates and, unless left out, a floor.
/// </summary>
public sealed class GadgetRig
{
    public static readonly Vector3 Hand = new(0.3f, 1.4f, 0.4f);

    public GadgetRig(SavedSettings? settings = null, bool floor = true)
    {
        Enemies = new EnemyRig(settings);
        if (floor) GadgetKit.Floor(World);
        var hand = World.Create("Hand", Enemies.Agent.Transform);
        hand.Transform.LocalPosition = Hand;
        Launcher = Enemies.Agent.AddComponent<PlayerSkill>();
        Launcher.throwPoint = hand.Transform;
        GadgetKit.Arm(World, Launcher);
        World.Log.AddSink(line => Logged.Add(line.Text));
        Host.Step();
    }

    public EnemyRig Enemies { get; }
    public World World => Enemies.World;
    public HeadlessHost Host => Enemies.Host;
    public PlayerSkill Launcher { get; }
    public List<string> Logged { get; } = new();

    public EnemyAI Guard(Vector3 at, float yaw = 180f, float health = 50f) => Enemies.Guard(at, yaw, health);

    /// <summary>A guard whose ragdoll is one limb round its hips, the body a blast pushes.</summary>
    public EnemyRagdoll RagdollGuard(Vector3 at, float health)
    {
        var guard = Guard(at, health: health);
        var hips = World.Create("Hips", guard.Transform);
        hips.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var limb = hips.AddComponent<Rigidbody>();
        limb.IsKinematic = true;
        limb.UseGravity = false;
        hips.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        var ragdoll = guard.GameObject.AddComponent<EnemyRagdoll>();
        ragdoll.animator = guard.animator;
        ragdoll.ragdollRigidbodies = [limb];
        ragdoll.mainRb = limb;
        return ragdoll;
    }

    /// <summary>A gunman passed on the track, standing at <paramref name="at"/>.</summary>
    public EnemyInLevel Gunman(Vector3 at) => Enemies.Gunman(at);

    /// <summary>A gadget put down straight from its template, not thrown.</summary>
    public T Place<T>(GameObject template, Vector3 at) where T : Component =>
        World.Instantiate(template, at, Quaternion.Identity).GetComponent<T>()!;

    public List<T> Live<T>() where T : Component => World.Objects.FindObjectsOfType<T>();
}
