/*
 * Tests CharacterJoint on pendulums, chains of capsule links and single limbs. Link, Join and
 * Chain build the bodies and tie them together in their starting pose. The tests of movement then
 * step the world and keep the worst value seen, such as an anchor gap, a lowest point or a widest
 * angle, to compare with a bound. Keeping extremes over many steps catches a joint that gives way
 * for a moment and closes again.
 */
using System.Numerics;
using Dossier.Engine;
using static Dossier.Tests.Engine.Physics.PhysicsScene;

namespace Dossier.Tests.Engine.Physics;

public class CharacterJointTests
{
    private const float LinkLength = 0.4f;

    /// <summary>A capsule limb along x with its joint at its origin and its centre of mass in its middle.</summary>
    private static Rigidbody Link(World world, string name, Vector3 origin, float mass = 1f)
    {
        var go = world.Create(name);
        go.Transform.Position = origin;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Direction = 0;
        capsule.Center = new Vector3(LinkLength / 2, 0, 0);
        capsule.Height = LinkLength;
        capsule.Radius = 0.05f;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.CenterOfMass = capsule.Center;
        return body;
    }

    /// <summary>
    /// A null body ties the limb to a fixed place in the world. The default limits are so wide that
    /// they hardly hold back any turning, which leaves the anchor as the thing under test.
    /// </summary>
    private static CharacterJoint Join(Rigidbody limb, Rigidbody? to, float swing = 170f, float twist = 180f)
    {
        var joint = limb.GameObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = to;
        joint.Axis = Vector3.UnitX;
        joint.SwingLimit = swing;
        joint.TwistLimit = twist;
        return joint;
    }

    /// <summary>Links laid end to end along x from <paramref name="start"/>, each jointed to the one before.</summary>
    private static Rigidbody[] Chain(World world, int count, Vector3 start, Transform? parent = null)
    {
        var links = new Rigidbody[count];
        for (int i = 0; i < count; i++)
        {
            links[i] = Link(world, "link" + i, start + new Vector3(i * LinkLength, 0, 0));
            if (parent != null) links[i].Transform.SetParent(i == 0 ? parent : links[i - 1].Transform);
            if (i > 0) Join(links[i], links[i - 1]);
        }
        return links;
    }

    /// <summary>How far each joint's two anchor points are apart: the joint at a link's origin and the end of the link before.</summary>
    private static float WorstGap(Rigidbody[] links)
    {
        float worst = 0f;
        for (int i = 1; i < links.Length; i++)
        {
            var end = links[i - 1].Transform.TransformPoint(new Vector3(LinkLength, 0, 0));
            worst = MathF.Max(worst, Vector3.Distance(end, links[i].Transform.Position));
        }
        return worst;
    }

