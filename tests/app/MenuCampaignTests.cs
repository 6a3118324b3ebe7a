using Dossier.App;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.App;

public class MenuCampaignTests
{
    /// <summary>
    /// Three runs from a fresh install, the pilot buying in the menu between them; then, back in the menu, every tab
    /// shows what the save holds: the wallet, the experience level, each shop row's level and the owned unlocks.
    /// </summary>
    [Fact]
    public void Three_pilot_runs_from_the_menu_leave_a_save_the_menu_shows_as_it_is()
    {
        var world = new World(seed: 2);
        GameContent.Install(world);
        world.Scenes.LoadNow(0);
        var pilot = new Autopilot { LeavesResultScreens = true };
        var host = new HeadlessHost(world) { BeforeStep = pilot.Drive };
        while (!(pilot.MenuStarts == 3 && world.Scenes.ActiveScene == 0) && host.Frames < 60 * 60 * 30) host.Step();
        Assert.Equal(0, world.Scenes.ActiveScene);
        host.BeforeStep = null;
        host.StepSeconds(8f);
        if (world.Ui.FindButton(LevelUpPage.ContinueButton) != null) Assert.True(host.Click(LevelUpPage.ContinueButton));
        host.Step();

        var saved = host.Saved;
        Assert.True(saved.GetInt(SavedKeys.XpLevel, 1) > 1, "three chapter runs earn a level");
        Assert.True(ProgressionTables.ShopTypes.Any(t => saved.GetInt(SavedKeys.UpgradeLevel(t), 1) > 1), "the pilot bought an upgrade");
        Assert.Equal(NumberText.Of(saved.GetFloat(SavedKeys.Coin, 0f)), PlayerMoney.Instance!.text!.Text);
        Assert.Equal($"Lv. {saved.GetInt(SavedKeys.XpLevel, 1)}", world.Objects.FindObjectOfType<LevelProgressBar>()!.levelText!.Text);

        Assert.True(host.Click(MenuTabBar.UpgradesTab));
        host.Step();
        var rows = world.Objects.FindObjectsOfType<UpgradeStats>();
        Assert.Equal(ProgressionTables.ShopTypes.Order(), rows.Select(r => r.upgradeType).Order());
        Assert.All(rows, r => Assert.Equal($"LEVEL {saved.GetInt(SavedKeys.UpgradeLevel(r.upgradeType), 1)}", r.levelText!.Text));

        Assert.True(host.Click(MenuTabBar.SkillsTab));
        host.Step();
        var skills = world.Objects.FindObjectOfType<MenuSkillManager>()!;
        Assert.Equal(saved.GetInt(SavedKeys.SkillHeal, 0) == 1, skills.healSuccessImage!.ActiveSelf);
        Assert.Equal(saved.GetInt(SavedKeys.SkillMiniGun, 0) == 1, skills.miniGunSuccessImage!.ActiveSelf);
        Assert.Equal(saved.GetInt(SavedKeys.SkillDrone, 0) == 1, skills.droneSuccessImage!.ActiveSelf);
    }

    /// <summary>The pilot looks for a purchase every frame it is in the menu: the look allocates nothing.</summary>
    [Fact]
    public void Looking_for_the_cheapest_purchase_allocates_nothing()
    {
        var settings = new SavedSettings();
        settings.SetFloat(SavedKeys.Coin, 5000f);
        settings.SetInt(SavedKeys.XpLevel, 4);
        Assert.NotNull(MenuShopper.Cheapest(settings));
        Assert.Equal(0, Allocations.Steady(() => MenuShopper.Cheapest(settings)));
    }
}
