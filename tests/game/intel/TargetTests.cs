/*
 * Checks what bullets and the runner do to groups of target boards: pieces knocked loose, health,
 * sound, haptics, the credit paid into the evolution bar and the movement of the boards. Each test
 * builds its own TargetRig, asks it for a group and shoots at boards picked by index. Hit shoots
 * and steps at once, while Shoot leaves the stepping to the test, which can then queue several
 * bullets or move one before the physics sees it.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Intel;

public class TargetTests
{
    /// <summary>
    /// What one piece adds to the bar's target; five pieces make 2.25.
    /// </summary>
    private const float Credit = 0.45f;

    /// <summary>
    /// The share is pieces * damage / health, rounded up and capped at the pieces there are: 10 * 3
    /// / 7 = 4.3 gives 5, and 12 damage gives 10 instead of 18. The board goes when its health is
    /// used up or no piece is left, so the last two rows lose it with 8 and 4 health remaining.
    /// </summary>
    public static TheoryData<float, int, float, int, float, bool> Hits => new()
    {
        // health, pieces, damage → pieces knocked off, health left, still standing
        { 7f, 10, 3f, 5, 4f, true },
        { 7f, 10, 0.5f, 1, 6.5f, true },
        { 7f, 10, 7f, 10, 0f, false },
        { 7f, 10, 12f, 10, -5f, false },
        { 20f, 2, 12f, 2, 8f, false },
        { 7f, 0, 3f, 0, 4f, false },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_hit_knocks_its_share_of_pieces_off_the_front_logs_the_count_and_costs_health(
        float health, int pieces, float damage, int knocked, float left, bool standing)
    {
        var rig = new TargetRig();
        var target = TargetRig.Target(rig.Group(health, pieces), 0);
        // Copied before the shot, because the hit takes pieces out of the board's own list.
        var before = target.pieces.ToList();
        var bullet = rig.Shoot(target, damage);
        rig.Host.Step(2);
        Assert.Equal(before.Skip(knocked), target.pieces);
        Assert.Equal(1, rig.Logged(knocked.ToString()));
        Assert.Equal(left, target.health, 4);
        Assert.Equal(standing, target.GameObject.ActiveSelf);
        Assert.True(bullet.dontDestroy);
        foreach (var piece in before.Take(knocked))
        {
            var body = piece.GetComponent<Rigidbody>()!;
            Assert.True(piece.ActiveSelf);
            Assert.Null(piece.Transform.Parent);
            Assert.False(body.IsKinematic);
            // Pushed back towards the shooter and up, whatever the random sideways share.
            Assert.InRange(body.Velocity.Z, -5.01f, -4.9f);
            Assert.True(body.Velocity.Y > 1f);
        }
    }

    [Fact]
    public void A_target_whose_pieces_are_gone_goes_with_health_left_and_then_ignores_bullets()
    {
        var rig = new TargetRig();
        var target = TargetRig.Target(rig.Group(7f, 10), 0);
        rig.Hit(target, 3f);
        // The second hit takes 5 again, so the share is reckoned from the starting 10 pieces and 7
        // health. Reckoned from what was left, 5 * 3 / 4 = 3.75 would give only 4.
        rig.Hit(target, 3f);
        Assert.Equal(2, rig.Logged("5"));
        Assert.Equal(1f, target.health, 4);
        Assert.Empty(target.pieces);
        Assert.False(target.GameObject.ActiveSelf);
        rig.Hit(target, 3f);
        Assert.Equal(1f, target.health, 4);
        Assert.Equal(2, rig.Logged("5"));
    }

    [Fact]
    public void A_critical_hit_adds_its_bonus_to_the_damage()
    {
        var rig = new TargetRig();
        // A chance of 100 takes the luck out of the test. Power 2 and bonus 2 make 4 damage, which
        // leaves 3 health and knocks off 10 * 4 / 7 = 5.7, rounded up to 6.
        rig.Shooter.critPercentage = 100f;
        rig.Shooter.critDamage = 2f;
        var target = TargetRig.Target(rig.Group(7f, 10), 0);
        rig.Hit(target, 2f);
        Assert.Equal(3f, target.health, 4);
        Assert.Equal(1, rig.Logged("6"));
    }

    /// <summary>
    /// The sound is expected in both rows: turning haptics off must silence the vibration alone.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_hit_plays_the_sound_and_vibrates_only_while_haptics_are_on(int enabled, bool vibrates)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.HapticEnabled, enabled);
        var rig = new TargetRig(settings);
        rig.Hit(TargetRig.Target(rig.Group(7f, 10), 0), 1f);
        Assert.Contains(TargetRig.HitSound.Name, rig.World.Audio.Played);
        Assert.Equal(vibrates, rig.Host.Vibrated.Contains(HapticPreset.MediumImpact));
    }

    [Fact]
    public void Pieces_that_never_reach_the_anchor_are_credited_three_seconds_after_they_were_knocked_off()
    {
        var rig = new TargetRig();
        // Far out of reach for pieces of speed 2, so only the time limit can end their flight.
        rig.Anchor.Position = new Vector3(0f, 40f, 300f);
        var target = TargetRig.Target(rig.Group(7f, 10), 0);
        var loose = target.pieces.Take(5).ToList();
        var pieces = loose.Select(p => p.GetComponent<TargetPiece>()!).ToList();
        rig.Hit(target, 3f);
        // The steps bracket two moments after the hit: the pieces lie loose at 1.4 s and fly by
        // 1.6 s, are still there at 2.9 s and are gone by 3.1 s.
        rig.Host.StepSeconds(1.4f);
        Assert.All(pieces, p => Assert.False(p.IsMoving));
        rig.Host.StepSeconds(0.2f);
        Assert.All(pieces, p => Assert.True(p.IsMoving));
        Assert.All(loose, p => Assert.True(p.GetComponent<Rigidbody>()!.IsKinematic));
        rig.Host.StepSeconds(1.3f);
        Assert.All(loose, p => Assert.True(p.ActiveSelf));
        Assert.Equal(0f, rig.Bar.targetProgress);
        rig.Host.StepSeconds(0.2f);
        Assert.All(loose, p => Assert.False(p.ActiveSelf));
        Assert.All(pieces, p => Assert.False(p.ReachedTarget));
        rig.Host.StepSeconds(1f);
        Assert.Equal(5 * Credit, rig.Bar.targetProgress, 4);
    }

    [Fact]
    public void Pieces_that_arrive_end_on_the_anchor_at_a_quarter_of_their_size_and_are_credited_once()
    {
        var rig = new TargetRig();
        rig.Anchor.Position = new Vector3(0f, 3f, 4f);
        // The 30f selects the overload with a flight speed: 7 health, speed 30 and one board of 10
        // pieces. At that speed they arrive before the three-second limit.
        var target = TargetRig.Target(rig.Group(7f, 30f, 10), 0);
        var loose = target.pieces.Take(5).ToList();
        rig.Hit(target, 3f);
        rig.Host.StepSeconds(2.5f);
        Assert.All(loose, p =>
        {
            Assert.False(p.ActiveSelf);
            Assert.True(p.GetComponent<TargetPiece>()!.ReachedTarget);
            Assert.Equal(rig.Anchor.Position, p.Transform.Position);
            Assert.Equal(new Vector3(0.25f), p.Transform.LocalScale);
        });
        // Runs on past the three-second mark, where a second credit for the same pieces would push
        // the sum above 2.25.
        rig.Host.StepSeconds(2f);
        Assert.Equal(5 * Credit, rig.Bar.targetProgress, 4);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void Hits_send_pulses_along_the_parts_that_grow_wide_and_high_but_never_deep_and_settle_back(int hits)
    {
        var rig = new TargetRig();
        var group = rig.Group(100f, 10, 10, 10);
        var parts = group.accordionObjects;
        var rest = new Vector3(1f, 1f, 0.5f);
        var largest = new float[parts.Length];
        var firstGrows = new int?[parts.Length];
        int start = rig.Host.Frames;
        // With 6 hits, six bullets go at once and five more follow on frames 3 to 15, so pulses
        // overlap. With 1 hit the loop adds none.
        for (int i = 0; i < hits; i++) rig.Shoot(TargetRig.Target(group, 0), 1f);
        // 90 frames are 1.5 s, enough for the pulses to run out before the parts are compared with
        // their rest size.
        for (int frame = 0; frame < 90; frame++)
        {
            if (frame < hits * 3 && frame % 3 == 0 && frame > 0) rig.Shoot(TargetRig.Target(group, 0), 1f);
            rig.Host.Step();
            for (int p = 0; p < parts.Length; p++)
            {
                var scale = parts[p].LocalScale;
                Assert.Equal(0.5f, scale.Z);
                Assert.Equal(scale.X, scale.Y, 5);
                largest[p] = MathF.Max(largest[p], scale.X);
                // Only the first frame on which a part is seen above its rest size is kept; later
                // pulses leave it alone.
                if (scale.X > 1.0001f) firstGrows[p] ??= rig.Host.Frames - start;
            }
        }
        // A single pulse peaks at 1.2, and the lower bound allows for a peak that falls between
        // two frames. Overlapping pulses may go higher, but not beyond 1.5.
        Assert.All(largest, l => Assert.InRange(l, 1.19f, hits == 1 ? 1.2001f : 1.5f));
        // A part starts 0.15 s (9 frames) after the one before it.
        Assert.InRange(firstGrows[1]!.Value - firstGrows[0]!.Value, 8, 10);
        Assert.InRange(firstGrows[2]!.Value - firstGrows[1]!.Value, 8, 10);
        Assert.All(parts, p => Assert.Equal(rest, p.LocalScale));
    }

    [Fact]
    public void The_runner_entering_the_group_sinks_every_part_3_7_units_but_a_bullet_does_not()
    {
        var rig = new TargetRig();
        var group = rig.Group(7f, 4, 4);
        // Shoots the first board away, so the sinking is also checked on a part that is no longer
        // active.
        rig.Hit(TargetRig.Target(group, 0), 7f);
        var heights = group.accordionObjects.Select(p => p.LocalPosition.Y).ToArray();
        var stray = rig.Shoot(TargetRig.Target(group, 1), 0f);
        // Moved before any frame runs, from the board's volume into the middle of the group's own,
        // the one the runner sets off.
        stray.Transform.Position = group.Transform.Position + new Vector3(0f, 1f, -1f);
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(heights, group.accordionObjects.Select(p => p.LocalPosition.Y));
        rig.Runner(group);
        rig.Host.StepSeconds(0.1f);
        Assert.All(group.accordionObjects, p => Assert.True(p.LocalPosition.Y < heights[0] - 0.3f));
        rig.Host.StepSeconds(0.2f);
        // Both parts start at y = 2 and must end at -1.7, 0.3 s after the runner came.
        for (int i = 0; i < heights.Length; i++) Assert.Equal(heights[i] - 3.7f, group.accordionObjects[i].LocalPosition.Y, 4);
    }
}
