/*
 * Follows an experience gain from the saved settings through the level bar to the level-up page
 * and the wallet. Each test saves a level, points and a gain, then builds a MenuRig, whose
 * constructor loads the menu and starts the bar on those values. Time is then stepped by hand,
 * because the bar pulses, raises the level, opens the page and unlocks the buttons at different
 * moments. Rewards stay in the settings until Continue is clicked, which is why several menus can
 * share one settings object.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Screens;

public class ExperienceBarTests
{
    /// <summary>The points each level needs, level 1 first.</summary>
    private static (int, int)[] Table(params int[] next) => next.Select((points, i) => (i + 1, points)).ToArray();

    /// <summary>
    /// Everything has to be stored before the rig is built, since the menu reads it while loading.
    /// The defaults mean a finished tutorial and haptics on.
    /// </summary>
    private static SavedSettings Saved(int level, int points, int gain, int tutorial = 1, int haptics = 1)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.Tutorial, tutorial);
        settings.SetInt(SavedKeys.HapticEnabled, haptics);
        settings.SetInt(SavedKeys.XpLevel, level);
        settings.SetInt(SavedKeys.AvailableXpPoint, points);
        settings.SetInt(SavedKeys.GainExp, gain);
        return settings;
    }

    /// <summary>
    /// Each level takes its row's points off the sum and adds its reward. With rows 10, 10, 100 and
    /// a gain of 25 at level 1, 25 - 10 - 10 leaves 5 points at level 3, and the rewards 3 + 8 make
    /// 11 coins. Reaching a row's number exactly is enough, as the gain of 10 at level 6 shows.
    /// </summary>
    public static TheoryData<int[], int, int, int, int, int, float> Gains => new()
    {
        // points per level, saved level and points, gain → level and points after, coins the page holds
        { [100, 150], 1, 90, 30, 2, 20, 3f },
        { [100], 1, 10, 50, 1, 60, 0f },
        // Two level-ups in one gain: both rewards wait on the page.
        { [10, 10, 100], 1, 0, 25, 3, 5, 11f },
        { [1, 1, 1, 1, 1, 10, 50], 6, 0, 10, 7, 0, 18f },
        // A row needing no points ends the table, as a missing row does; the rest of the gain is dropped.
        { [100, 0], 1, 90, 50, 2, 0, 3f },
        { [100, 150], 5, 7, 40, 5, 7, 0f },
    };

    [Theory]
    [MemberData(nameof(Gains))]
    public void A_gain_is_credited_level_by_level_and_continue_pays_every_reward_at_once(
        int[] next, int level, int points, int gain, int levelAfter, int pointsAfter, float coins)
    {
        var rig = new MenuRig(Saved(level, points, gain), Table(next));
        // Eight seconds let even the gain with two level-ups play out, so the checks below see the
        // settled state.
        rig.Host.StepSeconds(8f);
        var saved = rig.Saved;
        // The gain is read with a fallback of -1, so 0 proves that it was written back as used up.
        Assert.Equal((levelAfter, pointsAfter, 0), (saved.GetInt(SavedKeys.XpLevel), saved.GetInt(SavedKeys.AvailableXpPoint), saved.GetInt(SavedKeys.GainExp, -1)));
        Assert.Equal("Lv. " + levelAfter, rig.Bar.levelText!.Text);
        // A level without a row, or with a row of 0 points, has nothing to divide by and shows an
        // empty bar; otherwise 20 points of 150 fill about 0.133.
        float fill = levelAfter <= next.Length && next[levelAfter - 1] > 0 ? (float)pointsAfter / next[levelAfter - 1] : 0f;
        Assert.Equal(fill, rig.Bar.mask!.FillAmount, 4);
        Assert.Equal(Vector3.One, rig.Bar.Transform.LocalScale);
        Assert.Equal("SMUP", rig.Unlocked());
        Assert.Equal(coins, saved.GetFloat(SavedKeys.LevelUpReward));
        Assert.Equal(coins > 0f, rig.Page.page!.ActiveSelf);
        if (coins == 0f) return;
        // The page names just the last step, even when the coins cover two levels: a gain from 1
        // to 3 reads 2 => 3 and X11.
        Assert.Equal("Lv. " + (levelAfter - 1) + " => " + levelAfter, rig.Page.levelText!.Text);
        Assert.Equal("X" + coins, rig.Page.moneyText!.Text);
        Assert.True(rig.Host.Click("Continue"));
        Assert.Equal(coins, saved.GetFloat(SavedKeys.Coin));
        Assert.Equal(0f, saved.GetFloat(SavedKeys.LevelUpReward, -1f));
        Assert.False(rig.Page.page.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_level_up_locks_the_menu_celebrates_raises_the_level_and_opens_the_page_a_moment_later(int haptics, int successes)
    {
        var rig = new MenuRig(Saved(1, 90, 30, haptics: haptics), Table(100, 150));
        Assert.Equal(0.9f, rig.Bar.mask!.FillAmount, 4);
        Assert.Equal("----", rig.Unlocked());
        // At this point the bar has swollen, but the fill is still the old 90 / 100 and the level
        // has not changed.
        rig.Host.StepSeconds(0.75f);
        Assert.True(rig.Bar.Transform.LocalScale.X > 1.02f);
        Assert.Equal(0.9f, rig.Bar.mask.FillAmount, 4);
        Assert.False(rig.HealBadge.ActiveSelf);

        // About 1.3 seconds in, the level is saved and celebrated while the page is still closed;
        // the heal badge appears because its unlock is at level 2.
        rig.Host.StepSeconds(0.55f);
        Assert.Equal(2, rig.Saved.GetInt(SavedKeys.XpLevel));
        Assert.Equal("Lv. 2", rig.Bar.levelText!.Text);
        Assert.Equal(successes, rig.Haptics(HapticPreset.Success));
        Assert.True(rig.Bar.animator!.GetTrigger(LevelProgressBar.LevelUpTrigger));
        Assert.True(rig.HealBadge.ActiveSelf);
        Assert.False(rig.Page.page!.ActiveSelf);

        // About a quarter of a second later the page is open, yet the buttons stay locked until
        // the bar has finished.
        rig.Host.StepSeconds(0.25f);
        Assert.True(rig.Page.page.ActiveSelf);
        Assert.Contains("LevelUpSound", rig.World.Audio.Played);
        Assert.Equal("----", rig.Unlocked());
        rig.Host.StepSeconds(2f);
        Assert.Equal("SMUP", rig.Unlocked());
    }

    [Fact]
    public void A_gain_of_0_shows_the_saved_fill_and_leaves_the_buttons_alone()
    {
        var rig = new MenuRig(Saved(2, 30, 0, tutorial: 0), Table(100, 150));
        rig.Host.StepSeconds(2f);
        // Level 2 is measured against the second row: 30 / 150 = 0.2.
        Assert.Equal(0.2f, rig.Bar.mask!.FillAmount, 4);
        Assert.Equal("Lv. 2", rig.Bar.levelText!.Text);
        // The unfinished tutorial leaves just the start button usable, and a bar with nothing to
        // add must not unlock the rest.
        Assert.Equal("---P", rig.Unlocked());
        Assert.Equal(0, rig.Saved.GetInt(SavedKeys.GainExp, -1));
        Assert.Equal(30, rig.Saved.GetInt(SavedKeys.AvailableXpPoint));
        Assert.Empty(rig.Host.Vibrated);
    }

    [Fact]
    public void An_unpaid_reward_reopens_the_page_with_every_menu_until_continue_pays_it()
    {
        var settings = Saved(3, 0, 0);
        settings.SetFloat(SavedKeys.LevelUpReward, 11f);
        // This menu is left without clicking Continue, so the reward must still be in the shared
        // settings for the next one.
        var closedOnThePage = new MenuRig(settings);
        Assert.True(closedOnThePage.Page.page!.ActiveSelf);

        var rig = new MenuRig(settings);
        Assert.True(rig.Page.page!.ActiveSelf);
        // With no gain to go by, the levels come from the saved level 3 and the one before it.
        Assert.Equal("Lv. 2 => 3", rig.Page.levelText!.Text);
        Assert.Equal("X11", rig.Page.moneyText!.Text);
        Assert.True(rig.Host.Click("Continue"));
        Assert.Equal(11f, rig.Wallet.coin);

        // Paying cleared the stored reward, so another menu stays closed and the coins are not
        // paid again.
        Assert.False(new MenuRig(settings).Page.page!.ActiveSelf);
        Assert.Equal(11f, settings.GetFloat(SavedKeys.Coin));
    }

    [Theory]
    [InlineData(2, "X3")]
    [InlineData(3, "X8")]
    [InlineData(4, "X10")]
    [InlineData(5, "X12")]
    [InlineData(6, "X15")]
    [InlineData(7, "X18")]
    [InlineData(12, "X18")]
    public void The_page_pays_by_the_level_reached(int newLevel, string money)
    {
        var rig = new MenuRig(Saved(1, 0, 0));
        // Opening the page directly skips the bar; levels past 7 keep paying the 18 coins of level
        // 7.
        rig.Page.OpenPage(newLevel);
        Assert.Equal(money, rig.Page.moneyText!.Text);
        Assert.Equal($"Lv. {newLevel - 1} => {newLevel}", rig.Page.levelText!.Text);
    }
}
