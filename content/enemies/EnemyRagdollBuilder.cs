using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The limb bodies of an enemy's ragdoll, one per big joint of the rig, each with a shape sized to the limb.
/// They ride the animation as kinematic bodies until a gadget lets them fall; they sit on the Debris layer, so
/// they pass through each other and nothing on the track takes them for a target. Every limb is made here and
/// nowhere else, so whatever joins them belongs beside them.
/// </summary>
public static class EnemyRagdollBuilder
{
    private sealed record Limb(string Joint, float Mass, Vector3 Center, Vector3 Size, bool Box = false);

    // Arms and legs hang along −y from their joint: the capsules run from the joint to the next one and a little past.
    private static readonly Limb[] Limbs =
    {
        new(AgentJoints.Hips, 3f, new(0, -0.02f, 0), new(0.34f, 0.22f, 0.22f), Box: true),
        new(AgentJoints.Chest, 3f, new(0, 0.05f, 0), new(0.42f, 0.5f, 0.25f), Box: true),
        new(AgentJoints.Head, 1f, new(0, 0.12f, 0.01f), new(0.24f, 0.26f, 0.24f), Box: true),
        new(AgentJoints.UpperArm(true), 0.8f, new(0, -0.145f, 0), new(0.12f, 0.4f, 0.12f)),
        new(AgentJoints.UpperArm(false), 0.8f, new(0, -0.145f, 0), new(0.12f, 0.4f, 0.12f)),
        new(AgentJoints.LowerArm(true), 0.6f, new(0, -0.16f, 0), new(0.11f, 0.38f, 0.11f)),
        new(AgentJoints.LowerArm(false), 0.6f, new(0, -0.16f, 0), new(0.11f, 0.38f, 0.11f)),
        new(AgentJoints.UpperLeg(true), 1.5f, new(0, -0.2f, 0), new(0.16f, 0.52f, 0.16f)),
        new(AgentJoints.UpperLeg(false), 1.5f, new(0, -0.2f, 0), new(0.16f, 0.52f, 0.16f)),
        new(AgentJoints.LowerLeg(true), 1.2f, new(0, -0.23f, 0), new(0.13f, 0.54f, 0.13f)),
        new(AgentJoints.LowerLeg(false), 1.2f, new(0, -0.23f, 0), new(0.13f, 0.54f, 0.13f)),
    };

    /// <summary>Gives <paramref name="model"/>'s limbs their bodies and hands them, with the model's animator, to <paramref name="ragdoll"/>.</summary>
    public static void Build(EnemyRagdoll ragdoll, GameObject model)
    {
        var bodies = new Rigidbody[Limbs.Length];
        for (int i = 0; i < Limbs.Length; i++) bodies[i] = AddLimb(model.Transform.FindDeep(Limbs[i].Joint)!.GameObject, Limbs[i]);
        ragdoll.animator = model.GetComponent<Animator>();
        ragdoll.ragdollRigidbodies = bodies;
        ragdoll.mainRb = bodies[0];
        ragdoll.headRb = bodies[2];
        RagdollJoints.Add(model.Transform);
    }

    private static Rigidbody AddLimb(GameObject joint, Limb limb)
    {
        joint.Layer = GameLayers.Debris;
        var body = joint.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Mass = limb.Mass;
        if (limb.Box)
        {
            var box = joint.AddComponent<BoxCollider>();
            box.Center = limb.Center;
            box.Size = limb.Size;
        }
        else
        {
            var capsule = joint.AddComponent<CapsuleCollider>();
            capsule.Center = limb.Center;
            capsule.Radius = limb.Size.X / 2f;
            capsule.Height = limb.Size.Y;
        }
        return body;
    }
}
