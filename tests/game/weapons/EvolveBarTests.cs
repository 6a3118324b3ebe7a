/*
 * Tests the weapon upgrade bar: pieces raise a target, the fill climbs to it as frames run, and a
 * bar that is already full evolves at the next increase. Rig builds a fresh world with the bar
 * wired in; a test then calls IncreaseProgress and steps the host. Progress outlives a run through
 * SavedSettings, so the restart tests fill those before building the rig. From bar level 1 up,
 * level n goes with weaponIndex n - 1.
 */
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Weapons;

public class EvolveBarTests
{
    /// <summary>
    /// Slot and level are equal here, so a test that must tell them apart passes its own rewards.
    /// </summary>
    private static readonly WeaponLevelReward[] InOrder =
        Enumerable.Range(0, 8).Select(i => new WeaponLevelReward(i, (WeaponRewardType)(i % 4))).ToArray();

    private static (WeaponRig rig, EvolveBar bar) Rig(SavedSettings? settings = null, WeaponLevelReward[]? rewards = null)
    {
        // Assigned inside the callback, which runs before the WeaponRig constructor returns.
        EvolveBar bar = null!;
        var rig = new WeaponRig(settings: settings, extra: w =>
        {
            var go = w.Create("EvolveBar");
            bar = go.AddComponent<EvolveBar>();
            bar.progressBar = w.Create("Fill", go.Transform).AddComponent<Image>();
            bar.progressBar.Type = ImageType.Filled;
            bar.progressBar.FillAmount = 0f;
            // Indexed by bar level: level 0 needs 3 units, level 6 needs 9.
            bar.levelMaxValues = [3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f];
            bar.rewards = rewards ?? InOrder;
            bar.bonusText = w.Create("Bonus", go.Transform).AddComponent<TextLabel>();
            bar.group = go.AddComponent<CanvasGroup>();
        });
        // Set afterwards because the callback runs while rig is still being constructed and can't
        // use it.
        rig.Body.upgradeText = rig.World.Create("Banner").AddComponent<WorldText>();
        return (rig, bar);
    }

    [Fact]
    public void One_piece_fills_0_15_of_a_bar_of_3_in_0_3_s()
    {
        var (rig, bar) = Rig();
        // 0.45 of 3 is a fill of 0.15, but the stored target stays in units, 0.45.
        bar.IncreaseProgress(0.45f);
        rig.Host.StepSeconds(0.2f);
        Assert.True(bar.Fill < 0.15f);
        rig.Host.StepSeconds(0.15f);
        Assert.InRange(bar.Fill, 0.15f, 0.16f);
        Assert.Equal(0.45f, rig.World.Settings.GetFloat(SavedKeys.BarTarget, 0f), 4);
    }

    [Fact]
    public void Ten_pieces_at_once_the_seventh_caps_the_eighth_evolves_and_the_rest_are_lost()
    {
        var (rig, bar) = Rig();
        // All ten arrive before a frame runs. Six make 2.7, the seventh would make 3.15 and is
        // held at 3, the eighth evolves the full bar, and the last two must not carry over into
        // the new one.
        for (int i = 0; i < 10; i++) bar.IncreaseProgress(0.45f);
        Assert.True(rig.Host.StepUntil(() => bar.currentModelIndex == 1, 600));
        Assert.Equal(0, rig.Body.weaponIndex);
        Assert.Equal(0f, bar.Fill);
        Assert.Equal(4f, bar.currentMaxValue);
        Assert.Equal(3, rig.Ammo.maxAmmo);
        Assert.Equal("+5 POWER", bar.bonusText!.Text);
        rig.Host.StepSeconds(1f);
        Assert.Equal(0f, bar.Fill);
        Assert.Equal(1, rig.World.Settings.GetInt(SavedKeys.BarLevel, 0));
    }

    [Fact]
    public void A_single_increase_that_fills_the_bar_waits_for_the_next_one_to_evolve()
    {
        var (rig, bar) = Rig();
        bar.IncreaseProgress(3f);
        rig.Host.StepSeconds(3f);
        Assert.Equal(1f, bar.Fill);
        Assert.Equal(0, bar.currentModelIndex);
        bar.IncreaseProgress(0.45f);
        rig.Host.Step();
        Assert.Equal(1, bar.currentModelIndex);
    }

