/*
 * Checks solid contacts over many steps: landing, bouncing, rolling, tumbling, sleeping, waking,
 * pushing apart and blocking. Each test builds a world, usually with Floor, adds a body to one or
 * more shapes, steps the world and then looks at where things ended up. Make supplies the three
 * kinds of prop together with the height their centre should have at rest. The limits leave some
 * slack, as the solver settles contacts over several steps. Step counts are simulated time, 50 to
 * the second, and must be long enough for the prop to fall asleep.
 */
using System.Numerics;
using Dossier.Engine;
using static Dossier.Tests.Engine.Physics.PhysicsScene;

namespace Dossier.Tests.Engine.Physics;

public class SolidContactTests
{
    public enum Prop { Box, Sphere, Capsule }

    /// <summary>
    /// The second result is the distance from the centre down to the underside in the pose made
    /// here, so at rest on the floor the centre's y equals it. The object comes without a body; the
    /// caller adds one.
    /// </summary>
    private static (GameObject go, float halfHeight) Make(World world, Prop prop, Vector3 at)
    {
        switch (prop)
        {
            case Prop.Box:
                var box = Box(world, "prop", at, new Vector3(1, 0.6f, 0.8f));
                // A turn about y leaves the height alone, so the half height is still 0.6 / 2 =
                // 0.3.
                box.Transform.Rotation = Rotations.Euler(0, 30, 0);
                return (box, 0.3f);
            case Prop.Sphere:
                return (Sphere(world, "prop", at, 0.25f), 0.25f);
            default:
                var capsule = world.Create("prop");
                capsule.Transform.Position = at;
                var c = capsule.AddComponent<CapsuleCollider>();
                // Lies along z, so only its radius of 0.2 counts towards the height, not its
                // length.
                c.Direction = 2;
                c.Radius = 0.2f;
                c.Height = 1f;
                return (capsule, 0.2f);
        }
    }

    [Theory]
    [InlineData(Prop.Box, 0f, 0f)]
    [InlineData(Prop.Box, 4f, 0.2f)]
    [InlineData(Prop.Sphere, 0f, 0.6f)]
    [InlineData(Prop.Sphere, 5f, 0.5f)]
    [InlineData(Prop.Capsule, 3f, 0.3f)]
    public void A_dropped_or_thrown_prop_comes_to_rest_on_the_floor_and_sleeps(Prop prop, float throwSpeed,
        float bounciness)
    {
        var world = new World();
        Floor(world);
        var (go, halfHeight) = Make(world, prop, new Vector3(0, 2, 0));
        go.GetComponent<Collider>()!.Bounciness = bounciness;
        var body = Body(go, kinematic: false);
        body.Velocity = new Vector3(0, 1, throwSpeed);
        float lowest = float.MaxValue;
        bool bounced = false, spun = false;
        float previousVy = 0f;
        // Stops as soon as the body sleeps; the limit of 200 steps is 4 seconds.
        for (int i = 0; i < 200 && !body.IsSleeping; i++)
        {
            world.Step(Dt);
            float bottom = go.Transform.Position.Y - halfHeight;
            // Keeps the deepest point of the whole run, since a prop could sink into the floor on
            // impact and be pushed out again before the end.
            lowest = MathF.Min(lowest, bottom);
            // A bounce is a fall faster than 1 in one step and a rise faster than 0.1 in the next;
            // the thresholds keep small settling movements from counting.
            if (previousVy < -1f && body.Velocity.Y > 0.1f) bounced = true;
            if (body.AngularVelocity.LengthSquared() > 1f) spun = true;
            previousVy = body.Velocity.Y;
        }
        Assert.True(body.IsSleeping, $"still moving at {body.Velocity} after 4 s");
        Assert.True(lowest > -0.05f, $"sank to {lowest}");
        Assert.Equal(halfHeight, go.Transform.Position.Y, 1);
        // Works both ways: a bouncy prop has to rebound and one with bounciness 0 must not.
        Assert.Equal(bounciness > 0f, bounced);
        if (prop == Prop.Sphere && throwSpeed > 0) Assert.True(spun, "a thrown ball rolls");
        var rest = go.Transform.Position;
        Steps(world, 50);
        // Equality is exact, because a sleeping body must not drift even slightly.
        Assert.Equal(rest, go.Transform.Position);
    }

    [Theory]
    [InlineData(Prop.Box, 70f, 6f)]
    [InlineData(Prop.Box, 35f, -4f)]
    [InlineData(Prop.Box, 85f, 0f)]
    [InlineData(Prop.Capsule, 60f, 5f)]
    public void A_tumbling_prop_dropped_tilted_and_spinning_comes_to_rest_lying_flat(Prop prop, float tilt, float spin)
    {
        var world = new World();
        Floor(world);
        // The half height is dropped here, as the box may end on a side of another height; the
        // bounds are checked against the floor instead.
        var (go, _) = Make(world, prop, new Vector3(0, 1.5f, 0));
        go.Transform.Rotation = Rotations.Euler(tilt, 20f, 0f);
        var body = Body(go, kinematic: false);
        body.Tumbles = true;
        body.AngularVelocity = new Vector3(spin, 0f, spin * 0.5f);
        // 6 seconds, to leave time for tipping over as well as for falling asleep.
        Steps(world, 300);

        Assert.True(body.IsSleeping, $"still moving at {body.Velocity}, spinning at {body.AngularVelocity}");
        // Lying: its length level (the box's x, the capsule's z), on the floor; the box flat on one of its faces.
        var t = go.Transform;
        // The long axis differs by prop: the box is 1 long in x, while the capsule made with
        // direction 2 lies along z.
        var length = prop == Prop.Box ? t.Right : t.Forward;
        Assert.True(MathF.Abs(length.Y) < 0.03f, $"resting tilted along {length}");
        // A level long axis still allows the box to balance on a long edge. One of its other two
        // axes must therefore be upright to within about 2.6 degrees.
        if (prop == Prop.Box) Assert.True(MathF.Abs(t.Up.Y) > 0.999f || MathF.Abs(t.Forward.Y) > 0.999f, $"resting on an edge, up along {t.Up}");
        Assert.InRange(go.GetComponent<Collider>()!.Bounds.Min.Y, -0.02f, 0.01f);
    }

