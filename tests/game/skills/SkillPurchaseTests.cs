/*
 * Checks what happens between showing the skill cards and the start of the next level.
 * PurchaseSkill only selects a card and marks its skill as taken; CloseSkillScreen then checks the
 * files, pays, applies the effect and hides the screen, and the level moves on a few seconds
 * later. The tests follow that order on a DraftRig and read the results from the files, shooter,
 * body, health, saved settings, log and vibrations. ThreeCards and SpecialFirst open the draft and
 * confirm the card layout that the tests rely on.
 */
using Dossier.Engine;
using Dossier.Game;
using static Dossier.Tests.Game.Skills.DraftRig;

namespace Dossier.Tests.Game.Skills;

public class SkillPurchaseTests
{
    /// <summary>
    /// Demanding three filled cards up front guarantees that the picks by number below refer to a
    /// real skill.
    /// </summary>
    private static DraftRig ThreeCards(int files, params Skill[] skills)
    {
        var rig = new DraftRig(skills, files);
        rig.Open();
        Assert.Equal(3, rig.Shown.Length);
        return rig;
    }

    [Fact]
    public void Showing_fills_the_cards_and_turns_the_camera_to_the_skill_view()
    {
        var rig = ThreeCards(10, Boost("a", 4), Boost("b", 5), Boost("c", 6));
        Assert.True(rig.Draft.GameObject.ActiveSelf);
        Assert.Equal(CameraMode.Skill, rig.CameraRig.currentMode);
        var card = rig.Draft.skill2!;
        Assert.Equal(card.skillName, rig.Draft.skillHeaderText2!.Text);
        Assert.Equal(card.description, rig.Draft.skillDescriptionText2!.Text);
        Assert.Equal(card.cost.ToString(), rig.Draft.skillCostText2!.Text);
    }

    [Fact]
    public void A_fallen_agent_hides_the_screen_at_once_but_the_draw_still_runs()
    {
        var rig = new DraftRig([Boost("a", 4), Boost("b", 5), Boost("c", 6)], files: 10);
        // Health drops to 0 before the draft opens, so opening it has to cope with an agent who is
        // already down.
        rig.Health.health = 0f;
        rig.Open();
        Assert.False(rig.Draft.GameObject.ActiveSelf);
        Assert.Equal(3, rig.Shown.Length);
        Assert.Equal(CameraMode.Skill, rig.CameraRig.currentMode);
    }

    /// <summary>
    /// The prices differ, so the files left show which card was paid for. Power goes from 2 to 2 ×
    /// 1.1 = 2.2; applying both picks would give 2.42. Each pick gives a selection tap, and the
    /// heavy impact comes once, with the payment.
    /// </summary>
    [Fact]
    public void Two_picks_before_the_close_mark_both_taken_and_pay_and_apply_only_the_last()
    {
        var rig = ThreeCards(20, Boost("a", 4, SkillStats.Power), Boost("b", 5, SkillStats.Power), Boost("c", 6, SkillStats.Power));
        var first = rig.Draft.skill1!;
        var last = rig.Draft.skill3!;
        rig.Draft.PurchaseSkill(1);
        rig.Draft.PurchaseSkill(3);
        rig.Draft.CloseSkillScreen();
        Assert.True(rig.StateOf(first.name)!.permanentlyDisabled);
        Assert.True(rig.StateOf(last.name)!.permanentlyDisabled);
        Assert.Equal(20 - last.cost, rig.Files.files);
        Assert.Equal(2f * 1.1f, rig.Shooter.power, 1e-5f);
        Assert.Contains(rig.Host.Logged, l => l.Text == "Skill satın alındı: " + last.skillName);
        Assert.DoesNotContain(rig.Host.Logged, l => l.Text == "Skill satın alındı: " + first.skillName);
        Assert.Equal([HapticPreset.Selection, HapticPreset.Selection, HapticPreset.HeavyImpact], rig.Host.Vibrated);
        Assert.False(rig.Draft.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_the_files_at_the_close_nothing_is_paid_or_applied_but_the_next_level_still_starts()
    {
        var rig = ThreeCards(10, Boost("a", 10), Boost("b", 10), Boost("c", 10));
        rig.Draft.PurchaseSkill(2);
        // The pick was affordable with 10 files; spending 3 in between leaves 7 against a price of
        // 10. The check that counts is therefore the one at the close, and the failed payment does
        // not undo the taken mark.
        rig.Files.SpendFile(3);
        rig.Draft.CloseSkillScreen();
        Assert.Contains(rig.Host.Logged, l => l.Level == LogLevel.Warning && l.Text == "Yeterli paranız yok!");
        Assert.Equal(7, rig.Files.files);
        Assert.Equal(2f, rig.Shooter.power);
        Assert.True(rig.StateOf(rig.Draft.skill2!.name)!.permanentlyDisabled);
        Assert.False(rig.Draft.GameObject.ActiveSelf);
        // The level changes only after a delay, so time has to run before it is read.
        rig.Host.StepSeconds(3.5f);
        Assert.Equal(1, rig.Manager.levelId);
    }

    [Fact]
    public void Haptics_switched_off_leave_the_pick_silent_to_the_hand()
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.HapticEnabled, 0);
        var rig = new DraftRig([Boost("a", 4), Boost("b", 5), Boost("c", 6)], files: 10, settings: settings);
        rig.Open();
        rig.Draft.PurchaseSkill(1);
        rig.Draft.CloseSkillScreen();
        Assert.Empty(rig.Host.Vibrated);
    }

