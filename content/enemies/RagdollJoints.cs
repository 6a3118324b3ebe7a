using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// Joins the limbs of a rig built on <see cref="AgentJoints"/> into a ragdoll. Every joint that carries a
/// <see cref="Rigidbody"/> gets a <see cref="CharacterJoint"/> to the nearest joint above it that carries
/// one, limited the way that joint bends: knees and elbows one way, the neck a little, shoulders and hips
/// widely. Each body's centre of mass moves to the middle of its own shapes (a limb's origin is its joint,
/// which would make it hang like a weight on a string). Whoever builds the bodies and shapes, this only
/// reads them.
/// </summary>
public static class RagdollJoints
{
    /// <summary>A joint's limits: the cone's half-angle and the twist either way in degrees, and the cone's bend.</summary>
    private readonly record struct Limits(float Swing, float Twist, Vector3 Bend);

    private static readonly Limits Stiff = new(30f, 20f, Vector3.Zero);

    // Bends are the limb's own Euler turn in the rig's rest pose (standing, arms down): +x takes a shin's
    // foot backwards, −x takes a forearm's hand (and a thigh's knee) forwards.
    private static readonly Dictionary<string, Limits> ByJoint = new()
    {
        [AgentJoints.Spine] = new(20f, 15f, Vector3.Zero),
        [AgentJoints.Chest] = new(30f, 20f, Vector3.Zero),
        [AgentJoints.Neck] = new(30f, 25f, Vector3.Zero),
        [AgentJoints.Head] = new(35f, 30f, Vector3.Zero),
        [AgentJoints.UpperArm(true)] = new(85f, 45f, new Vector3(-25f, 0f, 0f)),
        [AgentJoints.UpperArm(false)] = new(85f, 45f, new Vector3(-25f, 0f, 0f)),
        [AgentJoints.LowerArm(true)] = new(70f, 30f, new Vector3(-70f, 0f, 0f)),
        [AgentJoints.LowerArm(false)] = new(70f, 30f, new Vector3(-70f, 0f, 0f)),
        [AgentJoints.UpperLeg(true)] = new(70f, 30f, new Vector3(-30f, 0f, 0f)),
        [AgentJoints.UpperLeg(false)] = new(70f, 30f, new Vector3(-30f, 0f, 0f)),
        [AgentJoints.LowerLeg(true)] = new(70f, 15f, new Vector3(70f, 0f, 0f)),
        [AgentJoints.LowerLeg(false)] = new(70f, 15f, new Vector3(70f, 0f, 0f)),
    };

    /// <summary>
    /// Adds the joints under <paramref name="rigRoot"/> and returns them, parents' joints first. Call it while
    /// the rig stands in its rest pose: the limits are measured from that pose here, not from whatever pose an
    /// animation holds when the limbs are let go (a knee bent mid-stride would otherwise never straighten).
    /// </summary>
    public static List<CharacterJoint> Add(Transform rigRoot)
    {
        var joints = new List<CharacterJoint>();
        foreach (string name in AgentJoints.All)
        {
            var limb = rigRoot.FindDeep(name);
            var body = limb?.GetComponent<Rigidbody>();
            if (limb == null || body == null) continue;
            body.CenterOfMass = MiddleOfShapes(body);
            var above = BodyAbove(limb, rigRoot);
            if (above != null) joints.Add(Join(body, above, ByJoint.GetValueOrDefault(name, Stiff)));
        }
        return joints;
    }

    private static CharacterJoint Join(Rigidbody limb, Rigidbody above, Limits limits)
    {
        var joint = limb.GetComponent<CharacterJoint>() ?? limb.GameObject.AddComponent<CharacterJoint>();
        var towardMiddle = limb.CenterOfMass;
        joint.Axis = towardMiddle.LengthSquared() > 1e-8f ? towardMiddle : Vector3.UnitY;
        joint.SwingLimit = limits.Swing;
        joint.TwistLimit = limits.Twist;
        joint.SwingOffset = limits.Bend;
        joint.ConnectedBody = above;
        joint.MeasureRest();
        return joint;
    }

    /// <summary>The nearest body above the limb, up to the rig's root.</summary>
    private static Rigidbody? BodyAbove(Transform limb, Transform rigRoot)
    {
        for (var t = limb.Parent; t != null; t = t == rigRoot ? null : t.Parent)
            if (t.GetComponent<Rigidbody>() is { } body) return body;
        return null;
    }

    /// <summary>The middle of the shapes that move with the body, in its local space; its origin when it has none.</summary>
    private static Vector3 MiddleOfShapes(Rigidbody body)
    {
        Bounds? all = null;
        foreach (var shape in body.GameObject.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            if (OwnerOf(shape) != body) continue;
            var bounds = all ?? shape.Bounds;
            bounds.Encapsulate(shape.Bounds);
            all = bounds;
        }
        return all is { } found ? body.Transform.InverseTransformPoint(found.Center) : Vector3.Zero;
    }

    /// <summary>The body a shape moves with: the nearest one on its object or above, live or not yet.</summary>
    private static Rigidbody? OwnerOf(Collider shape)
    {
        for (var t = shape.Transform; t != null; t = t.Parent)
            if (t.GetComponent<Rigidbody>() is { } body) return body;
        return null;
    }
}