    private static float Lowest(Rigidbody[] links) =>
        links.Min(l => l.GetComponent<Collider>()!.Bounds.Center.Y - l.GetComponent<Collider>()!.Bounds.Extents.Y);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pendulum_keeps_its_length_and_swings_to_the_other_side(bool kinematicPivot)
    {
        var world = new World();
        var pivot = new Vector3(0, 2, 0);
        Rigidbody? holder = null;
        if (kinematicPivot) holder = Body(Sphere(world, "pivot", pivot, 0.05f), kinematic: true);
        var bob = Body(Sphere(world, "bob", pivot + new Vector3(1, 0, 0), 0.1f), kinematic: false);
        bob.AngularDrag = 0f;
        var joint = bob.GameObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = holder;
        // The bob starts 1 to the right of the pivot, so this anchor falls exactly on it.
        joint.Anchor = new Vector3(-1, 0, 0);
        joint.SwingLimit = 170f;
        float worst = 0f, lowest = float.MaxValue, leftmost = float.MaxValue;
        for (int i = 0; i < 100; i++)
        {
            world.Step(Dt);
            var p = bob.Transform.Position;
            worst = MathF.Max(worst, MathF.Abs(Vector3.Distance(p, pivot) - 1f));
            lowest = MathF.Min(lowest, p.Y);
            leftmost = MathF.Min(leftmost, p.X);
        }
        Assert.True(worst < 0.003f, $"length off by {worst}");
        // The pivot is at height 2 and the arm is 1 long, so the lowest point is 2 - 1 = 1. A
        // swing without loss would reach x = -1; the bound of -0.8 leaves room for lost energy.
        Assert.InRange(lowest, 0.99f, 1.01f);
        Assert.True(leftmost < -0.8f, $"swung only to x = {leftmost}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chain_falls_on_the_floor_and_comes_to_rest_connected(bool nested)
    {
        var world = new World();
        Floor(world);
        var holder = world.Create("ragdoll");
        // Nested, a link's transform carries all the links after it, so moving one body must not
        // drag the next out of its joint.
        var links = Chain(world, 6, new Vector3(-1, 1.2f, 0), nested ? holder.Transform : null);
        links[0].Velocity = new Vector3(0, 2, 0);
        links[3].AngularVelocity = new Vector3(0, 4, 0);
        float lowest = float.MaxValue, worst = 0f;
        for (int i = 0; i < 200; i++)
        {
            world.Step(Dt);
            lowest = MathF.Min(lowest, Lowest(links));
            // The gap counts only after the first 101 steps, which leaves time for the fall and
            // landing; the floor is checked from the start.
            if (i > 100) worst = MathF.Max(worst, WorstGap(links));
        }
        Assert.True(worst < 0.005f, $"joints {worst} apart");
        Assert.True(lowest > -0.01f, $"sank to {lowest}");
        Assert.All(links, l => Assert.True(l.IsSleeping || l.Velocity.Length() < 0.05f, $"{l.Name} moves at {l.Velocity}"));
        // A link lying on the floor has its centre one radius up, at 0.05.
        Assert.All(links, l => Assert.InRange(l.WorldCenterOfMass.Y, 0.04f, 0.06f));
    }

    [Fact]
    public void A_limb_jointed_to_a_kinematic_body_follows_its_anchor()
    {
        var world = new World();
        var hand = Body(Sphere(world, "hand", new Vector3(0, 2, 0), 0.05f), kinematic: true);
        var links = Chain(world, 3, new Vector3(0, 2, 0));
        Join(links[0], hand);
        float worst = 0f;
        for (int i = 0; i < 150; i++)
        {
            // At i = 0 this is where the hand already is, so the motion starts without a jump.
            hand.Transform.Position = new Vector3(MathF.Sin(i * 0.05f), 2, i * 0.01f);
            world.Step(Dt);
            worst = MathF.Max(worst, Vector3.Distance(links[0].Transform.Position, hand.Transform.Position));
        }
        Assert.True(worst < 0.01f, $"the anchor strayed {worst}");
        Assert.True(WorstGap(links) < 0.005f, $"the chain is {WorstGap(links)} apart");
        // Hanging straight, the third link would start 0.8 below the hand, at 1.2; the chain began
        // level at 2.
        Assert.True(links[2].Transform.Position.Y < 1.5f, "the chain hangs");
    }

    [Theory]
    [InlineData(30f, 20f, 0f, 6f)]
    [InlineData(30f, 20f, 6f, 0f)]
    [InlineData(70f, 45f, 0f, -6f)]
    [InlineData(70f, 45f, -6f, 0f)]
    public void A_kicked_limb_stops_at_its_swing_or_twist_limit(float swing, float twist, float spinAbout, float spinAcross)
    {
        var world = new World();
        world.Physics.Gravity = Vector3.Zero;
        var limb = Link(world, "limb", Vector3.Zero);
        limb.AngularDrag = 0f;
        Join(limb, null, swing, twist);
        world.Step(Dt);
        // Turning about the joint: the centre of mass goes round it.
        limb.AngularVelocity = new Vector3(spinAbout, spinAcross, 0);
        // A point turning about the origin moves at the cross product of spin and position: a spin
        // of 6 about y with the centre at x = 0.2 gives 1.2 along -z. Without this the joint would
        // have to correct the motion first.
        limb.Velocity = Vector3.Cross(limb.AngularVelocity, limb.WorldCenterOfMass);
        float swung = 0f, twisted = 0f;
        for (int i = 0; i < 50; i++)
        {
            world.Step(Dt);
            var axis = limb.Transform.TransformDirection(Vector3.UnitX);
            // The axis started as x, so its x part is the cosine of the swing. The clamp keeps
            // rounding just past 1 from giving NaN.
            swung = MathF.Max(swung, MathF.Acos(Math.Clamp(axis.X, -1f, 1f)) * Rotations.Rad2Deg);
            var side = limb.Transform.TransformDirection(Vector3.UnitZ);
            // A turn about x tips the side axis from z towards y. A swing about y leaves its y
            // part 0 and, below 90 degrees, its z part positive, so it reads as no twist.
            twisted = MathF.Max(twisted, MathF.Abs(MathF.Atan2(side.Y, side.Z)) * Rotations.Rad2Deg);
        }
        float expectedSwing = spinAcross != 0f ? swing : 0f, expectedTwist = spinAbout != 0f ? twist : 0f;
        // The lower bound shows that the limb really reaches its limit; the upper one allows 2
        // degrees past it.
        Assert.InRange(swung, expectedSwing - 1f, expectedSwing + 2f);
        Assert.InRange(twisted, expectedTwist - 1f, expectedTwist + 2f);
        Assert.True(limb.Transform.Position.Length() < 0.002f, $"the joint moved to {limb.Transform.Position}");
    }

    [Fact]
    public void A_chain_that_falls_and_lands_allocates_nothing_per_step_once_warm()
    {
        var world = new World();
        Floor(world);
        var links = Chain(world, 10, new Vector3(-2, 3, 0));
        Steps(world, 100);
        long bytes = Allocations.Steady(() =>
        {
            // The kick sets the chain moving again, so the measured steps cover more than a chain
            // at rest.
            foreach (var link in links) link.Velocity = new Vector3(0, 5, 0);
            Steps(world, 100);
        });
        Assert.Equal(0, bytes);
    }
}