    /// <summary>
    /// Values are percentages: power 2 with 10 becomes 2.2, and the stealth of 10 saved below
    /// becomes 15 with 50. The lower-case "power" matches no stat, so the skill is paid for while
    /// power stays at 2.
    /// </summary>
    [Theory]
    [InlineData(SkillStats.Power, 10f, 2.2f)]
    [InlineData(SkillStats.Range, 20f, 2.2f)]
    [InlineData(SkillStats.CritDamage, 20f, 2.4f)]
    [InlineData(SkillStats.CritChance, 20f, 54f)]
    [InlineData(SkillStats.FireRate, 20f, 1.2f)]
    [InlineData(SkillStats.Reload, 30f, 1.3f)]
    [InlineData(SkillStats.MaxHealth, 25f, 100f)]
    [InlineData(SkillStats.Stealth, 50f, 15f)]
    [InlineData(SkillStats.Heal, 25f, 70f)]
    [InlineData("power", 10f, 2f)]
    public void A_stat_boost_raises_its_stat_by_name_case_included_once_paid(string stat, float value, float after)
    {
        var settings = new SavedSettings();
        settings.SetFloat(SavedKeys.Stealth, 10f);
        // The three cards carry the same price and effect, so picking card 1 gives the same result
        // whatever order the draw puts them in: 9 − 4 = 5 files left.
        var rig = new DraftRig([Boost("x", 4, stat, value), Boost("y", 4, stat, value), Boost("z", 4, stat, value)], files: 9, settings: settings);
        rig.Open();
        rig.Draft.PurchaseSkill(1);
        rig.Draft.CloseSkillScreen();
        Assert.Equal(5, rig.Files.files);
        // The misspelt name is read back as power to show that it did not change. The default arm
        // serves Heal.
        float read = (stat == "power" ? SkillStats.Power : stat) switch
        {
            SkillStats.Power => rig.Shooter.power,
            SkillStats.Range => rig.Shooter.range,
            SkillStats.CritDamage => rig.Shooter.critDamage,
            SkillStats.CritChance => rig.Shooter.critPercentage,
            SkillStats.FireRate => rig.Body.fireRateMultiplier,
            SkillStats.Reload => rig.Body.shootSpeedMultiplier,
            SkillStats.MaxHealth => rig.Health.maxHealth,
            SkillStats.Stealth => rig.Health.stealth,
            _ => rig.Health.health,
        };
        Assert.Equal(after, read, 1e-4f);
    }

