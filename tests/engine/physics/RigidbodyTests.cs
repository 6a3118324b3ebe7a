/*
 * Checks how a rigidbody turns forces, torques, explosions, gravity and drag into motion. Floating
 * supplies a body free of gravity, so a test sees only the push it applies itself. Velocities are
 * compared with values worked out from the mass, the step Dt and the force mode, mostly after one
 * world step. Later tests cover kinematic and sleeping bodies, a rejected mass, and a body whose
 * transform hangs under another moving body.
 */
using System.Numerics;
using Dossier.Engine;
using static Dossier.Tests.Engine.Physics.PhysicsScene;

namespace Dossier.Tests.Engine.Physics;

public class RigidbodyTests
{
    /// <summary>A weightless-world dynamic body of mass 2 at the origin, with a unit sphere shape.</summary>
    private static (World world, Rigidbody body) Floating(float mass = 2f)
    {
        var world = new World();
        var go = Sphere(world, "body", Vector3.Zero, 0.5f);
        var body = Body(go, kinematic: false);
        body.Mass = mass;
        // Gravity is off so that the velocity comes only from what a test applies; tests that need
        // it turn it on again.
        body.UseGravity = false;
        return (world, body);
    }

    /// <summary>
    /// With a push of 10, mass 2 and a step of 0.02: Force gives 10 / 2 · 0.02 = 0.1, Acceleration
    /// leaves out the mass for 0.2, Impulse leaves out the time for 5, and VelocityChange leaves
    /// out both for 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Each_force_mode_changes_the_velocity_of_a_mass_2_body_as_it_should(ForceMode mode, float expected)
    {
        var (world, body) = Floating();
        body.AddForce(new Vector3(10, 0, 0), mode);
        world.Step(Dt);
        Assert.Equal(expected, body.Velocity.X, 4);
        // The position moves by the new velocity, so the push already shows in the step that
        // applies it.
        Assert.Equal(expected * Dt, body.Transform.Position.X, 4);
        // A second step must add nothing: a force lasts for one step and has to be given again to
        // go on.
        world.Step(Dt);
        Assert.Equal(expected, body.Velocity.X, 4);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.VelocityChange, 3f)]
    public void Torque_spins_the_body_unless_rotation_is_frozen(ForceMode mode, float expected)
    {
        var (world, body) = Floating();
        // Without this, angular drag could shrink the spin below the worked value.
        body.AngularDrag = 0f;
        // A ball of radius 0.5 and mass 2: inertia 0.4 · 2 · 0.25 = 0.2.
        body.AddTorque(new Vector3(0, mode == ForceMode.Force ? 1f : 3f, 0), mode);
        world.Step(Dt);
        // For Force, a torque of 1 over inertia 0.2 for 0.02 s gives 0.1; VelocityChange sets 3
        // directly, whatever the inertia.
        Assert.Equal(expected, body.AngularVelocity.Y, 4);
        Assert.NotEqual(0f, Rotations.ToEuler(body.Transform.Rotation).Y);

        var (frozenWorld, frozen) = Floating();
        frozen.FreezeRotation = true;
        frozen.AddTorque(new Vector3(0, 3, 0), mode);
        frozenWorld.Step(Dt);
        Assert.Equal(Vector3.Zero, frozen.AngularVelocity);
        Assert.Equal(Quaternion.Identity, frozen.Transform.Rotation);
    }

    /// <summary>
    /// The spin follows the cross product of offset and force: (1, 0, 0) × (0, 0, 1) = (0, -1, 0),
    /// hence a negative y. The push on the centre stays whole, so Velocity.Z is the full 1.
    /// </summary>
    [Fact]
    public void A_force_off_centre_pushes_and_spins()
    {
        var (world, body) = Floating();
        body.AddForceAtPosition(new Vector3(0, 0, 1), new Vector3(1, 0, 0), ForceMode.VelocityChange);
        world.Step(Dt);
        Assert.Equal(1f, body.Velocity.Z, 4);
        Assert.True(body.AngularVelocity.Y < 0f, $"spin {body.AngularVelocity}");
    }

    /// <summary>
    /// Speed is 10 · (1 - distance / 10), so 2.5 gives 7.5, and beyond the radius it stays at 0 and
    /// does not turn into a pull. Distance runs to the body's centre, not to the surface of its
    /// sphere.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(2.5f, 0f, 7.5f)]
    [InlineData(5f, 0f, 5f)]
    [InlineData(9.9f, 0f, 0.1f)]
    [InlineData(10f, 0f, 0f)]
    [InlineData(20f, 0f, 0f)]
    public void Explosion_force_falls_off_linearly_to_its_radius(float distance, float upwards, float speed)
    {
        var (_, body) = Floating();
        body.AddExplosionForce(10f, new Vector3(-distance, 0, 0), 10f, upwards, ForceMode.VelocityChange);
        // No step is needed, since a VelocityChange shows in Velocity at once. At distance 0 there
        // is no direction away from the blast, so only the speed is checked there.
        Assert.Equal(speed, body.Velocity.Length(), 3);
        if (distance > 0 && speed > 0) Assert.Equal(speed, body.Velocity.X, 3);
    }

    [Fact]
    public void The_upwards_modifier_lifts_what_the_explosion_throws()
    {
        var (_, level) = Floating();
        var (_, lifted) = Floating();
        level.AddExplosionForce(10f, new Vector3(-4, 0, 0), 10f, 0f, ForceMode.VelocityChange);
        lifted.AddExplosionForce(10f, new Vector3(-4, 0, 0), 10f, 3f, ForceMode.VelocityChange);
        Assert.Equal(0f, level.Velocity.Y, 4);
        // The falloff still uses the true distance of 4, giving 10 · (1 - 4 / 10) = 6. Only the
        // direction changes, as if the blast were 3 lower: (4, 3) / 5, so y gets 6 · 3 / 5 = 3.6.
        Assert.Equal(6f, lifted.Velocity.Length(), 3);
        Assert.Equal(6f * 3f / 5f, lifted.Velocity.Y, 3);
    }

    [Fact]
    public void Gravity_and_drag_set_the_velocity_each_step()
    {
        var (world, body) = Floating(1f);
        body.UseGravity = true;
        body.Drag = 2f;
        world.Step(Dt);
        // Gravity is added first and drag then divides the sum: -0.1962 / 1.04, about -0.1887. The
        // opposite order would leave this step's gravity undamped.
        Assert.Equal(-9.81f * Dt / (1f + 2f * Dt), body.Velocity.Y, 5);
        world.Physics.Gravity = Vector3.Zero;
        var v = body.Velocity;
        world.Step(Dt);
        Assert.Equal(v.Y / (1f + 2f * Dt), body.Velocity.Y, 5);
    }

    [Fact]
    public void A_kinematic_body_ignores_forces_and_gravity_and_follows_its_transform()
    {
        var world = new World();
        var go = Sphere(world, "mover", Vector3.Zero, 0.5f);
        var body = Body(go, kinematic: true);
        // The push is given before the steps, so it must neither act now nor be stored for later.
        body.AddForce(new Vector3(0, 100, 0), ForceMode.VelocityChange);
        Steps(world, 5);
        Assert.Equal(Vector3.Zero, go.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
        go.Transform.Position = new Vector3(3, 0, 0);
        world.Step(Dt);
        // The collider's bounds have to follow a transform that was set by hand.
        Assert.Equal(3f, go.GetComponent<SphereCollider>()!.Bounds.Center.X);
    }

    /// <summary>
    /// Gravity is on, so staying in place shows that a sleeping body is skipped. AddForce wakes it
    /// at once, before any step, and the next step then applies both the push along x and the fall
    /// along y.
    /// </summary>
    [Fact]
    public void A_sleeping_body_stays_put_until_pushed()
    {
        var (world, body) = Floating();
        body.UseGravity = true;
        body.Sleep();
        Steps(world, 10);
        Assert.True(body.IsSleeping);
        Assert.Equal(Vector3.Zero, body.Transform.Position);
        body.AddForce(Vector3.UnitX, ForceMode.VelocityChange);
        Assert.False(body.IsSleeping);
        world.Step(Dt);
        Assert.True(body.Transform.Position.X > 0f);
        Assert.True(body.Transform.Position.Y < 0f);
    }

    /// <summary>
    /// A mass of zero would make force divided by mass infinite, so the setter puts a positive
    /// value in its place and logs a warning.
    /// </summary>
    [Fact]
    public void A_non_positive_mass_is_logged_and_replaced()
    {
        var (world, body) = Floating();
        body.Mass = 0f;
        Assert.True(body.Mass > 0f);
        Assert.Contains(world.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("mass"));
    }

    /// <summary>
    /// Moving a parent transform would normally carry its children. Here the child has a body of
    /// its own, so neither the parent's travel nor its spin may add to the child's motion, awake or
    /// asleep.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_body_under_a_moving_body_goes_only_its_own_way(bool parentSpins, bool childSleeps)
    {
        var (world, parent) = Floating();
        parent.AngularDrag = 0f;
        if (parentSpins) parent.AngularVelocity = new Vector3(0, 2, 0);
        else parent.Velocity = new Vector3(0, 0, 2);
        // The surfaces are 0.3 apart (1 - 0.5 - 0.2), so no contact disturbs either body at the
        // start.
        var child = Body(Sphere(world, "child", new Vector3(1, 0, 0), 0.2f, parent: parent.Transform), kinematic: false);
        child.UseGravity = false;
        if (childSleeps) child.Sleep();
        else child.Velocity = new Vector3(0, 1, 0);
        Steps(world, 50);
        // 50 steps of 0.02 s make one second: a speed of 1 lifts the child to y = 1, and a
        // sleeping child stays at y = 0.
        var expected = new Vector3(1, childSleeps ? 0 : 1, 0);
        Assert.True(Vector3.Distance(expected, child.Transform.Position) < 1e-3f, $"child at {child.Transform.Position}");
        // The limit allows a turn of about half a degree from the starting rotation.
        Assert.True(Quaternion.Dot(Quaternion.Identity, child.Transform.Rotation) > 0.99999f, $"child turned to {child.Transform.Rotation}");
    }
}
