using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The skills tab: the heal, minigun and drone unlocks as three cards, each opening its popup below them, where
/// the unlock is explained. The card tells whether the unlock is owned, waits for a level or for the one before it,
/// or can be claimed.
/// </summary>
public static class SkillsTab
{
    private const float FirstCardY = -300f;
    private const float CardStep = 290f;

    /// <summary>Builds the tab's screen with its skill manager and hands the unlock table and the card badges to <paramref name="alerts"/>.</summary>
    public static GameObject Build(World world, Transform canvas, AlertManager alerts)
    {
        var screen = UiFactory.Panel(world, "SkillsScreen", canvas, MenuScene.TabArea, Color.Clear).GameObject;
        var skills = screen.AddComponent<MenuSkillManager>();
        skills.xpLevelSkillData = alerts.xpLevelSkillData = ProgressionTables.UnlockTable();
        skills.alertManager = alerts;
        skills.audio = screen.AddComponent<AudioPlayer>();
        skills.audio.Clip = MenuSounds.PopupClick;
        skills.skillPurhcaseSFX = MenuSounds.Purchase;
        skills.enabledBackground = UnlockCard.Background(MenuPalette.Skills);
        skills.disabledBackground = UnlockCard.Background(MenuPalette.Locked);
        UiFactory.Label(world, "Heading", screen.Transform, "FIELD UNLOCKS", 56, UiFactory.Accent, UiRect.Top.At(0f, -20f).Sized(1000f, 80f));
        UiFactory.Label(world, "Subtitle", screen.Transform, "Claimed once, yours for every run", 38, UiFactory.Paper,
            UiRect.Top.At(0f, -100f).Sized(1000f, 60f));
        var heal = UnlockCard.Build(world, screen.Transform, UnlockCard.Heal, FirstCardY, skills, skills.ToogleHealPopup, skills.ClaimHealSkill);
        var minigun = UnlockCard.Build(world, screen.Transform, UnlockCard.Minigun, FirstCardY - CardStep, skills, skills.ToogleMiniGunPopup,
            skills.ClaimMiniGunSkill);
        var drone = UnlockCard.Build(world, screen.Transform, UnlockCard.Drone, FirstCardY - 2 * CardStep, skills, skills.ToogleDronePopup,
            skills.ClaimDroneSkill);
        (skills.healBackgroundImage, skills.healIcon, skills.healSuccessImage, skills.healClaimButton, skills.healPriceText,
            skills.healXpLevelText, _, skills.healPopup, alerts.healAlert) = heal;
        (skills.healEnabledIcon, skills.healDisabledIcon) = (heal.EnabledIcon, heal.DisabledIcon);
        (skills.miniGunBackgroundImage, skills.miniGunIcon, skills.miniGunSuccessImage, skills.miniGunClaimButton, skills.miniGunPriceText,
            skills.miniGunXpLevelText, skills.miniGunUnlockText, skills.miniGunPopup, alerts.miniGunAlert) = minigun;
        (skills.miniGunEnabledIcon, skills.miniGunDisabledIcon) = (minigun.EnabledIcon, minigun.DisabledIcon);
        (skills.droneBackgroundImage, skills.droneIcon, skills.droneSuccessImage, skills.droneClaimButton, skills.dronePriceText,
            skills.droneXpLevelText, skills.droneUnlockText, skills.dronePopup, alerts.droneAlert) = drone;
        (skills.droneEnabledIcon, skills.droneDisabledIcon) = (drone.EnabledIcon, drone.DisabledIcon);
        return screen;
    }
}
