/*
 * Checks how a top-secret box answers bullets and the runner: folders flung out in proportion to
 * the damage, a short hop of those that stay, and the end of the box by a killing hit or by the
 * runner. The tests read two of its lists: filesToDrop holds the folders still in the box,
 * BouncingFiles those in mid-hop. Folders leave from the front, so a test that needs one that
 * stays takes it from further back.
 */
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Intel;

public class TopSecretTests
{
    /// <summary>
    /// A fifth of the health is 10 or 26 damage and must cost 2 of the 10 folders in both cases.
    /// Measured against 50, a hit of 26 would cost more than 2.
    /// </summary>
    [Theory]
    [InlineData(1, 50f)]
    [InlineData(3, 50f)]
    [InlineData(4, 130f)]
    [InlineData(7, 130f)]
    public void Boxes_are_tougher_from_chapter_four_on(int chapter, float health)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.ChapterId, chapter);
        var rig = new TopSecretRig(settings);
        var box = rig.Box(10);
        Assert.Equal(health, box.Health);
        // The share of a hit is taken against the box's own starting health.
        rig.Hit(box, health / 5f);
        Assert.Equal(8, box.filesToDrop.Count);
    }

    [Fact]
    public void A_hit_flings_its_share_out_to_open_and_fall_away_while_the_rest_hop_a_quarter_up_and_back()
    {
        var rig = new TopSecretRig();
        var box = rig.Box(10);
        // Copied before the shot, since the box removes the flung folders from its list.
        var folders = box.filesToDrop.ToList();
        var rest = folders.Select(f => f.Transform.Position).ToList();
        rig.Shoot(box, 10f);
        // The two go a frame apart, and the hops start once both are out.
        Assert.True(rig.Host.StepUntil(() => box.BouncingFiles.Count > 0, 5));
        Assert.Equal(folders.Skip(2), box.filesToDrop);
        foreach (var dropped in folders.Take(2))
        {
            Assert.Null(dropped.Transform.Parent);
            var body = dropped.GetComponent<Rigidbody>()!;
            Assert.False(body.IsKinematic);
            Assert.True(body.Velocity.Y > 2f);
        }
        Assert.Equal(8, box.BouncingFiles.Count);
        float peak = 0f;
        for (int frame = 0; frame < 20; frame++)
        {
            // Measured before each step, so the height at the start of the loop counts too. The 20
            // frames, 0.33 s, outlast the hop of 0.25 s.
            peak = MathF.Max(peak, folders[5].Transform.Position.Y - rest[5].Y);
            rig.Host.Step();
        }
        Assert.InRange(peak, 0.24f, 0.25f);
        Assert.Empty(box.BouncingFiles);
        for (int i = 2; i < 10; i++) Assert.Equal(rest[i], folders[i].Transform.Position);
        rig.Host.StepSeconds(3f);
        Assert.All(folders.Take(2), f => Assert.True(f.IsDestroyed));
        Assert.All(folders.Skip(2), f => Assert.False(f.IsDestroyed));
    }

    [Fact]
    public void Hits_during_a_hop_add_their_shares_but_leave_the_hops_running_as_they_are()
    {
        var rig = new TopSecretRig();
        var box = rig.Box(10);
        var folder = box.filesToDrop[^1];
        var rest = folder.Transform.Position;
        rig.Hit(box, 5f);
        int hopStart = rig.Host.Frames;
        rig.Host.StepSeconds(0.1f);
        rig.Hit(box, 10f);
        // 5 damage of 50 health takes one folder and 10 takes two, so 10 - 1 - 2 = 7 remain.
        Assert.Equal(7, box.filesToDrop.Count);
        Assert.True(rig.Host.StepUntil(() => box.BouncingFiles.Count == 0, 30));
        // One hop of 0.25 s from the first hit: 15 frames and the frame it started on, the second hit changed nothing.
        Assert.InRange(rig.Host.Frames - hopStart, 15, 17);
        Assert.Equal(rest, folder.Transform.Position);
    }

    [Fact]
    public void The_runner_puts_the_box_away_the_hops_stop_where_they_are_and_bullets_are_ignored()
    {
        var rig = new TopSecretRig();
        var box = rig.Box(10);
        var folder = box.filesToDrop[^1];
        var rest = folder.Transform.Position;
        rig.Hit(box, 5f);
        // Brings the hop close to its top, so that a folder stopped there is clearly above its
        // rest.
        rig.Host.StepSeconds(0.08f);
        rig.Runner(box);
        rig.Host.Step(2);
        Assert.True(box.Destroyed);
        var stopped = folder.Transform.Position;
        Assert.True(stopped.Y > rest.Y + 0.1f);
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(stopped, folder.Transform.Position);
        // The nine stay listed because their hops were cut short, not finished.
        Assert.Equal(9, box.BouncingFiles.Count);
        // Would be enough to kill the box, yet the health stays at the 45 left by the first hit.
        rig.Hit(box, 50f);
        Assert.Equal(9, box.filesToDrop.Count);
        Assert.Equal(45f, box.Health, 4);
    }

    [Fact]
    public void A_killing_hit_drops_every_folder_and_later_hits_are_ignored()
    {
        var rig = new TopSecretRig();
        var box = rig.Box(6);
        rig.Hit(box, 60f);
        // Folders leave one per frame, so six need a few frames to get out.
        rig.Host.StepSeconds(0.1f);
        Assert.Empty(box.filesToDrop);
        Assert.True(box.Destroyed);
        rig.Hit(box, 10f);
        // 50 - 60 = -10; had the later hit counted, there would be -20 and a second vibration.
        Assert.Equal(-10f, box.Health, 4);
        Assert.Single(rig.Host.Vibrated);
    }
}
