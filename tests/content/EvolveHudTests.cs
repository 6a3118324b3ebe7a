/*
 * Drives the evolve bar in a running chapter and checks that its pictures, texts and stored level
 * agree with the gun in the agent's hand. IncreaseProgress fills the bar, and the tests step the
 * host before they look, because the change of gun and the pulse need time to show. The last test
 * checks where points in the world land on the canvas.
 */
using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content;

public class EvolveHudTests
{
    private static HeadlessHost Chapter(SavedSettings? settings = null) => TrackStations.Chapter(6, settings);

    [Fact]
    public void A_full_bar_evolves_the_gun_in_hand_shows_the_reward_and_pulses()
    {
        var host = Chapter();
        var bar = EvolveBar.Instance!;
        Assert.Equal(8, bar.levelMaxValues.Length);
        // One gun more than there are levels, because each level leads from picture i to picture i
        // + 1.
        Assert.Equal(9, bar.gunSprites.Length);
        Assert.Same(bar.gunSprites[0], bar.currentWeaponImage!.Sprite);
        Assert.Same(bar.gunSprites[1], bar.nextWeaponImage!.Sprite);
        Assert.Equal("+1 BULLET", bar.bonusText!.Text);
        var held = CharacterModel.Instance!.currentWeapon;
        bar.IncreaseProgress(bar.levelMaxValues[0]);
        host.StepSeconds(2.5f);
        bar.IncreaseProgress(0.45f);
        host.Step();
        var body = CharacterModel.Instance;
        // The index runs one behind the bar's level: level 1 gives 0 here, and a stored level 3
        // gives 2 in the restart test.
        Assert.Equal(0, body.weaponIndex);
        Assert.NotSame(held, body.currentWeapon);
        Assert.Equal("+1 BULLET", body.upgradeText!.Text);
        // The reward just earned has moved to upgradeText, and the bar now promises the one for
        // the next level.
        Assert.Equal("+5 POWER", bar.bonusText.Text);
        Assert.Same(bar.gunSprites[1], bar.currentWeaponImage.Sprite);
        Assert.Equal(3, AmmoManager.Instance!.maxAmmo);
        Assert.Equal(PopAnimations.Pop, bar.animator!.GetCurrentStateName(0));
        Assert.DoesNotContain(host.Logged, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void A_restart_shows_the_stored_level_with_its_gun_in_hand()
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.BarLevel, 3);
        settings.SetFloat(SavedKeys.BarValue, 0.5f);
        var host = Chapter(settings);
        var bar = EvolveBar.Instance!;
        Assert.Equal(2, CharacterModel.Instance!.weaponIndex);
        Assert.Equal(0.5f, bar.Fill);
        Assert.Same(bar.gunSprites[3], bar.currentWeaponImage!.Sprite);
        Assert.DoesNotContain(host.Logged, l => l.Level != LogLevel.Info);
    }

    /// <summary>Shot-off target pieces fly to a point the running camera shows over the bar, coins' over the wallet.</summary>
    [Fact]
    public void The_flight_anchors_show_over_the_bar_and_the_wallet()
    {
        var host = Chapter();
        host.StepSeconds(1f);
        var rig = CameraFollow.Instance!;
        var camera = host.World.Rendering.ActiveCamera!;
        // The rectangles below are read from the canvas nodes, so the canvas is brought up to date
        // first.
        host.World.Ui.Refresh();
        Rect RectOf(string name) => host.World.Ui.Nodes.Single(n => n.Object.Name == name).Rect;
        foreach (var (anchor, place) in new[] { (rig.GetTargetLocation()!, "EvolveBar"), (rig.GetCoinLocation()!, "Wallet") })
        {
            Assert.True(ScreenProjection.TryProjectToCanvas(camera, anchor.Position, out var point, out _));
            var rect = RectOf(place);
            Assert.True(Vector2.Distance(point, rect.Center) < 2f, $"{anchor.GameObject.Name} shows at {point}, {place} is at {rect.Center}");
        }
    }
}