    /// <summary>
    /// The ball goes on touching the floor for the rest of the 3 seconds, yet each side must log
    /// just one hit. The floor gets its message although it has no body of its own.
    /// </summary>
    [Fact]
    public void Landing_sends_one_collision_enter_to_both_sides()
    {
        var world = new World();
        var floorLog = Recorder(Floor(world));
        var ball = Sphere(world, "ball", new Vector3(0, 1, 0), 0.25f);
        Body(ball, kinematic: false);
        var ballLog = Recorder(ball);
        Steps(world, 150);
        Assert.Equal(new[] { "hit floor" }, ballLog.Events);
        Assert.Equal(new[] { "hit ball" }, floorLog.Events);
    }

    [Fact]
    public void A_sleeping_prop_wakes_and_falls_when_its_support_goes()
    {
        var world = new World();
        var table = Box(world, "table", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
        Floor(world);
        // The table's top is at y = 1, so a ball of radius 0.25 starts out resting on it at 1.25.
        var (go, _) = Make(world, Prop.Sphere, new Vector3(0, 1.25f, 0));
        var body = Body(go, kinematic: false);
        Steps(world, 100);
        Assert.True(body.IsSleeping);
        // Nothing touches the ball itself: losing the support has to wake it, or it would stay
        // asleep in mid-air. It then comes to rest on the floor at y = 0.25.
        world.DestroyImmediate(table);
        Steps(world, 100);
        Assert.Equal(0.25f, go.Transform.Position.Y, 1);
    }

    /// <summary>
    /// The centres start 0.4 apart and the radii add up to 1, so an overlap of 0.6 must be nearly
    /// gone after 5 steps. The push is shared by mass, so a, the lighter, is moved further.
    /// </summary>
    [Fact]
    public void Overlapping_dynamic_bodies_are_pushed_apart()
    {
        var world = new World();
        world.Physics.Gravity = Vector3.Zero;
        var a = Sphere(world, "a", new Vector3(-0.2f, 0, 0), 0.5f);
        var b = Sphere(world, "b", new Vector3(0.2f, 0, 0), 0.5f);
        Body(a, kinematic: false);
        Body(b, kinematic: false).Mass = 3f;
        Steps(world, 5);
        float gap = b.Transform.Position.X - a.Transform.Position.X;
        Assert.True(gap >= 0.99f, $"gap {gap}");
        Assert.True(-a.Transform.Position.X > b.Transform.Position.X, "the lighter body moves further");
    }

    [Fact]
    public void Solid_shapes_on_kinematic_bodies_block_dynamic_ones()
    {
        var world = new World();
        world.Physics.Gravity = Vector3.Zero;
        var wall = Box(world, "wall", new Vector3(0, 0, 3), new Vector3(4, 4, 0.5f));
        Body(wall, kinematic: true);
        var ball = Sphere(world, "ball", Vector3.Zero, 0.25f);
        Body(ball, kinematic: false).Velocity = new Vector3(0, 0, 5);
        Steps(world, 60);
        // The wall's near face is at 2.75, so the ball's centre must stop at 2.5, with 0.01 of
        // slack. Unblocked, a speed of 5 for 1.2 s would take it about 6 along.
        Assert.True(ball.Transform.Position.Z < 3f - 0.25f - 0.25f + 0.01f, $"ball at {ball.Transform.Position}");
    }

    /// <summary>
    /// The shelf's top is at 1.1, so a shell that lands on it rests near y = 1.2, and one that
    /// passes rests near 0.1 on the floor.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Ignored_layers_pass_through_each_other_but_still_land_on_the_floor(bool ignore, bool passes)
    {
        var world = new World();
        Floor(world);
        // Layer 8 is paired with itself, which covers shelf, shell and zone. The floor is on
        // another layer and has to stay solid in both cases.
        world.Physics.IgnoreLayerCollision(8, 8, ignore);
        var shelf = Box(world, "shelf", new Vector3(0, 1, 0), new Vector3(2, 0.2f, 2));
        shelf.Layer = 8;
        var shell = Sphere(world, "shell", new Vector3(0, 2, 0), 0.1f);
        shell.Layer = 8;
        var trigger = Box(world, "zone", new Vector3(0, 1.5f, 0), new Vector3(2, 0.5f, 2), trigger: true);
        trigger.Layer = 8;
        var zone = Recorder(trigger);
        Body(shell, kinematic: false);
        Steps(world, 150);
        Assert.Equal(passes, shell.Transform.Position.Y < 0.5f);
        Assert.InRange(shell.Transform.Position.Y, 0.05f, 1.3f);
        // The zone lies in the shell's path either way, so an empty log shows that the ignored
        // pair also silences triggers.
        Assert.Equal(passes, zone.Events.Count == 0);
    }
}