    /// <summary>
    /// Two effects cost power: the dual shot leaves 2 × 0.6 = 1.2 and the projectile 2 × 0.56 =
    /// 1.12. The rest leave it at 2.
    /// </summary>
    [Theory]
    [InlineData(SavedKeys.Distractor, true, 2f)]
    [InlineData(SavedKeys.Grenade, true, 2f)]
    [InlineData(SavedKeys.ToxicBomb, true, 2f)]
    [InlineData(SavedKeys.Drone, true, 2f)]
    [InlineData(SavedKeys.Minigun, true, 2f)]
    [InlineData(SavedKeys.DualShot, false, 1.2f)]
    [InlineData(SavedKeys.Projectile, false, 1.12f)]
    [InlineData(SavedKeys.DoubleIntel, false, 2f)]
    [InlineData(SavedKeys.TripleIntel, false, 2f)]
    [InlineData(SavedKeys.LifeSteal, false, 2f)]
    [InlineData(SavedKeys.Silent, false, 2f)]
    public void A_special_skill_sets_its_flag_for_the_run_and_a_gadget_also_the_gadget_flag(string effect, bool gadget, float power)
    {
        var settings = new SavedSettings();
        // Life steal, the minigun and the drone are not offered without their unlocks, so all
        // three are saved before the draft is built; the other effects do not need them.
        settings.SetInt(SavedKeys.SkillHeal, 1);
        settings.SetInt(SavedKeys.SkillMiniGun, 1);
        settings.SetInt(SavedKeys.SkillDrone, 1);
        var rig = SpecialFirst(Special("x", 12, effect), settings);
        rig.Draft.PurchaseSkill(1);
        rig.Draft.CloseSkillScreen();
        Assert.Equal(8, rig.Files.files);
        Assert.Equal(1, rig.Host.Saved.GetInt(effect, 0));
        Assert.Equal(gadget ? 1 : 0, rig.Host.Saved.GetInt(SavedKeys.Skill, 0));
        Assert.Equal(power, rig.Shooter.power, 1e-5f);
        // Stored with the run, so a resumed run hits as hard as this one.
        Assert.Equal(power, rig.Host.Saved.GetFloat(SavedKeys.Power, 2f), 1e-5f);
        Assert.Equal(effect == SavedKeys.DualShot, rig.Body.secondWeaponActive);
    }

    /// <summary>
    /// Payment does not depend on the effect being known: 20 − 12 leaves 8 files. Neither a flag
    /// under that name nor the gadget flag is set, and the warning quotes the name so the catalogue
    /// entry can be found.
    /// </summary>
    [Fact]
    public void An_unknown_effect_is_paid_for_logged_and_otherwise_ignored()
    {
        var rig = SpecialFirst(Special("x", 12, "Jetpack"), new SavedSettings());
        rig.Draft.PurchaseSkill(1);
        rig.Draft.CloseSkillScreen();
        Assert.Equal(8, rig.Files.files);
        Assert.Equal(0, rig.Host.Saved.GetInt("Jetpack", 0));
        Assert.Equal(0, rig.Host.Saved.GetInt(SavedKeys.Skill, 0));
        Assert.Contains(rig.Host.Logged, l => l.Level == LogLevel.Warning && l.Text.Contains("'Jetpack'"));
    }

    [Fact]
    public void A_catalogue_with_nothing_to_offer_closes_the_draft_at_once_so_the_run_goes_on()
    {
        // The only skill costs 50 against 3 files and there is no free one to fall back on, so no
        // card can be filled. Waiting for a pick would leave the run stuck.
        var rig = new DraftRig([Boost("dear", 50)], files: 3);
        rig.Open();
        Assert.False(rig.Draft.GameObject.ActiveSelf);
        Assert.Equal(3, rig.Files.files);
        rig.Host.StepSeconds(3.5f);
        Assert.Equal(1, rig.Manager.levelId);
    }

    /// <summary>The special skill is the only one, so the top special skill, and leads the cards.</summary>
    private static DraftRig SpecialFirst(Skill special, SavedSettings settings)
    {
        // With 20 files all three are affordable and the 60 percent price floor does not apply
        // yet. The boosts cost more than the 12 the callers ask for the special, so it leads by
        // being special, not by price. The special must be named "x" for the check below.
        var rig = new DraftRig([special, Boost("y", 13), Boost("z", 14)], files: 20, settings: settings);
        rig.Open();
        Assert.Equal("x", rig.Draft.skill1!.name);
        return rig;
    }
}
