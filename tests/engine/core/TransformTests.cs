/*
 * Pins down the conventions of Transform and Rotations with poses worked out by hand: the order of
 * Euler turns, the direction of the axes, and how a parent's pose and scale reach its children.
 * Near compares vectors by distance, so rounding does not fail a test. The last test watches a
 * child's Version to see whether a write to its parent counted as a change.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The order shows in (90, 90, 0): the x turn takes forward to -Y, which the y turn leaves
    /// alone. With y first, forward would go to +X and stay there.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> EulerCases => new()
    {
        // euler (x, y, z) degrees, a vector, where that vector ends up (worked out by hand: z first, then x, then y)
        { new(0, 90, 0), Vector3.UnitZ, Vector3.UnitX },
        { new(90, 0, 0), Vector3.UnitZ, -Vector3.UnitY },
        { new(0, 0, 90), Vector3.UnitX, Vector3.UnitY },
        { new(90, 90, 0), Vector3.UnitZ, -Vector3.UnitY },
        { new(0, 90, 90), Vector3.UnitX, Vector3.UnitY },
        { new(90, 0, 90), Vector3.UnitX, Vector3.UnitZ },
        { new(30, 0, 0), Vector3.UnitZ, new(0, -0.5f, 0.8660254f) },
    };

    [Theory]
    [MemberData(nameof(EulerCases))]
    public void Euler_angles_turn_about_z_then_x_then_y(Vector3 euler, Vector3 v, Vector3 expected) =>
        Near(expected, Vector3.Transform(v, Rotations.Euler(euler)));

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 200f, 5f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(45f, 0f, 300f)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        var back = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Assert.True(Rotations.Angle(Rotations.Euler(x, y, z), Rotations.Euler(back)) < 0.01f);
        Assert.All(new[] { back.X, back.Y, back.Z }, a => Assert.InRange(a, 0f, 360f - 1e-5f));
        // The same turn has more than one set of angles, and past 90 degrees of x either way
        // another set may be read back. The angles are therefore compared within that range, and
        // the rotation itself in all cases.
        if (x < 90 || x > 270) Near(new Vector3(x, y, z), back, 0.01f);
    }

    /// <summary>
    /// A positive x angle tips forward down, so (0, -1, 1) reads as 45. Angles come back unsigned,
    /// so a quarter-right-angle turn to the left, (-1, 0, 1), reads as 315 and not -45.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 90f, 0f)]
    [InlineData(0f, 0f, -1f, 0f, 180f, 0f)]
    [InlineData(0f, -1f, 1f, 45f, 0f, 0f)]
    [InlineData(-1f, 0f, 1f, 0f, 315f, 0f)]
    public void Look_rotation_turns_forward_onto_the_direction(float dx, float dy, float dz, float ex, float ey, float ez)
    {
        var q = Rotations.LookRotation(new Vector3(dx, dy, dz));
        Near(Vector3.Normalize(new Vector3(dx, dy, dz)), Vector3.Transform(Vector3.UnitZ, q));
        Near(new Vector3(ex, ey, ez), Rotations.ToEuler(q), 0.01f);
    }

    [Fact]
    public void Parenting_composes_position_rotation_and_scale_and_keeps_world_pose_when_reparented()
    {
        var world = new World();
        var parent = world.Create("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Rotations.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = world.Create("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // Scale comes first, then rotation, then position: (0, 0, 1) doubles to (0, 0, 2), turns
        // to (2, 0, 0) and lands at (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        Near(new Vector3(0, 0, 1), child.Transform.InverseTransformPoint(child.Transform.Position) + new Vector3(0, 0, 1));

        // SetParent keeps the world pose and works out a new local one, so leaving the parent and
        // returning gives the first local position back.
        child.Transform.SetParent(null);
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        child.Transform.SetParent(parent.Transform);
        Near(new Vector3(0, 0, 1), child.Transform.LocalPosition);

        parent.Transform.Position = new Vector3(0, 5, 0);
        Near(new Vector3(2, 5, 0), child.Transform.Position);
        child.Transform.Position = new Vector3(0, 5, 4);
        // The child is (0, 0, 4) from its parent; undoing the 90 degree turn gives (-4, 0, 0), and
        // halving for the scale gives (-2, 0, 0).
        Near(new Vector3(-2, 0, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void Scale_reaches_a_childs_world_scale_through_two_turned_parents()
    {
        var world = new World();
        var top = world.Create("top").Transform;
        top.Rotation = Rotations.Euler(0, 90, 0);
        top.LocalScale = new Vector3(2, 3, 4);
        var middle = world.Create("middle", top).Transform;
        middle.LocalRotation = Rotations.Euler(30, 0, 0);
        middle.LocalScale = new Vector3(0.5f, 1, 2);
        var child = world.Create("child", middle).Transform;
        child.LocalScale = new Vector3(1, 2, 1);

        // World scale is the product axis by axis, whatever the turns between: 2 × 0.5 × 1, 3 × 1
        // × 2 and 4 × 2 × 1.
        Near(new Vector3(1, 6, 8), child.LossyScale);
        // The drawing matrix carries it: a local step along y is six units long in the world.
        var step = Vector3.Transform(Vector3.UnitY, child.LocalToWorldMatrix) - child.Position;
        // Multiplying the three local matrices would skew the step to √43, about 6.56, because the
        // 30 degree turn lies between unequal scales. The length of 6 asks for a matrix built from
        // the world scale.
        Assert.Equal(6f, step.Length(), 4);
        Near(child.TransformPoint(Vector3.UnitY), child.Position + step);

        top.LocalScale = Vector3.One;
        // The child's scale has been read before, so a change two levels up has to reach a value
        // already worked out.
        Near(new Vector3(0.5f, 2, 2), child.LossyScale);
    }

    [Fact]
    public void Axes_and_interpolation()
    {
        var world = new World();
        var t = world.Create("t").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.Forward);
        Near(-Vector3.UnitZ, t.Right);
        Near(Vector3.UnitY, t.Up);
        var half = Rotations.Slerp(Quaternion.Identity, Rotations.Euler(0, 90, 0), 0.5f);
        Near(new Vector3(0, 45, 0), Rotations.ToEuler(half), 0.01f);
        // An amount above 1 stops at the target and does not turn past it.
        Near(new Vector3(0, 90, 0), Rotations.ToEuler(Rotations.Slerp(Quaternion.Identity, Rotations.Euler(0, 90, 0), 7f)), 0.01f);
        Near(new Vector3(3, 0, 0), Vectors.MoveTowards(Vector3.Zero, new Vector3(10, 0, 0), 3f));
        // The target is 1 away and the step is 3, so the move ends on the target without
        // overshooting.
        Near(new Vector3(10, 0, 0), Vectors.MoveTowards(new Vector3(9, 0, 0), new Vector3(10, 0, 0), 3f));
    }
    [Theory]
    [InlineData("local position", false)]
    [InlineData("local rotation", false)]
    [InlineData("local scale", false)]
    [InlineData("position", false)]
    [InlineData("rotation", false)]
    [InlineData("local position", true)]
    [InlineData("rotation", true)]
    public void Writing_the_value_a_transform_holds_changes_nothing_below_it(string what, bool differs)
    {
        var world = new World();
        var parent = world.Create("parent").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.Rotation = Rotations.Euler(0, 30, 0);
        parent.LocalScale = new Vector3(2f);
        var child = world.Create("child", parent).Transform;
        // Read, so the next change marks the child again.
        _ = child.Position;
        int before = child.Version;
        var offset = differs ? new Vector3(0, 1, 0) : Vector3.Zero;
        // A true row makes sense for "local position" and "rotation" alone; the other cases ignore
        // the flag and write back the value already held.
        switch (what)
        {
            case "local position": parent.LocalPosition += offset; break;
            case "local rotation": parent.LocalRotation = parent.LocalRotation; break;
            case "local scale": parent.LocalScale = parent.LocalScale; break;
            // The parent has no parent of its own, so its local and world positions are the same
            // value.
            case "position": parent.Position = parent.LocalPosition; break;
            case "rotation": parent.Rotation = differs ? Rotations.Euler(0, 40, 0) : parent.Rotation; break;
        }
        Assert.Equal(differs, child.Version != before);
    }
}
