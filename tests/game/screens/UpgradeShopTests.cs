/*
 * Checks the upgrade shop: what a row shows, what a purchase changes, and the character panel
 * beside it. Each test prepares the settings, builds a ShopRig on them and opens the screen before
 * looking at it. rig.Buy goes through the row's button and returns whether the purchase click was
 * accepted, while row.Upgrade calls the purchase directly to test its own refusal. The tests keep
 * the settings object when they need to see what was stored.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Screens;

public class UpgradeShopTests
{
    /// <summary>
    /// Level 1 is left unwritten, so those cases also cover a save without the level key.
    /// </summary>
    private static SavedSettings Saved(float coin, int level = 1, string type = "FireRate")
    {
        var settings = new SavedSettings();
        settings.SetFloat(SavedKeys.Coin, coin);
        if (level != 1) settings.SetInt(SavedKeys.UpgradeLevel(type), level);
        return settings;
    }

    /// <summary>
    /// The next level costs 5, so 4.9 and 5 lie on either side of the limit; the button's state and
    /// the outcome of the click must agree.
    /// </summary>
    [Theory]
    [InlineData(4.9f, false)]
    [InlineData(5f, true)]
    public void A_fresh_row_shows_level_1_the_authored_value_and_the_next_price_with_one_decimal(float coin, bool enabled)
    {
        var rig = new ShopRig(Saved(coin), "FireRate");
        rig.Open();
        var row = rig.Rows["FireRate"];
        Assert.Equal("LEVEL 1", row.levelText!.Text);
        Assert.Equal(ShopRig.AuthoredValue, row.statValueText!.Text);
        Assert.Equal("5.0", row.moneyText!.Text);
        Assert.Equal(enabled, row.upgradeButton!.Interactable);
        Assert.Equal(enabled, rig.Buy("FireRate"));
    }

    [Fact]
    public void A_balance_exactly_equal_to_the_price_buys_the_level_and_the_whole_screen_shows_the_new_balance()
    {
        // The balance covers one purchase but not two, so buying FireRate has to make Attack
        // unaffordable.
        var settings = Saved(ShopRig.SecondCost);
        var rig = new ShopRig(settings, "FireRate", "Attack");
        rig.Open();
        Assert.True(rig.Rows["Attack"].upgradeButton!.Interactable);

        Assert.True(rig.Buy("FireRate"));
        // The literal key pins the name under which levels are stored, which a check through
        // SavedKeys would not.
        Assert.Equal(2, settings.GetInt("FireRate_Level", 1));
        Assert.Equal(ShopRig.SecondValue, settings.GetFloat(SavedKeys.FireRateValue, 0f));
        Assert.Equal(0f, settings.GetFloat(SavedKeys.Coin, -1f));
        Assert.Equal(0f, rig.Wallet.coin);
        var row = rig.Rows["FireRate"];
        Assert.Equal("LEVEL 2", row.levelText!.Text);
        Assert.Equal("1.25", row.statValueText!.Text);
        Assert.Equal("12.5", row.moneyText!.Text);
        Assert.False(row.upgradeButton!.Interactable);
        // The other row was refreshed too: its price is no longer covered.
        Assert.False(rig.Rows["Attack"].upgradeButton!.Interactable);
        Assert.Equal(1, settings.GetInt("Attack_Level", 1));
        Assert.Equal(["Upgrade FireRate"], rig.Host.World.Audio.Played);
    }

    [Fact]
    public void Buying_the_last_level_shows_it_with_the_last_value_and_disables_the_button_for_good()
    {
        var settings = Saved(20f, level: 2);
        var rig = new ShopRig(settings, "FireRate");
        rig.Open();
        var row = rig.Rows["FireRate"];
        // No stat value has been saved, so 1.25 comes from the table's entry for level 2.
        Assert.Equal("1.25", row.statValueText!.Text);
        Assert.True(rig.Buy("FireRate"));
        Assert.Equal("LEVEL 3", row.levelText!.Text);
        Assert.Equal("2", row.statValueText.Text);
        // There is no further price at the last level, so the text keeps the 12.5 just paid: 20 -
        // 12.5 = 7.5 coins remain.
        Assert.Equal("12.5", row.moneyText!.Text);
        Assert.False(row.upgradeButton!.Interactable);
        Assert.Equal(7.5f, rig.Wallet.coin);

        // Called directly because the disabled button would not pass a click on.
        row.Upgrade();
        Assert.Equal(3, settings.GetInt("FireRate_Level", 1));
        Assert.Equal(7.5f, rig.Wallet.coin);
    }

    [Fact]
    public void A_purchase_without_the_coins_does_nothing_and_says_nothing()
    {
        var settings = Saved(4f);
        var rig = new ShopRig(settings, "FireRate");
        rig.Open();
        rig.Rows["FireRate"].Upgrade();
        Assert.Equal(1, settings.GetInt("FireRate_Level", 1));
        // A missing key, not merely an unchanged number, shows that nothing was written.
        Assert.False(settings.HasKey(SavedKeys.FireRateValue));
        Assert.Equal(4f, rig.Wallet.coin);
        Assert.Empty(rig.Host.World.Audio.Played);
        Assert.DoesNotContain(rig.Host.World.Log.Recent, l => l.Level != LogLevel.Info);
    }

    /// <summary>
    /// The table holds levels 1 to 3, so these are the nearest values outside it; 100 coins keep
    /// price out of the question.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_saved_level_outside_the_table_leaves_the_row_as_authored(int level)
    {
        var rig = new ShopRig(Saved(100f, level), "FireRate");
        rig.Open();
        var row = rig.Rows["FireRate"];
        Assert.True(rig.Host.World.Log.Contains(LogLevel.Info, "data is null"));
        Assert.Equal("", row.levelText!.Text);
        Assert.Equal(ShopRig.AuthoredValue, row.moneyText!.Text);
        Assert.Equal(ShopRig.AuthoredValue, row.statValueText!.Text);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_purchase_pulses_the_row_flashes_the_value_and_vibrates_only_while_haptics_are_on(int enabled, int vibrations)
    {
        var settings = Saved(5f);
        settings.SetInt(SavedKeys.HapticEnabled, enabled);
        var rig = new ShopRig(settings, "FireRate");
        rig.Open();
        var row = rig.Rows["FireRate"];
        rig.Buy("FireRate");
        Assert.Equal(vibrations, rig.Host.Vibrated.Count(p => p == HapticPreset.Success));
        // Checked before any frame runs, because the flash colour is set by the purchase itself
        // and has faded back by the end of the loop.
        Assert.Equal(UpgradeStats.FlashColor, row.statValueText!.Color);

        // The pulse returns to normal size within the 20 frames, so its peak has to be collected
        // frame by frame; 1 is the resting scale.
        float largest = 1f;
        for (int frame = 0; frame < 20; frame++)
        {
            rig.Host.Step();
            largest = MathF.Max(largest, row.Transform.LocalScale.X);
        }
        Assert.Equal(1.1f, largest, 4);
        Assert.Equal(Vector3.One, row.Transform.LocalScale);
        Assert.Equal(UpgradeStats.ValueColor, row.statValueText.Color);
    }

    [Fact]
    public void A_purchase_relights_the_upgrades_badge_while_another_upgrade_is_still_affordable()
    {
        // 10 coins less the 5 for FireRate leave exactly the price of Attack. FireRate's own next
        // level costs 12.5, so Attack alone relights the badge.
        var rig = new ShopRig(Saved(ShopRig.SecondCost * 2), "FireRate", "Attack");
        var badge = rig.Alerts.upgradeAlert!;
        Assert.True(badge.ActiveSelf);
        // Opening the tab puts its badge out.
        badge.SetActive(false);
        rig.Open();

        Assert.True(rig.Buy("FireRate"));
        Assert.Same(rig.Alerts, rig.Rows["FireRate"].alertManager);
        Assert.True(badge.ActiveSelf);
    }

    /// <summary>
    /// A null leaves the key out of the settings, which covers the defaults: level 1 and no kills.
    /// </summary>
    [Theory]
    [InlineData(3, 17, "Level: 3", "17")]
    [InlineData(null, null, "Level: 1", "0")]
    public void The_character_panel_shows_the_chapter_and_the_kills_each_time_it_is_shown(int? chapter, int? kills, string level, string count)
    {
        var settings = new SavedSettings();
        if (chapter is { } c) settings.SetInt(SavedKeys.ChapterId, c);
        if (kills is { } k) settings.SetInt(SavedKeys.KillCount, k);
        var rig = new ShopRig(settings);
        rig.Open();
        Assert.Equal(level, rig.Details.levelText!.Text);
        Assert.Equal(count, rig.Details.killCountText!.Text);

        // Changed while the panel is showing; hiding and reopening it is what makes it read the
        // count again.
        settings.SetInt(SavedKeys.KillCount, 40);
        rig.Screen.SetActive(false);
        rig.Open();
        Assert.Equal("40", rig.Details.killCountText.Text);
    }
}
