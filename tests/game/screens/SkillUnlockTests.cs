/*
 * Checks when the heal, minigun and drone can be claimed on the skills screen, and which menu
 * badges light as a result. The level, coins and owned skills go into the settings first, because
 * SkillsRig loads its scene from them in its constructor. Claims take two routes: rig.Claim clicks
 * the card's button and reports whether the click went through, while ClaimDirectly and the
 * screen's own claim methods skip the button. Outcomes are read back from the card parts, wallet,
 * settings, badges and played sounds.
 */
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Screens;

public class SkillUnlockTests
{
    /// <summary>
    /// The keys double as ownership flags: SkillsRig.Saved stores 1 under each one it is given, and
    /// a claim is proved by reading 1 back.
    /// </summary>
    private const string Heal = MenuSkillManager.HealKey;
    private const string Minigun = MenuSkillManager.MinigunKey;

    /// <summary>
    /// Goes past the button, which a locked card hides, so that only the claim method's own checks
    /// can stop the purchase.
    /// </summary>
    private static void ClaimDirectly(SkillsRig rig, SkillEnum skill)
    {
        Action claim = skill switch
        {
            SkillEnum.Heal => rig.Screen.ClaimHealSkill,
            SkillEnum.Minigun => rig.Screen.ClaimMiniGunSkill,
            _ => rig.Screen.ClaimDroneSkill,
        };
        claim();
    }

    /// <summary>
    /// Background, icon and success mark must agree on one state. Part finds the fields by name
    /// through reflection, so renaming one on the screen fails here at run time, not at compile
    /// time.
    /// </summary>
    private static void AssertOwned(SkillsRig rig, SkillEnum skill, bool owned)
    {
        Assert.Equal(owned ? SkillsRig.EnabledBackground : SkillsRig.DisabledBackground, rig.Part<Image>(skill, "BackgroundImage").Sprite);
        Assert.Equal(rig.Part<Sprite>(skill, owned ? "EnabledIcon" : "DisabledIcon"), rig.Part<Image>(skill, "Icon").Sprite);
        Assert.Equal(owned, rig.Part<GameObject>(skill, "SuccessImage").ActiveSelf);
    }

    [Fact]
    public void Below_the_heal_level_the_heal_card_shows_its_level_and_the_later_cards_their_order_locks()
    {
        // 500 coins cover all three prices (5, 8 and 120), so only level and order can be holding
        // the cards back.
        var rig = new SkillsRig(SkillsRig.Saved(1, 500f));
        var s = rig.Screen;
        AssertOwned(rig, SkillEnum.Heal, false);
        Assert.False(s.healClaimButton!.ActiveSelf);
        Assert.True(s.healXpLevelText!.ActiveSelf);
        Assert.Equal("Reach Level 2 to unlock this skill.", rig.LevelMessage(SkillEnum.Heal));
        foreach (var skill in new[] { SkillEnum.Minigun, SkillEnum.Drone })
        {
            Assert.False(rig.ClaimButton(skill).ActiveSelf);
            Assert.False(rig.LevelText(skill).ActiveSelf);
        }
        Assert.True(s.miniGunUnlockText!.ActiveSelf);
        Assert.True(s.droneUnlockText!.ActiveSelf);
        Assert.Equal(["5", "8", "120"], new[] { s.healPriceText!.Text, s.miniGunPriceText!.Text, s.dronePriceText!.Text });
    }

