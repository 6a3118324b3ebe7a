/*
 * Checks ray and sphere queries against a known row of shapes. Lane builds a fresh world with four
 * shapes along +z, and the tests aim rays or spheres at it, varying range, layer mask and trigger
 * handling. Only one test steps the world, so the others also need queries to work on shapes that
 * no step has yet seen. Expected distances follow from the positions and sizes in Lane, so moving
 * a shape there changes numbers throughout the class.
 */
using System.Numerics;
using Dossier.Engine;
using static Dossier.Tests.Engine.Physics.PhysicsScene;

namespace Dossier.Tests.Engine.Physics;

public class QueryTests
{
    private const int WallLayer = 3;
    private const int PickupLayer = 5;

    /// <summary>Along +z from the origin: a trigger pickup at 3, a wall on its own layer at 6, a ball at 10, a capsule at 14.</summary>
    private static World Lane()
    {
        var world = new World();
        // Near faces along the ray lie at 2.5 for the pickup (3 - 0.5), 5.5 for the wall (6 - 0.5)
        // and 9 for the ball (10 - 1).
        Box(world, "pickup", new Vector3(0, 0, 3), Vector3.One, trigger: true).Layer = PickupLayer;
        Box(world, "wall", new Vector3(0, 0, 6), new Vector3(4, 4, 1)).Layer = WallLayer;
        Sphere(world, "ball", new Vector3(0, 0, 10), 1f);
        var pole = world.Create("pole");
        pole.Transform.Position = new Vector3(0, 0, 14);
        // A quarter turn about z lays the capsule along x, so a ray along z meets its side and not
        // an end.
        pole.Transform.Rotation = Rotations.Euler(0, 0, 90);
        pole.AddComponent<CapsuleCollider>().Height = 4f;
        return world;
    }

