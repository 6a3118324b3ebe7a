/*
 * Checks how a TrailEffect samples its object's path into points and drops them again by age,
 * capacity, clearing or deactivation. Trail builds the scene, and Move shifts the object before
 * each step, so the step sees the new position. Index 0 is the oldest point, and the object's
 * starting position is not among the points.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Effects;

public class TrailEffectTests
{
    private const float Frame = 0.05f;

    private static (World world, TrailEffect trail) Trail(Action<TrailEffect>? setup = null)
    {
        var world = new World(seed: 1);
        var trail = world.Create("Bullet").AddComponent<TrailEffect>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.1f;
        setup?.Invoke(trail);
        return (world, trail);
    }

    private static void Move(World world, TrailEffect trail, Vector3 step, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            trail.Transform.Position += step;
            world.Step(Frame);
        }
    }

    [Fact]
    public void Samples_no_closer_than_min_vertex_distance()
    {
        var (world, trail) = Trail();
        Move(world, trail, new Vector3(0f, 0f, 0.03f), 8);
        // The distance first passes 0.1 after four steps of 0.03, so 8 steps give points at about
        // 0.03 and 0.15; the range allows one more.
        Assert.InRange(trail.PointCount, 2, 3);
        for (int i = 1; i < trail.PointCount; i++)
        {
            float gap = Vector3.Distance(trail.GetPoint(i - 1).Position, trail.GetPoint(i).Position);
            Assert.True(gap >= 0.1f - 1e-5f, $"gap {gap}");
        }
        Assert.Equal(trail.Transform.Position, trail.HeadPosition);
    }

    [Fact]
    public void Points_age_out_after_time()
    {
        var (world, trail) = Trail();
        Move(world, trail, new Vector3(1f, 0f, 0f), 6);
        Assert.Equal(6, trail.PointCount);
        Assert.True(trail.GetPoint(0).Age > trail.GetPoint(5).Age);
        Move(world, trail, Vector3.Zero, 6);
        // Points live 0.5 s, or ten frames of 0.05 s. Standing still adds none, so after 12 frames
        // the two oldest have gone and four are left.
        Assert.Equal(4, trail.PointCount);
        Move(world, trail, Vector3.Zero, 5);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void A_full_ring_drops_the_oldest_point()
    {
        var (world, trail) = Trail(t =>
        {
            t.Capacity = 8;
            t.Time = 10f;
        });
        Move(world, trail, new Vector3(1f, 0f, 0f), 20);
        Assert.Equal(8, trail.PointCount);
        // The samples lie at x = 1 to 20, and a ring of 8 keeps 13 to 20. The long Time keeps
        // ageing out of it.
        Assert.Equal(13f, trail.GetPoint(0).Position.X, 4);
        Assert.Equal(20f, trail.GetPoint(7).Position.X, 4);
    }

    [Fact]
    public void Stops_sampling_when_not_emitting()
    {
        var (world, trail) = Trail();
        Move(world, trail, new Vector3(1f, 0f, 0f), 3);
        trail.Emitting = false;
        Move(world, trail, new Vector3(1f, 0f, 0f), 3);
        // Only 0.3 s have passed in all, so no point has aged out and the count shows sampling
        // alone.
        Assert.Equal(3, trail.PointCount);
        Assert.Equal(3f, trail.GetPoint(2).Position.X, 4);
    }

    [Fact]
    public void Deactivation_and_clear_empty_the_trail()
    {
        var (world, trail) = Trail();
        Move(world, trail, new Vector3(1f, 0f, 0f), 4);
        trail.Clear();
        Assert.Equal(0, trail.PointCount);
        Move(world, trail, new Vector3(1f, 0f, 0f), 4);
        trail.GameObject.SetActive(false);
        Assert.Equal(0, trail.PointCount);
        // A pooled bullet comes back elsewhere: no streak from where it was.
        trail.Transform.Position = new Vector3(100f, 0f, 0f);
        trail.GameObject.SetActive(true);
        world.Step(Frame);
        Assert.Equal(1, trail.PointCount);
        Assert.Equal(100f, trail.GetPoint(0).Position.X, 4);
    }
}
