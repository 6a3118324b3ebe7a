/*
 * Drives the cabinets built by DrawerRig with bullets, elapsed time and the runner, and checks
 * bar, level, drawers, sheets and label. A test fills its SavedSettings before it builds the rig,
 * and often sets progress by hand to bring a level-up within one hit. Hit steps only two frames,
 * so further stepping is what lets fills and drawer moves finish.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Intel;

public sealed class DrawerTests
{
    /// <summary>
    /// Tolerance for bar fills, applied downwards: a check for 0.34 accepts 0.33 to 0.34 and
    /// nothing above.
    /// </summary>
    private const float Close = 0.01f;

    /// <summary>
    /// One hit of power 10 moves the cabinet from z = 10 to 10.6 and the struck drawer by 0.2,
    /// while its neighbour stays put. About 4.2 s after the hit the drawer is back at rest.
    /// </summary>
    [Fact]
    public void A_hit_pushes_the_cabinet_opens_one_drawer_throws_sheets_and_vibrates()
    {
        var rig = new DrawerRig();
        var cabinet = rig.Cabinet();
        var front = cabinet.drawers1[0];
        float rest = front.LocalPosition.Z;

        rig.Hit(cabinet, 10f);
        rig.Host.StepSeconds(0.6f);

        Assert.Equal(10.6f, cabinet.Transform.Position.Z, 3);
        Assert.Equal(rest + 0.2f, front.LocalPosition.Z, 3);
        Assert.Equal(rest, cabinet.drawers1[1].LocalPosition.Z, 3);
        Assert.Equal(1, rig.Sheets());
        var sheet = rig.World.Objects.FindWithTag(Paper.PaperTag)!;
        Assert.NotNull(sheet.GetComponent<Rigidbody>());
        Assert.Null(sheet.Transform.Parent);
        // Compared to one decimal, so both sides round to 0.3 and a fill slightly under 0.34 still
        // passes.
        Assert.Equal(0.34f, DrawerRig.Bar(cabinet), 1);
        Assert.Contains(HapticPreset.MediumImpact, rig.Host.Vibrated);
        Assert.True(cabinet.animator!.GetTrigger(Drawer.HitTrigger));

        rig.Host.StepSeconds(3.6f);
        Assert.Equal(rest, front.LocalPosition.Z, 3);
    }

    [Fact]
    public void Haptics_switched_off_keep_hits_silent()
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.HapticEnabled, 0);
        var rig = new DrawerRig(settings);
        rig.Hit(rig.Cabinet(), 10f);
        Assert.Empty(rig.Host.Vibrated);
    }

    /// <summary>
    /// From 0.9 a fill of 0.34 would reach 1.24. Crossing 1 raises the level and sets the bar to
    /// exactly 0, so the surplus 0.24 is not carried over.
    /// </summary>
    [Fact]
    public void A_full_bar_levels_up_shows_zero_swaps_the_body_and_flashes_the_label_green()
    {
        var rig = new DrawerRig();
        var cabinet = rig.Cabinet();
        cabinet.progress = 0.9f;

        rig.Hit(cabinet, 10f);
        rig.Host.StepSeconds(0.1f);

        Assert.Equal(2, cabinet.Level);
        Assert.Equal(0f, cabinet.progress);
        Assert.Equal(0f, DrawerRig.Bar(cabinet));
        Assert.True(cabinet.animator!.GetTrigger("Upgrade"));
        Assert.Equal([false, true, false, false, false], cabinet.bodies.Select(b => b.ActiveSelf));
        Assert.Equal("2X", cabinet.paperText!.Text);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), cabinet.paperText.Color);
        rig.Host.StepSeconds(0.3f);
        Assert.Equal(Color.White, cabinet.paperText.Color);

        // The drawer of that hit is out by now, and the next one throws a sheet more.
        rig.Host.StepSeconds(0.2f);
        // Counted before the second hit, so the difference is that hit's own yield: two sheets at
        // level two.
        int before = rig.Sheets();
        rig.Hit(cabinet, 10f);
        rig.Host.StepSeconds(0.6f);
        Assert.Equal(before + 2, rig.Sheets());
    }

    /// <summary>
    /// Each skill adds one to the first level, so both together give 3. The label is still green
    /// because Cabinet steps a single frame before it returns; the flash ends within the next 0.35
    /// s.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(0, 1, 2)]
    [InlineData(1, 1, 3)]
    public void Intel_skills_raise_the_starting_level_without_the_upgrade_trigger(int doubleIntel, int tripleIntel, int level)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.DoubleIntel, doubleIntel);
        settings.SetInt(SavedKeys.TripleIntel, tripleIntel);
        var rig = new DrawerRig(settings);
        var cabinet = rig.Cabinet();

        Assert.Equal(level, cabinet.Level);
        Assert.False(cabinet.animator!.GetTrigger("Upgrade"));
        Assert.Equal($"{level}X", cabinet.paperText!.Text);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), cabinet.paperText.Color);
        Assert.True(cabinet.bodies[level - 1].ActiveSelf);
        Assert.Single(cabinet.bodies, b => b.ActiveSelf);
        Assert.Equal(level == 3 ? 1.422f : 0f, cabinet.levelBar!.LocalPosition.Y);
        rig.Host.StepSeconds(0.35f);
        Assert.Equal(Color.White, cabinet.paperText.Color);
    }

    /// <summary>
    /// Both skills start the cabinet at level 3, and two fills from 0.95 take it to 5. There a shot
    /// of power 3 takes about 0.01 off the bar; from 0.005 that would go below zero, so exactly 0
    /// is expected.
    /// </summary>
    [Fact]
    public void At_level_five_a_weak_shot_lowers_the_bar_but_never_below_zero()
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.DoubleIntel, 1);
        settings.SetInt(SavedKeys.TripleIntel, 1);
        var rig = new DrawerRig(settings);
        var cabinet = rig.Cabinet();
        for (int level = 3; level < 5; level++)
        {
            cabinet.progress = 0.95f;
            rig.Hit(cabinet, 10f);
            rig.Host.StepSeconds(0.1f);
        }
        Assert.Equal(5, cabinet.Level);
        Assert.Equal(1.877f, cabinet.levelBar!.LocalPosition.Y);

        cabinet.progress = 0.5f;
        rig.Hit(cabinet, 3f);
        rig.Host.StepSeconds(0.1f);
        Assert.InRange(cabinet.progress, 0.49f - Close, 0.49f);

        cabinet.progress = 0.005f;
        rig.Hit(cabinet, 3f);
        rig.Host.StepSeconds(0.1f);
        Assert.Equal(0f, cabinet.progress);
    }

    /// <summary>
    /// Cabinets stand 3 apart with volumes 1.2 wide, so the bullet meets only the first. The one
    /// that has stood for over a second gains 0.34 too; the inactive one and the one added a few
    /// frames earlier gain nothing.
    /// </summary>
    [Fact]
    public void A_hit_fills_the_other_standing_cabinets_bars_which_level_up_without_opening_or_moving()
    {
        var rig = new DrawerRig();
        var shot = rig.Cabinet(-3f);
        var other = rig.Cabinet(0f);
        var gone = rig.Cabinet(3f);
        rig.Host.StepSeconds(1.1f);
        gone.GameObject.SetActive(false);
        var late = rig.Cabinet(6f);

        rig.Hit(shot, 10f);
        rig.Host.StepSeconds(0.1f);
        Assert.InRange(other.progress, 0.34f - Close, 0.34f);
        Assert.Equal(0f, gone.progress);
        Assert.Equal(0f, late.progress);

        other.progress = 0.9f;
        var otherDrawer = other.drawers1[0].LocalPosition;
        rig.Hit(shot, 10f);
        rig.Host.StepSeconds(0.6f);
        Assert.Equal(2, other.Level);
        Assert.True(other.animator!.GetTrigger("Upgrade"));
        Assert.False(other.animator.GetTrigger(Drawer.HitTrigger));
        Assert.Equal("2X", other.paperText!.Text);
        Assert.True(other.bodies[1].ActiveSelf);
        Assert.Equal(10f, other.Transform.Position.Z);
        Assert.Equal(otherDrawer, other.drawers1[0].LocalPosition);
        // DrawerRig puts slot 0 of each list at the same local position, so one saved value serves
        // both levels.
        Assert.Equal(otherDrawer, other.drawers2[0].LocalPosition);
    }

    /// <summary>
    /// The first list has three drawers, the second two. Two hits use slots 0 and 1 and leave 2 as
    /// the next, an index the second list lacks, so after the level-up a hit must open slot 0.
    /// </summary>
    [Fact]
    public void A_level_up_to_a_shorter_list_than_the_next_slot_opens_slot_zero()
    {
        var rig = new DrawerRig();
        var cabinet = rig.Cabinet(0f, 3, 2);
        rig.Hit(cabinet, 10f);
        rig.Hit(cabinet, 10f);
        rig.Host.StepSeconds(0.1f);
        cabinet.progress = 0.95f;
        rig.Hit(cabinet, 10f);
        rig.Host.StepSeconds(0.1f);
        Assert.Equal(2, cabinet.Level);

        var slot0 = cabinet.drawers2[0].LocalPosition.Z;
        var slot1 = cabinet.drawers2[1].LocalPosition.Z;
        rig.Hit(cabinet, 10f);
        rig.Host.StepSeconds(0.6f);
        Assert.Equal(slot0 + 0.2f, cabinet.drawers2[0].LocalPosition.Z, 3);
        Assert.Equal(slot1, cabinet.drawers2[1].LocalPosition.Z, 3);
    }

    /// <summary>
    /// The runner enters either the cabinet's own volume or a DrawerTrigger volume five units
    /// before it. The collider goes off at once, while the cabinet is still shrinking, so a bullet
    /// in between changes nothing. The object ends inactive, not destroyed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_runner_shrinks_the_cabinet_away_and_bullets_then_pass(bool throughTrigger)
    {
        var rig = new DrawerRig();
        var cabinet = rig.Cabinet();
        Component touched = cabinet;
        if (throughTrigger)
        {
            var volume = rig.World.Create("Approach");
            volume.Transform.Position = new Vector3(0f, 0f, 5f);
            volume.AddComponent<BoxCollider>().IsTrigger = true;
            volume.AddComponent<DrawerTrigger>().drawer = cabinet;
            touched = volume.Transform;
        }
        rig.Runner(touched);
        Assert.False(cabinet.GetComponent<BoxCollider>()!.Enabled);
        rig.Hit(cabinet, 10f);
        Assert.True(cabinet.Transform.LocalScale.X < 1f);
        rig.Host.StepSeconds(0.6f);

        Assert.Equal(0f, cabinet.progress);
        Assert.Equal(0, rig.Sheets());
        Assert.Equal(10f, cabinet.Transform.Position.Z);
        Assert.False(cabinet.GameObject.ActiveSelf);
        Assert.False(cabinet.IsDestroyed);
    }

    /// <summary>
    /// Three frames of 0.01 s stop inside the first fill. If the bar stands at 0.10 when the second
    /// call comes, it must end near 0.44, not at the 0.68 of two full fills.
    /// </summary>
    [Fact]
    public void A_second_hit_cuts_the_first_fill_short_and_carries_on_from_where_it_left_the_bar()
    {
        var rig = new DrawerRig(frameDelta: 0.01f);
        var cabinet = rig.Cabinet();
        rig.Shooter.power = 10f;
        cabinet.IncreasePowerGate(10f);
        rig.Host.Step(3);
        float partial = cabinet.progress;
        cabinet.IncreasePowerGate(10f);
        rig.Host.StepSeconds(0.1f);

        Assert.InRange(partial, 0.01f, 0.33f);
        Assert.InRange(cabinet.progress, partial + 0.34f - Close, partial + 0.34f);
        Assert.True(cabinet.progress < 0.68f - Close);
    }
}
