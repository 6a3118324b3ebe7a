using System.Numerics;
using Dossier.Content;
using Dossier.Engine;

namespace Dossier.Tests.Content.Enemies;

/// <summary>
/// An agent rig with a body and a shape on each limb, standing on a floor whose top is at y = 0, jointed by
/// <see cref="RagdollJoints"/> and with its animator off. About 20 kg over eleven limbs.
/// </summary>
// Own limbs rather than the enemy's: these tests are about the joints, and must not move when the enemy's shapes are retuned.
internal static class RagdollRig
{
    private enum Shape { Box, Sphere, Capsule }

    private readonly record struct Limb(string Joint, float Mass, Shape Shape, Vector3 Center, Vector3 Size);

    // Size: a box's size; a sphere's radius in x; a capsule's radius in x and its length in y.
    private static readonly Limb[] Limbs =
    {
        new(AgentJoints.Hips, 3f, Shape.Box, new(0, -0.02f, 0), new(0.32f, 0.2f, 0.2f)),
        new(AgentJoints.Chest, 3.5f, Shape.Box, new(0, 0.14f, 0), new(0.4f, 0.34f, 0.22f)),
        new(AgentJoints.Head, 1.2f, Shape.Sphere, new(0, 0.11f, 0), new(0.12f, 0, 0)),
        new(AgentJoints.UpperArm(true), 1.2f, Shape.Capsule, new(0, -0.14f, 0), new(0.055f, 0.32f, 0)),
        new(AgentJoints.UpperArm(false), 1.2f, Shape.Capsule, new(0, -0.14f, 0), new(0.055f, 0.32f, 0)),
        new(AgentJoints.LowerArm(true), 0.9f, Shape.Capsule, new(0, -0.17f, 0), new(0.05f, 0.36f, 0)),
        new(AgentJoints.LowerArm(false), 0.9f, Shape.Capsule, new(0, -0.17f, 0), new(0.05f, 0.36f, 0)),
        new(AgentJoints.UpperLeg(true), 2.5f, Shape.Capsule, new(0, -0.2f, 0), new(0.075f, 0.46f, 0)),
        new(AgentJoints.UpperLeg(false), 2.5f, Shape.Capsule, new(0, -0.2f, 0), new(0.075f, 0.46f, 0)),
        new(AgentJoints.LowerLeg(true), 1.8f, Shape.Capsule, new(0, -0.245f, 0), new(0.06f, 0.49f, 0)),
        new(AgentJoints.LowerLeg(false), 1.8f, Shape.Capsule, new(0, -0.245f, 0), new(0.06f, 0.49f, 0)),
    };

    public static World FloorWorld()
    {
        var world = new World();
        var floor = world.Create("floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 200);
        return world;
    }

    /// <summary>The rig's root, standing at <paramref name="at"/>; its limbs' bodies are dynamic unless <paramref name="kinematic"/>.</summary>
    public static GameObject Build(World world, Vector3 at, bool kinematic = false)
    {
        var holder = world.Create("Enemy");
        holder.Transform.Position = at;
        var root = AgentModel.Build(world, holder.Transform, AgentModel.DefaultSuit);
        root.GetComponent<Animator>()!.Enabled = false;
        foreach (var limb in Limbs)
        {
            var joint = root.Transform.FindDeep(limb.Joint)!.GameObject;
            AddShape(joint, limb);
            var body = joint.AddComponent<Rigidbody>();
            body.Mass = limb.Mass;
            body.IsKinematic = kinematic;
        }
        RagdollJoints.Add(root.Transform);
        return root;
    }

    public static Rigidbody Body(GameObject root, string joint) => root.Transform.FindDeep(joint)!.GetComponent<Rigidbody>()!;

    public static IEnumerable<Rigidbody> Bodies(GameObject root) => Limbs.Select(l => Body(root, l.Joint));

    private static void AddShape(GameObject joint, Limb limb)
    {
        switch (limb.Shape)
        {
            case Shape.Box:
                var box = joint.AddComponent<BoxCollider>();
                box.Center = limb.Center;
                box.Size = limb.Size;
                break;
            case Shape.Sphere:
                var sphere = joint.AddComponent<SphereCollider>();
                sphere.Center = limb.Center;
                sphere.Radius = limb.Size.X;
                break;
            default:
                var capsule = joint.AddComponent<CapsuleCollider>();
                capsule.Center = limb.Center;
                capsule.Radius = limb.Size.X;
                capsule.Height = limb.Size.Y;
                break;
        }
    }
}
