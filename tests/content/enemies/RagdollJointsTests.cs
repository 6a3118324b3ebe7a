/*
 * Checks the joints that tie a ragdoll's limbs together: which body each one hangs from, how far
 * it bends, and whether a falling body holds together. The rig comes from RagdollRig, with its
 * animator off, and the tests step the physics directly, so only physics moves the limbs. The two
 * bending tests switch gravity off and hold the rig kinematic except for the limb under test and
 * what hangs from it; the falling test leaves the whole body free.
 */
using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using static Dossier.Tests.Content.Enemies.RagdollRig;

namespace Dossier.Tests.Content.Enemies;

public class RagdollJointsTests
{
    /// <summary>
    /// Seconds per physics step. The loops count steps, so 40 of them last 0.8 seconds and 400 last
    /// 8; changing this changes how long each test runs.
    /// </summary>
    private const float Dt = 0.02f;

    /// <summary>Each jointed limb's origin as its parent limb holds it at rest, to check the joints against.</summary>
    private static (CharacterJoint joint, Vector3 held)[] RestAnchors(GameObject root) =>
        root.GetComponentsInChildren<CharacterJoint>()
            .Select(j => (j, j.ConnectedBody!.Transform.InverseTransformPoint(j.Transform.Position)))
            .ToArray();

    /// <summary>
    /// The largest distance between a limb's origin and the place where its parent should hold it.
    /// Max throws on an empty array, so a rig without joints fails instead of passing with no gap.
    /// </summary>
    private static float WorstGap((CharacterJoint joint, Vector3 held)[] anchors) =>
        anchors.Max(a => Vector3.Distance(a.joint.ConnectedBody!.Transform.TransformPoint(a.held), a.joint.Transform.Position));

    /// <summary>
    /// Uses the world bounds of the colliders, so it finds the lowest surface and not the lowest
    /// joint.
    /// </summary>
    private static float Lowest(GameObject root) => Bodies(root).Min(b => b.GetComponent<Collider>()!.Bounds.Min.Y);

    [Theory]
    [InlineData("Chest", "Hips")]
    [InlineData("Head", "Chest")]
    [InlineData("UpperArm.L", "Chest")]
    [InlineData("LowerArm.R", "UpperArm.R")]
    [InlineData("UpperLeg.L", "Hips")]
    [InlineData("LowerLeg.R", "UpperLeg.R")]
    public void Each_limb_joins_the_nearest_limb_above_it_that_has_a_body(string limb, string above)
    {
        var world = FloorWorld();
        var root = Build(world, Vector3.Zero);
        var joint = root.Transform.FindDeep(limb)!.GetComponent<CharacterJoint>()!;
        Assert.Same(Body(root, above), joint.ConnectedBody);
        // The hips are the top of the chain and hang from nothing, which leaves 10 joints for the
        // 11 bodies.
        Assert.Null(root.Transform.FindDeep(AgentJoints.Hips)!.GetComponent<CharacterJoint>());
        Assert.Equal(10, root.GetComponentsInChildren<CharacterJoint>().Count);
        // The centre of mass sits in the middle of the limb, not at its joint.
        Assert.True(Body(root, limb).CenterOfMass.Length() > 0.1f);
    }

    /// <summary>
    /// Spins are in radians a second, limits in degrees. A spin of 6 for 0.8 seconds would turn a
    /// free limb about 275 degrees, so the joint is what stops it. Knee and elbow bend in opposite
    /// directions, and the reverse spin may give no more than 3 degrees.
    /// </summary>
    [Theory]
    [InlineData("LowerLeg.L", 6f, 0f, 120f, 145f)]
    [InlineData("LowerLeg.L", -6f, 0f, 0f, 3f)]
    [InlineData("LowerArm.R", -6f, 0f, 120f, 145f)]
    [InlineData("LowerArm.R", 6f, 0f, 0f, 3f)]
    [InlineData("Head", 0f, 6f, 30f, 37f)]
    [InlineData("UpperArm.L", 0f, -6f, 75f, 111f)]
    public void Limbs_bend_as_far_as_their_joint_lets_them(string limb, float spinX, float spinZ, float least, float most)
    {
        var world = FloorWorld();
        world.Physics.Gravity = Vector3.Zero;
        var root = Build(world, Vector3.Zero, kinematic: true);
        var body = Body(root, limb);
        // Frees the limb together with those hanging from it; the rest stays kinematic and serves
        // as a fixed mount.
        foreach (var below in body.GameObject.GetComponentsInChildren<Rigidbody>()) below.IsKinematic = false;
        body.AngularDrag = 0f;
        world.Physics.Step(Dt);
        var joint = body.GetComponent<CharacterJoint>()!;
        var rest = body.Transform.TransformDirection(joint.Axis);
        body.AngularVelocity = new Vector3(spinX, 0, spinZ);
        // Gives the centre of mass the speed it has when the limb turns about its joint, the cross
        // product of spin and lever arm. With spin alone the limb would start by turning about its
        // own centre and pull at the joint.
        body.Velocity = Vector3.Cross(body.AngularVelocity, body.WorldCenterOfMass - body.Transform.Position);
        float bent = 0f;
        for (int i = 0; i < 40; i++)
        {
            world.Physics.Step(Dt);
            var axis = body.Transform.TransformDirection(joint.Axis);
            // Keeps the largest angle, as the limb may swing back after reaching its limit. The
            // clamp guards against rounding: a dot product just above 1 would make Acos return
            // NaN. A twist about the axis itself does not show in this angle.
            bent = MathF.Max(bent, MathF.Acos(Math.Clamp(Vector3.Dot(axis, rest), -1f, 1f)) * Rotations.Rad2Deg);
        }
        Assert.InRange(bent, least, most);
    }

