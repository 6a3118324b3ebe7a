/*
 * Runs the deployable turret through simulated time and checks how it aims, fires, warns, stops
 * and settles, and how its rounds hit and expire. The tests build a fresh DeployRig, put targets
 * or a destination in place, step the rig's host and then read the public state of the turret or
 * round. Where timing matters they sample through rig.Watch while time runs, because the end state
 * alone would not show when a shot fell or an effect went out. OffBarrel places targets by angle,
 * so a test states the aim error directly.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Skills;

public class MinigunTests
{
    /// <summary>
    /// The upper time limits below add 1.5 of this, 0.025 s, because a timer that runs out between
    /// two frames is acted on only at the next one.
    /// </summary>
    private const float Frame = 1f / 60f;
    private static readonly Vector3 Spot = new(0f, 1f, 0f);

    /// <summary>A guard 10 units from the turret at <see cref="Spot"/>, <paramref name="degrees"/> off its barrel (−x).</summary>
    private static Vector3 OffBarrel(float degrees)
    {
        float a = degrees * Rotations.Deg2Rad;
        // The guard stands at Y 0 whatever the turret's height. 0° gives (−10, 0, 0), straight
        // ahead; 150° gives about (8.66, 0, 5), behind the turret.
        return new Vector3(Spot.X - 10f * MathF.Cos(a), 0f, Spot.Z + 10f * MathF.Sin(a));
    }

    /// <summary>
    /// With a rotation speed of 0 the barrel keeps its heading, so the guard's angle stays the aim
    /// error throughout; 1.9° and 2.1° bracket the limit. The 1000 health keeps the guard standing
    /// under fire.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1.9f, true)]
    [InlineData(2.1f, false)]
    [InlineData(30f, false)]
    public void A_turret_that_cannot_turn_fires_only_within_two_degrees_and_then_every_fifth_of_a_second(float degrees, bool fires)
    {
        var rig = new DeployRig();
        rig.Enemies.Guard(OffBarrel(degrees), health: 1000f);
        var turret = rig.DeployedMinigun(Spot, rotationSpeed: 0f);
        var shots = new List<float>();
        rig.Watch(1.5f, () =>
        {
            // The first sample is only a baseline. Later ones are kept when the fire time changes,
            // so a shot is listed once however many frames pass before the next. Dropping the
            // baseline afterwards leaves an empty list for a turret that never fired.
            if (shots.Count == 0 || turret.lastFireTime != shots[^1]) shots.Add(turret.lastFireTime);
        });
        shots.RemoveAt(0);

        Assert.Equal(fires, shots.Count > 0);
        Assert.Equal(fires, rig.World.Objects.FindObjectsOfType<MinigunProjectile>().Count > 0);
        foreach (var (a, b) in shots.Zip(shots.Skip(1)))
            Assert.InRange(b - a, 0.2f - 1e-4f, 0.2f + 1.5f * Frame);
    }

    [Fact]
    public void A_turret_swings_its_barrel_round_to_a_guard_behind_it_and_fires()
    {
        var rig = new DeployRig();
        rig.Enemies.Guard(OffBarrel(150f), health: 1000f);
        var turret = rig.DeployedMinigun(Spot);
        rig.Host.StepSeconds(2f);

        Assert.True(turret.lastFireTime > 0f);
        Assert.True(turret.rotator!.rotate && turret.audio!.IsPlaying);
    }

    // Either way the muzzle fire burns 1.2 fire cooldowns after the last shot, and the barrel and the loop stop.
    [Theory]
    [InlineData("the guard falls")]
    [InlineData("the agent dies")]
    public void After_the_last_shot_the_muzzle_fire_goes_out_and_the_barrel_and_loop_stop(string ending)
    {
        var rig = new DeployRig();
        var life = rig.Enemies.Guard(OffBarrel(0f), health: 1000f).GetComponent<EnemyHealth>()!;
        var turret = rig.DeployedMinigun(Spot);
        rig.Host.StepSeconds(0.5f);
        Assert.True(turret.fireParticle!.IsPlaying && turret.rotator!.rotate && turret.audio!.IsPlaying, "firing");

        if (ending == "the agent dies") rig.KillAgent();
        else life.health = 0f;
        float fireOut = float.NaN;
        rig.Watch(2f, () =>
        {
            // NaN means not seen yet, so only the first frame without fire is recorded. If the
            // fire never went out, NaN would remain and fail the range check below.
            if (float.IsNaN(fireOut) && !turret.fireParticle.IsPlaying) fireOut = rig.Now;
        });

        Assert.InRange(fireOut - turret.lastFireTime, 0.24f, 0.24f + 1.5f * Frame);
        Assert.True(rig.Now - turret.lastFireTime > 1.75f, "no shot after the last one");
        Assert.False(turret.rotator.rotate);
        Assert.False(turret.audio.IsPlaying);
    }

    [Fact]
    public void With_only_a_gunman_and_a_fallen_guard_left_the_turret_warns_at_every_search_half_a_second_apart_and_fires_nothing()
    {
        var rig = new DeployRig();
        rig.Enemies.Gunman(OffBarrel(0f));
        rig.Enemies.Guard(OffBarrel(0f) + Vector3.UnitZ).GetComponent<EnemyHealth>()!.health = 0f;
        var warned = new List<float>();
        rig.World.Log.AddSink(line =>
        {
            if (line.Text == "Atılacak düşman bulunamadı!") warned.Add(rig.Now);
        });
        var turret = rig.DeployedMinigun(Spot);
        // Warnings logged during deployment are dropped, so only the 2.05 s that follow are
        // judged. Three searches fit even at the longest allowed gap: 3 × 0.525 s is 1.575 s.
        warned.Clear();
        rig.Host.StepSeconds(2.05f);

        Assert.True(warned.Count >= 3);
        foreach (var (a, b) in warned.Zip(warned.Skip(1)))
            Assert.InRange(b - a, 0.5f, 0.5f + 1.5f * Frame);
        Assert.Null(turret.target);
        Assert.Empty(rig.World.Objects.FindObjectsOfType<MinigunProjectile>());
    }

    /// <summary>
    /// The two healths bracket the damage of one round: it has to be at least 10 and less than 50.
    /// </summary>
    [Theory]
    [InlineData(10f, true)]
    [InlineData(50f, false)]
    public void A_round_that_kills_a_guard_throws_its_head_back(float health, bool kills)
    {
        var rig = new DeployRig();
        var guard = rig.Enemies.Guard(new Vector3(0f, 0f, 6f), health: health);
        var head = rig.World.Create("Head", guard.Transform).AddComponent<Rigidbody>();
        head.Transform.LocalPosition = new Vector3(0f, 1.7f, 0f);
        head.IsKinematic = true;
        var ragdoll = guard.GameObject.AddComponent<EnemyRagdoll>();
        ragdoll.ragdollRigidbodies = [head];
        ragdoll.headRb = head;
        var round = rig.World.Instantiate(rig.MinigunTemplate.bulletTemplate!.GameObject, new Vector3(0f, 1f, 4f), Quaternion.Identity)
            .GetComponent<MinigunProjectile>()!;
        round.SetDirection(Vector3.UnitZ);
        rig.Host.StepSeconds(0.3f);

        Assert.False(round.move);
        Assert.Equal(kills, !head.IsKinematic);
        // Only the horizontal push is compared. The sideways part must be 0.2 of the forward part,
        // so 40 forward goes with about 8 sideways. A surviving guard's head stays kinematic and
        // gets no such push.
        var push = head.Velocity with { Y = 0f };
        if (kills) Assert.Equal(0.2f, push.X / push.Z, 2);
        Assert.Equal(kills, push.Z > 40f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_turret_settles_beside_its_end_area_and_by_default_at_the_first_arenas_spot(bool placed)
    {
        var rig = new DeployRig();
        var turret = rig.World.Instantiate(rig.MinigunTemplate.GameObject, DeployRig.Hand, Quaternion.Identity).GetComponent<Minigun>()!;
        var endArea = new Vector3(10f, 0f, 400f);
        // The end area is handed over before any time passes, so the whole deployment runs with
        // it; 1.6 s is enough to finish.
        if (placed) turret.SetEndArea(endArea);
        rig.Host.StepSeconds(1.6f);

        Assert.True(turret.deployed);
        Assert.Equal(placed ? endArea + Minigun.EndAreaOffset : new Vector3(6.76f, 1.282f, 163f), turret.Transform.Position);
    }

    [Fact]
    public void On_its_way_the_turret_rises_by_the_bounce_curve_over_the_straight_line()
    {
        var rig = new DeployRig();
        // Both ends sit at 0, and the slopes of 4 and −4 shape a symmetric hump that peaks near 1
        // halfway along.
        var curve = new AnimationCurve(new CurveKey(0f, 0f, OutTangent: 4f), new CurveKey(1f, 0f, InTangent: -4f));
        var turret = rig.World.Instantiate(rig.MinigunTemplate.GameObject, DeployRig.Hand, Quaternion.Identity).GetComponent<Minigun>()!;
        // The goal lies 6 units along X at the hand's own height, so the straight line adds
        // nothing to Y and the height above the hand is the curve's value alone. Progress is read
        // back from X: 3 units along is 0.5.
        turret.finalWorldPosition = DeployRig.Hand + new Vector3(6f, 0f, 0f);
        turret.bounceCurve = curve;
        float highest = 0f;
        rig.Watch(1.4f, () =>
        {
            var at = turret.Transform.Position;
            Assert.Equal(curve.Evaluate((at.X - DeployRig.Hand.X) / 6f), at.Y - DeployRig.Hand.Y, 4);
            highest = MathF.Max(highest, at.Y - DeployRig.Hand.Y);
        });

        Assert.InRange(highest, 0.99f, 1f);
    }

    [Fact]
    public void Missed_rounds_of_both_gadgets_are_gone_after_six_seconds()
    {
        var rig = new DeployRig();
        var nowhere = rig.World.Create("Nowhere").Transform;
        nowhere.Position = new Vector3(0f, 50f, 50f);
        var droneRound = rig.World.Instantiate(rig.DroneTemplate.bulletTemplate!.GameObject, DeployRig.Hand, Quaternion.Identity);
        droneRound.GetComponent<DroneProjectile>()!.SetTarget(nowhere);
        var turretRound = rig.World.Instantiate(rig.MinigunTemplate.bulletTemplate!.GameObject, DeployRig.Hand, Quaternion.Identity);
        turretRound.GetComponent<MinigunProjectile>()!.SetDirection(Vector3.UnitX);

        // Checking at 5.9 s and again at 6.1 s brackets the lifetime from both sides.
        rig.Host.StepSeconds(5.9f);
        Assert.False(droneRound.IsDestroyed || turretRound.IsDestroyed);
        rig.Host.StepSeconds(0.2f);
        Assert.True(droneRound.IsDestroyed && turretRound.IsDestroyed);
    }
}