    [Fact]
    public void The_seventh_evolution_closes_the_bar_for_good()
    {
        var (rig, bar) = Rig();
        bar.currentModelIndex = 6;
        // Kept equal to levelMaxValues[6], because the index is set by hand here and not reached
        // by evolving.
        bar.currentMaxValue = 9f;
        bar.IncreaseProgress(9f);
        rig.Host.StepSeconds(2.5f);
        bar.IncreaseProgress(1f);
        rig.Host.Step();
        Assert.Equal(7, bar.currentModelIndex);
        Assert.True(bar.maxLevelReached);
        bar.IncreaseProgress(10f);
        rig.Host.StepSeconds(2.5f);
        bar.IncreaseProgress(1f);
        rig.Host.Step();
        Assert.Equal(7, bar.currentModelIndex);
        Assert.Equal(0f, bar.Fill);
        bar.IncreaseProgress(5f);
        rig.Host.StepSeconds(1f);
        Assert.Equal(0f, bar.Fill);
    }

    [Fact]
    public void A_restart_restores_the_gun_the_fill_and_the_target()
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.BarLevel, 2);
        settings.SetFloat(SavedKeys.BarValue, 0.4f);
        // 1.2 of 5 would be a fill of 0.24, not 0.4, so the asserts show that fill and target are
        // restored separately.
        settings.SetFloat(SavedKeys.BarTarget, 1.2f);
        var (rig, bar) = Rig(settings);
        Assert.Equal(1, rig.Body.weaponIndex);
        Assert.Equal(0.4f, bar.Fill);
        Assert.Equal(5f, bar.currentMaxValue);
        bar.IncreaseProgress(0.45f);
        rig.Host.Step();
        Assert.Equal(1.65f, bar.targetProgress, 4);
    }

    /// <summary>
    /// The powers are the base of 2 raised by 5 percent per level, such as 2 * 1.05^3 = 2.31525.
    /// </summary>
    [Theory]
    [InlineData(1, 2.1f)]
    [InlineData(3, 2.31525f)]
    [InlineData(7, 2.814201f)]
    public void A_restored_bar_level_shows_its_gun_and_leaves_the_stored_power_as_it_was(int level, float power)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.BarLevel, level);
        settings.SetFloat(SavedKeys.Power, power);
        // Repeated starts share one settings object, so a raise applied again on loading would
        // show up as 2.1 turning into 2.205.
        for (int start = 0; start < 3; start++)
        {
            var (rig, _) = Rig(settings);
            Assert.Equal(level - 1, rig.Body.weaponIndex);
            Assert.Equal(power, rig.Shooter.power);
            Assert.Equal(power, settings.GetFloat(SavedKeys.Power, 0f));
        }
    }

    [Fact]
    public void Rewards_apply_by_their_level_and_show_by_their_place()
    {
        // The bar evolves from level 0, whose reward sits in slot 1: ExtraBullet is applied, while
        // the banner takes its text from slot 0.
        var (rig, bar) = Rig(rewards: [new WeaponLevelReward(1, WeaponRewardType.Power), new WeaponLevelReward(0, WeaponRewardType.ExtraBullet)]);
        float power = rig.Shooter.power;
        bar.IncreaseProgress(3f);
        rig.Host.StepSeconds(3f);
        bar.IncreaseProgress(0.45f);
        rig.Host.Step();
        Assert.Equal(3, rig.Ammo.maxAmmo);
        Assert.Equal(power * 1.05f, rig.Shooter.power, 4);
        Assert.Equal("+5 POWER", rig.Body.upgradeText!.Text);
        Assert.Contains(rig.World.Log.Recent, l => l.Text == "Reward applied: ExtraBullet");
    }

    [Fact]
    public void Hiding_waits_half_a_second_then_fades_out_and_showing_fades_back_in()
    {
        var (rig, bar) = Rig();
        bar.HideBar();
        // The checks fall at 0.45 s, inside the wait, at 0.75 s, in mid-fade, and at 1.05 s, after
        // the fade.
        rig.Host.StepSeconds(0.45f);
        Assert.Equal(1f, bar.group!.Alpha);
        rig.Host.StepSeconds(0.3f);
        Assert.InRange(bar.group.Alpha, 0.3f, 0.8f);
        rig.Host.StepSeconds(0.3f);
        Assert.Equal(0f, bar.group.Alpha);
        bar.ShowBar();
        rig.Host.StepSeconds(0.25f);
        Assert.Equal(1f, bar.group.Alpha);
    }
}
