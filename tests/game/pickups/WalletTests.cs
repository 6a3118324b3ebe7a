/*
 * Checks the wallet's arithmetic, its label and what reaches the saved settings. The wallet keeps
 * a running total, a separate count for the level and a multiplier, and the tests compare these
 * with the stored coin value after each operation. The steps within a test build on each other, so
 * the expected numbers depend on their order.
 */
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Pickups;

public class WalletTests
{
    /// <summary>
    /// The total is stored before the scene exists, because the wallet takes its starting coins
    /// from the settings.
    /// </summary>
    private static PickupScene WithCoins(float coins)
    {
        var settings = new SavedSettings();
        settings.SetFloat(SavedKeys.Coin, coins);
        return new PickupScene(settings);
    }

    [Fact]
    public void Five_coins_of_0_2_take_10_to_just_under_11_and_the_label_keeps_one_decimal()
    {
        var scene = WithCoins(10f);
        Assert.Equal("10", scene.Wallet.text!.Text);
        var labels = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            scene.Wallet.AddCoin(0.2f);
            labels.Add(scene.Wallet.text.Text);
        }
        // The last label is 11.0, not 11, because the float sum ends a hair under 11 and is
        // therefore not a whole number, unlike the starting 10.
        Assert.Equal(["10.2", "10.4", "10.6", "10.8", "11.0"], labels);
        Assert.True(scene.Wallet.coin < 11f);
        Assert.Equal(scene.Wallet.coin, scene.World.Settings.GetFloat(SavedKeys.Coin, 0f));
        Assert.Equal(1f, scene.Wallet.levelCoin, 5);
    }

    [Fact]
    public void A_multiplier_scales_coins_until_the_level_coins_are_read_and_a_second_read_is_0()
    {
        var scene = WithCoins(0f);
        scene.Wallet.SetMultiplier(2f);
        scene.Wallet.AddCoin(0.2f);
        Assert.Equal(0.4f, scene.Wallet.coin, 5);
        Assert.Equal(0.4f, scene.Wallet.GetLevelCoin(), 5);
        // Reading the level coins empties them and puts the multiplier back to 1, so the next 0.2
        // adds 0.2 and the total goes from 0.4 to 0.6.
        Assert.Equal(0f, scene.Wallet.GetLevelCoin());
        scene.Wallet.AddCoin(0.2f);
        Assert.Equal(0.6f, scene.Wallet.coin, 5);
        Assert.Equal(0.2f, scene.Wallet.GetLevelCoin(), 5);
    }

    [Fact]
    public void Only_the_saving_operations_write_the_total()
    {
        var scene = WithCoins(5f);
        // The fallback of -1 keeps a missing key from passing for a saved 0.
        var saved = () => scene.World.Settings.GetFloat(SavedKeys.Coin, -1f);
        scene.Wallet.AddSponsorCoin(3f);
        Assert.Equal(("8", 5f), (scene.Wallet.text!.Text, saved()));
        // This sets the total instead of adding to it: the label goes from 8 to 20, not 28, while
        // the stored value stays 5.
        scene.Wallet.UpdateCoin(20f);
        Assert.Equal(("20", 5f), (scene.Wallet.text.Text, saved()));
        // Spending stores the whole running total, so the earlier unsaved changes are written with
        // it: 20 - 4.5 = 15.5.
        scene.Wallet.SpendCoin(4.5f);
        Assert.Equal(("15.5", 15.5f), (scene.Wallet.text.Text, saved()));
        scene.Wallet.AddRewardCoin(0.5f);
        Assert.Equal(("16", 16f), (scene.Wallet.text.Text, saved()));
        scene.Wallet.AddCoin(1f);
        scene.Wallet.SetMultiplier(3f);
        scene.Wallet.ResetCoin();
        Assert.Equal(("0", 0f), (scene.Wallet.text.Text, saved()));
        Assert.Equal((0f, 0f), (scene.Wallet.levelCoin, scene.Wallet.multiplier));
    }
}