    [Theory]
    [InlineData("LowerLeg.L", 80f)]
    [InlineData("LowerArm.R", -90f)]
    public void A_limb_let_go_bent_by_an_animation_still_straightens_to_the_rest_pose(string limb, float bend)
    {
        var world = FloorWorld();
        world.Physics.Gravity = Vector3.Zero;
        var root = Build(world, Vector3.Zero, kinematic: true);
        var body = Body(root, limb);
        var joint = body.GetComponent<CharacterJoint>()!;
        // Taken before the bend is applied, so the angle is measured from the straight pose.
        var rest = body.Transform.TransformDirection(joint.Axis);
        body.Transform.LocalRotation = Rotations.Euler(bend, 0f, 0f) * body.Transform.LocalRotation;
        foreach (var below in body.GameObject.GetComponentsInChildren<Rigidbody>()) below.IsKinematic = false;
        body.AngularDrag = 0f;
        world.Physics.Step(Dt);
        // Keep turning it back past straight: the joint stops it at the rest pose, not at the bend it was let go in.
        float least = 180f;
        for (int i = 0; i < 40; i++)
        {
            // Set anew in each step, against the sign of the bend: 80 degrees is turned at -4
            // radians a second, -90 at +4. That is about 4.6 degrees a step, so 40 steps are ample
            // to get back to straight.
            body.AngularVelocity = body.Transform.TransformDirection(Vector3.UnitX) * (-MathF.Sign(bend) * 4f);
            world.Physics.Step(Dt);
            var axis = body.Transform.TransformDirection(joint.Axis);
            least = MathF.Min(least, MathF.Acos(Math.Clamp(Vector3.Dot(axis, rest), -1f, 1f)) * Rotations.Rad2Deg);
        }
        Assert.True(least < 5f, $"{limb} stays {least} degrees bent");
    }

    /// <summary>
    /// The flag says whether head and foot must both rise by more than 1 unit. The upward 210 on
    /// the hips, shared by a body of about 20 kg, gives roughly 10 units a second; the push on the
    /// head is nearly level and must not lift the body.
    /// </summary>
    public static TheoryData<string, Vector3, bool> Kills => new()
    {
        { "", Vector3.Zero, false },
        { AgentJoints.Hips, new Vector3(0, 210, 0), true },
        { AgentJoints.Head, Vector3.Normalize(new Vector3(0.2f, 0, 1)) * 45f, false },
    };

    [Theory]
    [MemberData(nameof(Kills))]
    public void A_killed_body_falls_and_comes_to_rest_in_one_piece(string pushed, Vector3 impulse, bool lifts)
    {
        var world = FloorWorld();
        var root = Build(world, Vector3.Zero);
        // Recorded before the first step, while the limbs still stand in the rest pose.
        var anchors = RestAnchors(root);
        var head = root.Transform.FindDeep(AgentJoints.Head)!;
        var foot = root.Transform.FindDeep(AgentJoints.Foot(true))!;
        float headStart = head.Position.Y, footStart = foot.Position.Y;
        if (pushed != "") Body(root, pushed).AddForce(impulse, ForceMode.Impulse);
        else Body(root, AgentJoints.Chest).Velocity = new Vector3(0, 0, -1);
        float headTop = 0f, footTop = 0f, lowest = float.MaxValue, worstInFlight = 0f;
        for (int i = 0; i < 400; i++)
        {
            world.Physics.Step(Dt);
            headTop = MathF.Max(headTop, head.Position.Y);
            footTop = MathF.Max(footTop, foot.Position.Y);
            lowest = MathF.Min(lowest, Lowest(root));
            worstInFlight = MathF.Max(worstInFlight, WorstGap(anchors));
        }
        // Comparing with the flag works both ways: a blast that fails to lift the body fails, and
        // so does a plain fall that throws it up.
        Assert.Equal(lifts, headTop > headStart + 1f);
        Assert.Equal(lifts, footTop > footStart + 1f);
        // Landing from a blast at 10 m/s stretches the hips' joints by several centimetres for a step.
        Assert.True(worstInFlight < 0.1f, $"limbs came {worstInFlight} apart on the way");
        // At rest the limit is 20 times tighter than on the way, so a stretch from the landing has
        // to close again.
        Assert.True(WorstGap(anchors) < 0.005f, $"limbs rest {WorstGap(anchors)} apart");
        // The lowest point of the whole run, so a limb that dips through the floor and comes back
        // up still fails.
        Assert.True(lowest > -0.02f, $"sank to {lowest}");
        Assert.True(head.Position.Y < 0.4f, $"the head stays up at {head.Position.Y}");
        Assert.All(Bodies(root), b => Assert.True(b.IsSleeping || b.Velocity.Length() < 0.05f, $"{b.Name} moves at {b.Velocity}"));
    }
}