    /// <summary>
    /// Masks and ranges peel the lane from the front: without the pickup the wall is nearest, and
    /// without both the ball is. A range of 2.5 still reaches the pickup's face at exactly 2.5,
    /// while 8.9 stops short of the ball at 9.
    /// </summary>
    [Theory]
    [InlineData(LayerMask.Everything, float.PositiveInfinity, true, "pickup", 2.5f)]
    [InlineData(LayerMask.Everything, float.PositiveInfinity, false, "wall", 5.5f)]
    [InlineData(~(1 << PickupLayer), float.PositiveInfinity, true, "wall", 5.5f)]
    [InlineData(~((1 << PickupLayer) | (1 << WallLayer)), float.PositiveInfinity, true, "ball", 9f)]
    [InlineData(LayerMask.Everything, 2f, true, null, 0f)]
    [InlineData(LayerMask.Everything, 2.5f, true, "pickup", 2.5f)]
    [InlineData(1 << 0, 10f, true, "ball", 9f)]
    [InlineData(1 << 0, 8.9f, true, null, 0f)]
    public void Raycast_returns_the_nearest_shape_the_mask_and_range_allow(int mask, float maxDistance,
        bool hitTriggers, string? expected, float distance)
    {
        var world = Lane();
        // The direction has length 2 on purpose: distance and range must still come out in world
        // units, not in multiples of the direction.
        bool hit = world.Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 2), out var info, maxDistance, mask, hitTriggers);
        Assert.Equal(expected != null, hit);
        if (expected == null) return;
        Assert.Equal(expected, info.Collider.Name);
        Assert.Equal(distance, info.Distance, 3);
        Assert.Equal(new Vector3(0, 0, distance), info.Point);
        Assert.Equal(-Vector3.UnitZ, info.Normal);
    }

    [Fact]
    public void Raycast_meets_a_capsule_on_its_side_and_a_rotated_box_on_its_face()
    {
        var world = Lane();
        var wall = world.Objects.Find("wall")!;
        wall.Transform.Rotation = Rotations.Euler(0, 45, 0);
        // Starts at 12, past the ball's far side at 11, and meets the pole 1.5 further on, at
        // 13.5.
        Assert.True(world.Physics.Raycast(new Vector3(0, 0, 12), Vector3.UnitZ, out var side));
        Assert.Equal("pole", side.Collider.Name);
        Assert.Equal(1.5f, side.Distance, 3);
        // The mask leaves only the wall to hit, so no other shape can answer for it.
        Assert.True(world.Physics.Raycast(new Vector3(-10, 0, 6), Vector3.UnitX, out var face, layerMask: 1 << WallLayer));
        // Turned 45°, the wall's thin face meets the ray half a diagonal of its depth before its centre.
        Assert.Equal(10f - 0.5f * MathF.Sqrt(2f), face.Distance, 3);
        Assert.Equal(-1f / MathF.Sqrt(2f), face.Normal.X, 3);
        Assert.Same(wall.Transform, face.Transform);
        // The wall has no body, so the hit names its transform and leaves the rigidbody null.
        Assert.Null(face.Rigidbody);
    }

    /// <summary>
    /// The ray starts at the ball's centre; the ball itself must not be reported, so the pole
    /// behind it is the nearest hit.
    /// </summary>
    [Fact]
    public void A_ray_starting_inside_a_shape_sees_past_it()
    {
        var world = Lane();
        Assert.True(world.Physics.Raycast(new Vector3(0, 0, 10), Vector3.UnitZ, out var hit));
        Assert.Equal("pole", hit.Collider.Name);
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first()
    {
        var world = Lane();
        var hits = new List<RaycastHit>();
        // A range of 12 takes in the faces at 2.5, 5.5 and 9 but not the pole's at 13.5.
        int count = world.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, 12f);
        Assert.Equal(3, count);
        Assert.Equal(new[] { "pickup", "wall", "ball" }, hits.Select(h => h.Collider.Name));
        // The same list goes in again and must end up with the new hits alone, so the query
        // replaces old contents and does not append.
        world.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, hitTriggers: false, layerMask: ~(1 << WallLayer));
        Assert.Equal(new[] { "ball", "pole" }, hits.Select(h => h.Collider.Name));
    }

    [Fact]
    public void OverlapSphere_returns_the_shapes_it_touches_by_their_true_shape()
    {
        var world = Lane();
        var found = new List<Collider>();
        // The pickup ends at 3.5 and the wall begins at 5.5, each 1.0 from the centre at 4.5, so a
        // radius of 1.1 reaches both.
        Assert.Equal(2, world.Physics.OverlapSphere(new Vector3(0, 0, 4.5f), 1.1f, found));
        Assert.Equal(new[] { "pickup", "wall" }, found.Select(c => c.Name));
        world.Physics.OverlapSphere(new Vector3(0, 0, 4.5f), 1.1f, found, ~(1 << PickupLayer));
        Assert.Equal(new[] { "wall" }, found.Select(c => c.Name));
        // Near the ball's bounds corner but outside the ball itself.
        Assert.Empty(world.Physics.OverlapSphere(new Vector3(0.9f, 0.9f, 10.9f), 0.2f));
        // This centre is about 0.94 from the ball's centre, within its radius of 1; the one before
        // is about 1.56 away, a gap of 0.56 that a radius of 0.2 cannot close.
        Assert.Single(world.Physics.OverlapSphere(new Vector3(0.6f, 0.6f, 10.4f), 0.2f));
        Assert.Equal(4, world.Physics.OverlapSphere(Vector3.Zero, 1000f).Length);
    }

    [Fact]
    public void Queries_see_shapes_moved_and_removed_since_the_last_step()
    {
        var world = Lane();
        // The step comes first so that the shapes are known at their old places; the move and the
        // deactivation after it must show without another step.
        world.Step(Dt);
        var ball = world.Objects.Find("ball")!;
        ball.Transform.Position = new Vector3(30, 0, 0);
        Assert.Single(world.Physics.OverlapSphere(new Vector3(30, 0, 0), 0.1f));
        world.Objects.Find("pickup")!.SetActive(false);
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("wall", hit.Collider.Name);
    }

    /// <summary>
    /// Layers 1 and 4 give 2 + 16 = 18. Layer 31 sets the sign bit, hence int.MinValue. Layers 40
    /// and -1 must be dropped by a range check, because a C# int shift uses only the low five bits
    /// of its count and would turn 40 into layer 8.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { 1, 4 }, 0b10010)]
    [InlineData(new[] { 31, 40, -1 }, int.MinValue)]
    public void GetMask_sets_the_bits_of_valid_layers(int[] layers, int mask) =>
        Assert.Equal(mask, LayerMask.GetMask(layers));
}