    [Fact]
    public void The_minigun_claim_follows_the_wallet_a_short_one_does_nothing_and_coins_earned_on_the_visit_make_it_claimable()
    {
        // Level 3 and an owned heal clear both locks; 7 coins against a price of 8 leave the
        // wallet as the only obstacle.
        var rig = new SkillsRig(SkillsRig.Saved(3, 7f, Heal));
        Assert.True(rig.ClaimButton(SkillEnum.Minigun).ActiveSelf);
        Assert.False(rig.Interactable(SkillEnum.Minigun));
        rig.Screen.ToogleMiniGunPopup();
        Assert.True(rig.Popup(SkillEnum.Minigun).ActiveSelf);
        Assert.False(rig.Interactable(SkillEnum.Minigun));
        Assert.False(rig.Claim(SkillEnum.Minigun));
        // The click above was refused by the disabled button; this call shows that the method
        // refuses too.
        rig.Screen.ClaimMiniGunSkill();
        Assert.Equal(7f, rig.Wallet.coin);
        Assert.Equal(0, rig.Settings.GetInt(Minigun, 0));

        rig.Wallet.AddRewardCoin(1f);
        // The popup is open from the earlier toggle, so this pair closes and reopens it; the
        // button is checked again only after that.
        rig.Screen.ToogleMiniGunPopup();
        rig.Screen.ToogleMiniGunPopup();
        Assert.True(rig.Interactable(SkillEnum.Minigun));
        Assert.True(rig.Claim(SkillEnum.Minigun));
        Assert.Equal(1, rig.Settings.GetInt(Minigun, 0));
    }

    [Fact]
    public void Exactly_8_coins_claim_the_minigun_which_opens_the_drone_card_and_puts_out_its_badge()
    {
        var rig = new SkillsRig(SkillsRig.Saved(3, 8f, Heal));
        Assert.True(rig.Alerts.miniGunAlert!.ActiveSelf);
        Assert.True(rig.Claim(SkillEnum.Minigun));

        Assert.Equal(0f, rig.Wallet.coin);
        // The default of -1 tells a stored zero from a missing key.
        Assert.Equal(0f, rig.Settings.GetFloat(SavedKeys.Coin, -1f));
        Assert.Equal(1, rig.Settings.GetInt(Minigun, 0));
        Assert.Equal(["Purchase"], rig.Host.World.Audio.Played);
        var s = rig.Screen;
        AssertOwned(rig, SkillEnum.Minigun, true);
        Assert.False(s.miniGunClaimButton!.ActiveSelf);
        Assert.False(s.miniGunUnlockText!.ActiveSelf);
        // Owning the minigun lifts the drone's order lock, but level 3 is still below its row at
        // 4, so the level text takes over and the claim button stays hidden.
        Assert.False(s.droneUnlockText!.ActiveSelf);
        Assert.False(s.droneClaimButton!.ActiveSelf);
        Assert.True(s.droneXpLevelText!.ActiveSelf);
        Assert.Equal("You need to reach experience level 4", rig.LevelMessage(SkillEnum.Drone));
        Assert.False(rig.Alerts.miniGunAlert.ActiveSelf);
    }

    /// <summary>
    /// In order: heal below its level, heal with no row in the table, minigun without the heal,
    /// drone without the minigun, and drone with both but at too low a level. The 500 coins rule
    /// out price as the reason.
    /// </summary>
    [Theory]
    [InlineData(SkillEnum.Heal, 1, null)]
    [InlineData(SkillEnum.Heal, 5, SkillEnum.Heal)]
    [InlineData(SkillEnum.Minigun, 5, null)]
    [InlineData(SkillEnum.Drone, 5, null, Heal)]
    [InlineData(SkillEnum.Drone, 3, null, Heal, Minigun)]
    public void A_claim_that_the_level_or_the_order_still_locks_does_nothing(SkillEnum skill, int xpLevel, SkillEnum? missingRow, params string[] owned)
    {
        // A null missingRow differs from every skill, so nothing is filtered out. Dropping one row
        // still leaves two, which keeps SkillsRig from falling back to its default table.
        var rows = new[] { SkillEnum.Heal, SkillEnum.Minigun, SkillEnum.Drone }
            .Where(s => s != missingRow)
            .Select(s => new XpLevelSkillItem { XpLevelId = 2 + (int)s, Skill = s })
            .ToArray();
        var rig = new SkillsRig(SkillsRig.Saved(xpLevel, 500f, owned), rows);
        ClaimDirectly(rig, skill);
        Assert.Equal(500f, rig.Wallet.coin);
        Assert.Equal(0, rig.Settings.GetInt(MenuSkillManager.KeyOf(skill), 0));
        Assert.Empty(rig.Host.World.Audio.Played);
    }

