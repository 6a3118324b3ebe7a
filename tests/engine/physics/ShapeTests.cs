/*
 * Checks the geometry of colliders: their world bounds, their exact overlap, and the Bounds type
 * itself. Bounds are read straight after a property or transform changes, with no step between.
 * Overlap is judged through the trigger pairs that one world step finds between a tilted box and a
 * probe from the Probes table. Capsule and Turned are small builders that keep the rows of that
 * table to one expression each.
 */
using System.Numerics;
using Dossier.Engine;
using static Dossier.Tests.Engine.Physics.PhysicsScene;

namespace Dossier.Tests.Engine.Physics;

public class ShapeTests
{
    [Fact]
    public void World_bounds_follow_scale_rotation_and_parents()
    {
        var world = new World();
        var parent = world.Create("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 1, 1);
        var box = Box(world, "box", new Vector3(10, 0, 0), new Vector3(1, 2, 4), parent: parent.Transform);
        // The parent's scale doubles the box's x size: (2, 2, 4), halved to (1, 1, 2).
        Assert.Equal(new Vector3(1, 1, 2), box.GetComponent<BoxCollider>()!.Bounds.Extents);
        box.Transform.LocalRotation = Rotations.Euler(0, 90, 0);
        // The scale stays with the box's own x axis when it turns, so the extents (1, 1, 2) just
        // swap x and z.
        AssertClose(new Vector3(2, 1, 1f), box.GetComponent<BoxCollider>()!.Bounds.Extents);

        var ball = Sphere(world, "ball", new Vector3(10, 0, 0), 0.5f, parent: parent.Transform);
        ball.GetComponent<SphereCollider>()!.Center = new Vector3(1, 0, 0);
        var b = ball.GetComponent<SphereCollider>()!.Bounds;
        AssertClose(new Vector3(12, 0, 0), b.Center);
        // A scale of 2 along x alone doubles the radius on all axes, as the shape must stay a
        // sphere. The local centre offset of 1 is scaled too, which puts the centre at 10 + 2 =
        // 12.
        AssertClose(new Vector3(1, 1, 1), b.Extents);
    }

    /// <summary>
    /// Height includes the round ends, so a height of 4 reaches 2 each way along the chosen axis, 0
    /// for x, 1 for y or 2 for z; the other two axes show the radius.
    /// </summary>
    [Theory]
    [InlineData(0, 2f, 0.5f, 0.5f)]
    [InlineData(1, 0.5f, 2f, 0.5f)]
    [InlineData(2, 0.5f, 0.5f, 2f)]
    public void A_capsule_lies_along_its_direction(int direction, float ex, float ey, float ez)
    {
        var world = new World();
        var go = world.Create("capsule");
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Height = 4f;
        capsule.Direction = direction;
        AssertClose(new Vector3(ex, ey, ez), capsule.Bounds.Extents);
    }

    [Fact]
    public void A_bad_capsule_direction_is_logged_and_falls_back_to_y()
    {
        var world = new World();
        var capsule = world.Create("capsule").AddComponent<CapsuleCollider>();
        // 7 names no axis; the setter stores 1 and warns, so later reads find a usable direction.
        capsule.Direction = 7;
        Assert.Equal(1, capsule.Direction);
        Assert.Contains(world.Log.Recent, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// Each row holds a label for the failure message, a builder that places the probe in the
    /// test's own world, and whether it overlaps. In the first row the probe's nearest corner is at
    /// (0.4, 0.4); the diamond ends where x + y = 0.707, so 0.8 misses although the bounds overlap.
    /// </summary>
    public static TheoryData<string, Func<World, GameObject>, bool> Probes => new()
    {
        // The target is a unit box turned 45° about z: a diamond reaching 0.707 along x and y.
        { "box inside the diamond's bounds only", w => Box(w, "p", new Vector3(0.45f, 0.45f, 0), new Vector3(0.1f, 0.1f, 0.1f), true), false },
        { "box on the diamond's corner", w => Box(w, "p", new Vector3(0.7f, 0, 0), new Vector3(0.1f, 0.1f, 0.1f), true), true },
        { "capsule end on the top corner", w => Capsule(w, new Vector3(0, 1.6f, 0)), true },
        { "capsule just clear of box", w => Capsule(w, new Vector3(0, 1.8f, 0)), false },
        { "capsule lying across the box's edge", w => Turned(Capsule(w, new Vector3(0.9f, 0.9f, 0)), 0, 0, 90), true },
        
    };

    [Theory]
    [MemberData(nameof(Probes))]
    public void Overlap_uses_the_exact_shapes(string what, Func<World, GameObject> probe, bool expected)
    {
        var world = new World();
        var target = Box(world, "target", Vector3.Zero, Vector3.One, trigger: true);
        target.Transform.Rotation = Rotations.Euler(0, 0, 45);
        // The target holds the only body in the scene; the probes are bodiless triggers, so the
        // step can find at most the one pair that is counted.
        Body(target, kinematic: true);
        probe(world);
        world.Step(Dt);
        Assert.True(expected == (world.Physics.TriggerPairs.Count == 1), what);
    }

    [Fact]
    public void Bounds_encapsulate_contain_and_intersect()
    {
        var b = new Bounds(Vector3.Zero, new Vector3(2, 2, 2));
        // The box spans -1 to 1, as the second argument is the full size; taking in x = 3 moves
        // only the maximum.
        b.Encapsulate(new Vector3(3, 0, 0));
        Assert.Equal(new Vector3(-1, -1, -1), b.Min);
        Assert.Equal(new Vector3(3, 1, 1), b.Max);
        Assert.True(b.Contains(new Vector3(2.5f, 0, 0)));
        Assert.False(b.Contains(new Vector3(3.5f, 0, 0)));
        // This box starts at x = 3, exactly where b ends, so touching faces count as intersecting.
        // The next one starts at y = 2, above b's top at 1.
        Assert.True(b.Intersects(new Bounds(new Vector3(4, 0, 0), new Vector3(2, 1, 1))));
        Assert.False(b.Intersects(new Bounds(new Vector3(4, 2.5f, 0), new Vector3(2, 1, 1))));
        b.Encapsulate(new Bounds(new Vector3(0, 5, 0), Vector3.One));
        Assert.Equal(5.5f, b.Max.Y);
    }

    private static GameObject Capsule(World world, Vector3 position)
    {
        var go = world.Create("capsule");
        go.Transform.Position = position;
        go.AddComponent<CapsuleCollider>().IsTrigger = true;
        return go;
    }

    /// <summary>
    /// Sets the world rotation and hands back the same object, so that it can wrap another builder.
    /// </summary>
    private static GameObject Turned(GameObject go, float x = 0, float y = 0, float z = 0)
    {
        go.Transform.Rotation = Rotations.Euler(x, y, z);
        return go;
    }

    /// <summary>
    /// Compares by distance because rotation and scale leave small rounding errors that exact
    /// equality would reject.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
