/*
 * Tests the life of pooled bullets and shells, from leaving the pool to being deactivated.
 * SpawnFromPool places and restarts an object, SetDirection aims it, and stepping the host then
 * runs its flight, its collisions and its timers. A bullet ends in two stages: it stops and hides
 * when its flight time is up or it hits something, and its object is switched off 2.5 s later.
 * Objects are reused, so a timer left from an earlier use must not act on a later one. The checks
 * bracket each moment from both sides, since time moves in whole frames.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Weapons;

public class PoolAndProjectileTests
{
    [Fact]
    public void Pool_hands_out_in_turn_and_the_eleventh_of_ten_is_the_first_again_wherever_it_is()
    {
        var rig = new WeaponRig(bullets: 10);
        // None of the bullets is given back in between, so the eleventh request takes the oldest
        // one while it is still active and moves it to z = 10.
        var handed = Enumerable.Range(0, 11).Select(i => rig.Pooler.SpawnFromPool(1, new Vector3(0, 0, i), Quaternion.Identity)!).ToList();
        Assert.Equal(10, handed.Take(10).Distinct().Count());
        Assert.Same(handed[0], handed[10]);
        Assert.Equal(new Vector3(0, 0, 10), handed[0].Transform.Position);
        Assert.Equal(10, rig.Queue(1).Count);
        // No pool has level 9: the caller gets null and a warning is logged, with no exception.
        Assert.Null(rig.Pooler.SpawnFromPool(9, Vector3.Zero, Quaternion.Identity));
        Assert.Contains(rig.World.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("level 9"));
    }

    [Fact]
    public void Bullet_flies_range_times_speed_then_hides_and_is_deactivated_2_5_s_later()
    {
        var rig = new WeaponRig();
        var bullet = rig.Pooler.SpawnFromPool(1, Vector3.Zero, Quaternion.Identity)!;
        var p = bullet.GetComponent<Projectile>()!;
        // The direction has length 3, yet the distance checked below is 2 * speed, so only its
        // heading counts.
        p.SetDirection(new Vector3(0, 0, 3));
        rig.Host.StepSeconds(1.9f);
        Assert.True(p.move);
        rig.Host.StepSeconds(0.2f);
        Assert.False(p.move);
        Assert.False(p.body!.ActiveSelf);
        // The end of the flight turns the bullet into a solid, non-kinematic body. The next test
        // relies on this to tell a flight end from a hit.
        Assert.False(p.rb!.IsKinematic);
        Assert.False(p.collider!.IsTrigger);
        Assert.Equal(2f * p.speed, bullet.Transform.Position.Z, 0.2f);
        // This reaches 4.4 s, just before the switch-off due at 2 + 2.5 = 4.5 s; the next step
        // passes it.
        rig.Host.StepSeconds(2.3f);
        Assert.True(bullet.ActiveSelf);
        rig.Host.StepSeconds(0.2f);
        Assert.False(bullet.ActiveSelf);
    }

    [Fact]
    public void A_bullet_that_hit_does_nothing_more_at_its_flight_time_and_goes_2_5_s_after_the_hit()
    {
        var rig = new WeaponRig();
        var bullet = rig.Pooler.SpawnFromPool(1, Vector3.Zero, Quaternion.Identity)!;
        var p = bullet.GetComponent<Projectile>()!;
        p.SetDirection(Vector3.UnitZ);
        rig.Host.StepSeconds(0.5f);
        p.HitEffect();
        Assert.True(p.dontDestroy);
        Assert.True(p.collider!.Enabled);
        Assert.False(p.collider.IsTrigger);
        Assert.All(p.meshes, m => Assert.False(m.Enabled));
        // At 2.2 s the flight time of 2 s is over. A body that is still kinematic shows that the
        // flight end was skipped; the switch-off is due at 0.5 + 2.5 = 3 s.
        rig.Host.StepSeconds(1.7f);
        Assert.True(p.rb!.IsKinematic);
        Assert.True(bullet.ActiveSelf);
        rig.Host.StepSeconds(0.9f);
        Assert.False(bullet.ActiveSelf);
    }

    [Fact]
    public void A_respawned_bullet_is_not_cut_short_by_its_former_flight()
    {
        // With a single bullet in the pool, the second spawn has to return the same object. Its
        // first use would switch it off at 2.5 s, so it must still be flying at 3 s.
        var rig = new WeaponRig(bullets: 1);
        var bullet = rig.Pooler.SpawnFromPool(1, Vector3.Zero, Quaternion.Identity)!;
        bullet.GetComponent<Projectile>()!.HitEffect();
        rig.Host.StepSeconds(2f);
        rig.Pooler.SpawnFromPool(1, Vector3.Zero, Quaternion.Identity);
        rig.Host.StepSeconds(1f);
        Assert.True(bullet.ActiveSelf);
        Assert.True(bullet.GetComponent<Projectile>()!.move);
    }

    [Fact]
    public void Enemy_hit_switches_the_shape_off_and_leaves_the_trail()
    {
        var rig = new WeaponRig();
        var p = rig.Pooler.SpawnFromPool(1, Vector3.Zero, Quaternion.Identity)!.GetComponent<Projectile>()!;
        p.HitEffectEnemy();
        // Unlike HitEffect, which leaves the collider enabled and solid, an enemy hit disables it.
        Assert.False(p.collider!.Enabled);
        Assert.True(p.trail!.Enabled);
        Assert.False(p.move);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(-1f, 0f, 270f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(1f, 1f, 45f)]
    public void Aiming_turns_the_bullet_about_the_vertical_only(float dx, float dz, float yaw)
    {
        var rig = new WeaponRig();
        var p = rig.Pooler.SpawnFromPool(1, Vector3.Zero, Quaternion.Identity)!.GetComponent<Projectile>()!;
        // The height of 5 must not tilt the bullet. Yaw runs clockwise from +Z in the range 0 to
        // 360, so -X gives 270, and a purely vertical direction leaves it at 0.
        p.SetDirection(new Vector3(dx, 5f, dz));
        var euler = p.Transform.EulerAngles;
        Assert.Equal(0f, euler.X, 3);
        Assert.Equal(yaw, euler.Y, 2);
    }

    [Fact]
    public void The_stopper_takes_bullets_away_at_once()
    {
        var rig = new WeaponRig(extra: w =>
        {
            var stopper = w.Create("Stopper");
            stopper.Transform.Position = new Vector3(0, 0, 3);
            // The box covers z from 2.75 to 3.25, and the accepted range is a little wider on both
            // sides.
            stopper.AddComponent<BoxCollider>().Size = new Vector3(10, 10, 0.5f);
            stopper.GetComponent<BoxCollider>()!.IsTrigger = true;
            stopper.AddComponent<BulletStopper>();
        });
        var bullet = rig.Pooler.SpawnFromPool(1, Vector3.Zero, Quaternion.Identity)!;
        bullet.GetComponent<Projectile>()!.SetDirection(Vector3.UnitZ);
        Assert.True(rig.Host.StepUntil(() => !bullet.ActiveSelf, 60));
        Assert.InRange(bullet.Transform.Position.Z, 2.5f, 3.3f);
    }

    [Fact]
    public void A_shell_is_thrown_right_and_up_tinks_once_on_landing_and_goes_after_3_s()
    {
        var rig = new WeaponRig(extra: w =>
        {
            var floor = w.Create("Floor");
            // The box is 1 high and centred at -0.5, which puts the floor's surface at y = 0, one
            // unit below the shell.
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);
        });
        var shell = rig.Pooler.SpawnFromPool(2, new Vector3(0, 1, 0), Quaternion.Identity)!;
        var body = shell.GetComponent<Rigidbody>()!;
        Assert.False(body.IsKinematic);
        Assert.True(body.Velocity.X > 0 && body.Velocity.Y > 0);
        rig.Host.StepSeconds(2.9f);
        Assert.True(shell.ActiveSelf);
        Assert.Single(rig.World.Audio.Played, name => name == "ShellBounce");
        rig.Host.StepSeconds(0.2f);
        Assert.False(shell.ActiveSelf);
    }
}