    [Theory]
    [InlineData(119f, false)]
    [InlineData(120f, true)]
    public void The_skills_badge_lights_for_the_drone_only_from_120_coins(float coin, bool lit)
    {
        // With the heal and minigun owned, only the drone can light the skills badge. Its own
        // badge is lit in both cases because that one ignores the price.
        var rig = new SkillsRig(SkillsRig.Saved(4, coin, Heal, Minigun));
        Assert.True(rig.Alerts.droneAlert!.ActiveSelf);
        Assert.Equal(lit, rig.Alerts.skillsAlert!.ActiveSelf);
    }

    [Fact]
    public void Unlock_badges_follow_the_level_alone_and_one_without_a_row_is_left_as_it_was()
    {
        // Zero coins show that unlock badges ignore the wallet, while the skills badge stays dark.
        // The minigun's badge is lit even though the heal is not owned.
        var rig = new SkillsRig(SkillsRig.Saved(3, 0f),
            new XpLevelSkillItem { XpLevelId = 2, Skill = SkillEnum.Heal },
            new XpLevelSkillItem { XpLevelId = 3, Skill = SkillEnum.Minigun });
        Assert.True(rig.Alerts.healAlert!.ActiveSelf);
        Assert.True(rig.Alerts.miniGunAlert!.ActiveSelf);
        Assert.False(rig.Alerts.skillsAlert!.ActiveSelf);

        // Lit by hand because the drone has no row here: a check that treated it as locked would
        // put the badge out.
        rig.Alerts.droneAlert!.SetActive(true);
        rig.Alerts.CheckAlerts();
        Assert.True(rig.Alerts.droneAlert.ActiveSelf);
    }

    /// <summary>
    /// Level 1 needs 5 coins for the next level and level 2 needs 12.5; level 3 is the last, so
    /// even 100 coins light nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 5f, true)]
    [InlineData(1, 4.9f, false)]
    [InlineData(2, 12.5f, true)]
    [InlineData(3, 100f, false)]
    public void The_upgrades_badge_lights_when_the_next_level_of_a_shop_table_is_affordable(int level, float coin, bool lit)
    {
        var settings = SkillsRig.Saved(1, coin);
        settings.SetInt(SavedKeys.UpgradeLevel("Stealth"), level);
        var rig = new SkillsRig(settings);
        // Set after the scene has loaded, so the badge needs the explicit CheckAlerts below to
        // take the table into account.
        rig.Alerts.stealthData = ShopRig.Table();
        Assert.Equal(lit, rig.Alerts.HasAnyAffordableUpgrade());
        rig.Alerts.CheckAlerts();
        Assert.Equal(lit, rig.Alerts.upgradeAlert!.ActiveSelf);
    }

    [Fact]
    public void Opening_a_popup_closes_the_others_and_opening_it_again_closes_it()
    {
        var rig = new SkillsRig(SkillsRig.Saved(1, 0f));
        rig.Screen.ToogleHealPopup();
        Assert.True(rig.Popup(SkillEnum.Heal).ActiveSelf);
        rig.Screen.ToogleDronePopup();
        Assert.False(rig.Popup(SkillEnum.Heal).ActiveSelf);
        Assert.True(rig.Popup(SkillEnum.Drone).ActiveSelf);
        rig.Screen.ToogleDronePopup();
        Assert.False(rig.Popup(SkillEnum.Drone).ActiveSelf);
        // One click sound per toggle: heal open, drone open, drone closed. Closing the heal popup
        // on the way adds none.
        Assert.Equal(3, rig.Host.World.Audio.Played.Count(c => c == "Click"));
    }
}
