/*
 * Checks how a wall of papers loses sheets and health to bullets, and what the loosened sheets do
 * next. Each test builds a wall with TopSecretRig, hits it, and compares the wall's list with the
 * sheets that came loose. A shed sheet leaves both the list and the wall's transform, and its own
 * body takes over.
 */
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Intel;

public class PaperWallTests
{
    /// <summary>
    /// The share is damage / 35 × 10, rounded up and capped at the sheets there are: 7 gives 2, 8
    /// gives 2.29 and so 3, 40 gives 11.4 and so 10. A remainder of 0.01 already counts as
    /// destroyed.
    /// </summary>
    public static TheoryData<float, int, float, bool> Hits => new()
    {
        // damage → sheets shed (of 10, health 35), health left, destroyed
        { 7f, 2, 28f, false },
        { 8f, 3, 27f, false },
        { 34.99f, 10, 0.01f, true },
        { 40f, 10, -5f, true },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_hit_sheds_its_share_of_the_sheets_from_the_front_all_in_the_same_frame(float damage, int shed, float left, bool destroyed)
    {
        var rig = new TopSecretRig();
        var wall = rig.Wall(10);
        var sheets = wall.papers.ToList();
        rig.Shoot(wall, damage);
        // Stops at the first frame with a sheet missing, so the full share must be gone in that
        // same frame.
        Assert.True(rig.Host.StepUntil(() => wall.papers.Count < 10, 3));
        Assert.Equal(sheets.Skip(shed), wall.papers);
        Assert.Equal(left, wall.GetValue(), 3);
        Assert.Equal(destroyed, wall.Destroyed);
        foreach (var sheet in sheets.Take(shed))
        {
            var body = sheet.GetComponent<Rigidbody>()!;
            Assert.Null(sheet.Transform.Parent);
            Assert.False(body.IsKinematic);
            Assert.True(body.UseGravity);
            // Up at 1.25 × the burst force of 5 on a body of mass 1, less a frame of gravity and drag.
            Assert.InRange(body.Velocity.Y, 5.5f, 6.25f);
            Assert.InRange(body.AngularVelocity.Z, -3.01f, -0.9f);
            Assert.True(sheet.GetComponent<Paper>()!.Enabled);
        }
        Assert.All(wall.papers, s => Assert.Same(wall.Transform, s.Transform.Parent));
    }

    /// <summary>
    /// The loose sheets turn to the conveyor between 1.4 and 1.6 s after the hit, while those still
    /// in the wall never start.
    /// </summary>
    [Fact]
    public void Sheets_stay_in_the_wall_until_shot_and_head_for_the_conveyor_after_their_flutter()
    {
        var rig = new TopSecretRig();
        var wall = rig.Wall(10);
        rig.Host.StepSeconds(2f);
        Assert.All(wall.papers, s => Assert.False(s.GetComponent<Paper>()!.MovingToConveyor || s.GetComponent<Paper>()!.OnConveyor));
        rig.Hit(wall, 7f);
        var loose = rig.LooseSheets();
        Assert.Equal(2, loose.Count);
        rig.Host.StepSeconds(1.4f);
        Assert.All(loose, p => Assert.False(p.MovingToConveyor));
        rig.Host.StepSeconds(0.2f);
        Assert.All(loose, p => Assert.True(p.MovingToConveyor));
        Assert.All(wall.papers, s => Assert.False(s.GetComponent<Paper>()!.MovingToConveyor));
    }

    /// <summary>
    /// Health runs 35, 15, 5, 0. The first hit's share of two sheets is 1.14, rounded up to both.
    /// The wall is destroyed at 0 and not when its sheets run out; the fourth hit changes nothing,
    /// hence three vibrations.
    /// </summary>
    [Fact]
    public void Once_the_sheets_are_gone_hits_only_lower_the_health_and_a_spent_wall_ignores_bullets_and_the_runner()
    {
        var rig = new TopSecretRig();
        var wall = rig.Wall(2);
        rig.Hit(wall, 20f);
        Assert.Empty(wall.papers);
        rig.Hit(wall, 10f);
        Assert.Equal(5f, wall.GetValue(), 4);
        Assert.False(wall.Destroyed);
        rig.Hit(wall, 5f);
        Assert.True(wall.Destroyed);
        rig.Hit(wall, 5f);
        Assert.Equal(0f, wall.GetValue(), 4);
        Assert.Equal(2, rig.LooseSheets().Count);
        Assert.Equal(3, rig.Host.Vibrated.Count);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_hit_vibrates_only_while_haptics_are_on_and_a_critical_hit_adds_its_bonus(int enabled, bool vibrates)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.HapticEnabled, enabled);
        var rig = new TopSecretRig(settings);
        rig.Shooter.critPercentage = 100f;
        rig.Shooter.critDamage = 2f;
        var wall = rig.Wall(10);
        rig.Hit(wall, 5f);
        // The critical bonus is added, not multiplied: 35 - (5 + 2) = 28, where doubling would
        // leave 25. Seven damage then sheds two of the ten sheets.
        Assert.Equal(28f, wall.GetValue(), 4);
        Assert.Equal(8, wall.papers.Count);
        Assert.Equal(vibrates, rig.Host.Vibrated.Contains(HapticPreset.SoftImpact));
    }
}
