/*
 * Boots the menu without a window and plays it through clicks and stepped time, then checks the
 * objects, the saved values and the log. Menu builds a world on the given settings, loads scene 0
 * and steps one frame; the haptics test does the same by hand for scene 1. The settings object is
 * what carries progress from one start to the next, so a test prepares it before booting and reads
 * it back through the host. Singletons such as GameManager and PlayerMoney are read after the
 * scene has loaded.
 */
using System.Collections;
using System.Reflection;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content;

public class MenuSceneTests
{
    /// <summary>
    /// The wiring test looks for at least one of each of these in the scene, so a script added here
    /// must be placed in the menu with its public reference fields filled.
    /// </summary>
    private static readonly Type[] MenuScripts =
    [
        typeof(MenuButtons), typeof(MenuLevelLoader), typeof(LoadingScene), typeof(VibrationButton), typeof(LevelProgressBar),
        typeof(LevelUp), typeof(UpgradeStats), typeof(UpgradesCharacterDetails), typeof(MenuSkillManager), typeof(AlertManager),
    ];

    /// <summary>
    /// The settings go to the world before the scene loads, so values a test wants the menu to
    /// start from must already be in them.
    /// </summary>
    private static HeadlessHost Menu(SavedSettings? settings = null)
    {
        var world = new World(settings, seed: 3);
        GameContent.Install(world);
        world.Scenes.LoadNow(0);
        var host = new HeadlessHost(world);
        host.Step();
        return host;
    }

    /// <summary>A returning player: the first start's tutorial is behind them.</summary>
    private static SavedSettings Returning(Action<SavedSettings>? more = null)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.Tutorial, 1);
        more?.Invoke(settings);
        return settings;
    }

    /// <summary>The object called <paramref name="name"/>, shown or hidden.</summary>
    private static GameObject Object(HeadlessHost host, string name) => host.World.Objects.Snapshot().Single(o => o.Name == name);

    /// <summary>
    /// Fails on anything logged above or below Info, so a warning breaks the test as well as an
    /// error.
    /// </summary>
    private static void NoErrors(HeadlessHost host) => Assert.DoesNotContain(host.Logged, l => l.Level != LogLevel.Info);

    [Fact]
    public void Every_menu_script_is_in_the_scene_with_all_its_fields_wired()
    {
        var host = Menu();
        // The search starts at the root objects because it descends through the children itself;
        // starting from all objects would list a nested script once per ancestor and break the
        // counts and Single calls below. Inactive objects are included since hidden screens must
        // be wired too.
        var scripts = host.World.Objects.Snapshot().Where(o => o.Transform.Parent == null)
            .SelectMany(o => o.GetComponentsInChildren<Behaviour>(includeInactive: true)).ToList();
        foreach (var type in MenuScripts)
        {
            var found = scripts.Where(type.IsInstanceOfType).ToList();
            Assert.True(found.Count > 0, type.Name);
            // Value types are left out because they can't be null, which leaves references,
            // strings and arrays.
            foreach (var script in found)
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public).Where(f => !f.FieldType.IsValueType))
            {
                var value = field.GetValue(script);
                Assert.True(value != null, $"{type.Name}.{field.Name}");
                // A collection that exists but holds nothing counts as unwired too.
                if (value is ICollection list) Assert.True(list.Count > 0, $"{type.Name}.{field.Name} is empty");
            }
        }
        Assert.Equal(ProgressionTables.ShopTypes.Count, scripts.OfType<UpgradeStats>().Count());
        var display = scripts.OfType<MenuLevelLoader>().Single();
        Assert.Equal(GameContent.Chapters.Count, display.levelNames.Length);
        Assert.Equal(GameContent.LastChapter, scripts.OfType<LoadingScene>().Single().lastChapter);
        Assert.Equal("Lv. 1", scripts.OfType<LevelProgressBar>().Single().levelText!.Text);
        NoErrors(host);
    }

    [Fact]
    public void The_first_start_points_at_start_and_locks_the_other_tabs_once()
    {
        var settings = new SavedSettings();
        var host = Menu(settings);
        Assert.True(Object(host, "TutorialHand").ActiveSelf);
        // Click returns false when the button can't be pressed, which is how a locked tab shows
        // itself here.
        Assert.False(host.Click(MenuTabBar.SkillsTab));
        Assert.False(host.Click(MenuTabBar.UpgradesTab));
        Assert.False(host.Click(MenuTabBar.MissionTab));
        Assert.NotNull(host.World.Ui.FindButton(MissionTab.StartButton));
        Assert.True(host.World.Ui.FindButton(MissionTab.StartButton)!.IsInteractableInHierarchy);

        // A new world on the same settings object stands for the second start. The hand is gone
        // and the tabs open because the first start left its mark in those settings.
        var again = Menu(settings);
        Assert.False(Object(again, "TutorialHand").ActiveSelf);
        Assert.True(again.Click(MenuTabBar.SkillsTab));
    }

    [Fact]
    public void Start_holds_the_loading_screen_three_seconds_of_game_time_then_opens_the_chapter()
    {
        var host = Menu(Returning());
        Assert.False(Object(host, "LoadingScreen").ActiveSelf);
        Assert.True(host.Click(MissionTab.StartButton));
        host.Step();
        Assert.True(Object(host, "LoadingScreen").ActiveSelf);
        // The two waits bracket the moment of the switch: the first ends about 0.2 s before the
        // loading time is over, the second about 0.2 s after it.
        host.StepSeconds(MenuAnimations.LoadingSeconds - 0.2f);
        Assert.Equal(0, host.World.Scenes.ActiveScene);
        host.StepSeconds(0.4f);
        Assert.Equal(1, host.World.Scenes.ActiveScene);
        Assert.NotNull(GameManager.Instance);
        NoErrors(host);
    }

    [Fact]
    public void The_tabs_switch_screens_and_the_shop_and_unlocks_spend_the_wallet()
    {
        // Twenty coins and experience level 2 are enough for one upgrade and one skill, so both
        // alerts are lit at the start.
        var host = Menu(Returning(s =>
        {
            s.SetFloat(SavedKeys.Coin, 20f);
            s.SetInt(SavedKeys.XpLevel, 2);
        }));
        var screens = new[] { "MissionScreen", "SkillsScreen", "UpgradesScreen" };
        // Checks all three screens at once, so a tab that opens its own screen without hiding the
        // previous one fails.
        void Showing(string shown) => Assert.All(screens, s => Assert.Equal(s == shown, Object(host, s).ActiveSelf));
        Showing("MissionScreen");
        Assert.True(Object(host, "UpgradesAlert").ActiveSelf);
        Assert.True(Object(host, "SkillsAlert").ActiveSelf);

        Assert.True(host.Click(MenuTabBar.UpgradesTab));
        host.Step();
        Showing("UpgradesScreen");
        Assert.False(Object(host, "UpgradesAlert").ActiveSelf);
        // An upgrade with nothing saved counts as level 1, so the first purchase is item 2. Its
        // cost and value are read from the table, which lets the balance change without touching
        // this test.
        var stealth = ProgressionTables.Upgrade(ProgressionTables.Stealth).GetUpgradeDataItem(2)!;
        Assert.True(host.Click(UpgradesTab.UpgradeButton(ProgressionTables.Stealth)));
        Assert.Equal(2, host.Saved.GetInt(SavedKeys.UpgradeLevel(ProgressionTables.Stealth), 1));
        Assert.Equal(stealth.Value, host.Saved.GetFloat(SavedKeys.StealthValue, 0f));
        Assert.Equal(20f - stealth.Cost, PlayerMoney.Instance!.coin);

        Assert.True(host.Click(MenuTabBar.SkillsTab));
        host.Step();
        Showing("SkillsScreen");
        Assert.True(host.Click(UnlockCard.CardHeal));
        Assert.True(Object(host, "HEALPopup").ActiveSelf);
        Assert.True(host.Click(UnlockCard.ClaimHeal));
        Assert.Equal(1, host.Saved.GetInt(SavedKeys.SkillHeal, 0));
        // The wallet must have paid for both purchases: 20 less the upgrade's cost, less the price
        // of the skill.
        Assert.Equal(20f - stealth.Cost - MenuSkillManager.HealSkillPrice, PlayerMoney.Instance.coin);
        Assert.Null(host.World.Ui.FindButton(UnlockCard.ClaimHeal));

        Assert.True(host.Click(MenuTabBar.MissionTab));
        host.Step();
        Showing("MissionScreen");
        NoErrors(host);
    }

    [Fact]
    public void A_run_s_experience_fills_the_bar_and_the_level_up_page_pays_its_reward()
    {
        var host = Menu(Returning(s => s.SetInt(SavedKeys.GainExp, 30)));
        // Start refuses the click while the experience from the run is still waiting to be
        // counted.
        Assert.False(host.Click(MissionTab.StartButton));
        host.StepSeconds(4f);
        Assert.True(Object(host, "LevelUpPage").ActiveSelf);
        var page = host.World.Objects.FindObjectsOfType<LevelUp>().Single();
        Assert.Equal("Lv. 1 => 2", page.levelText!.Text);
        // The X3 on the page and the 3 coins in the save after Continue are the same reward; the
        // wallet started without coins.
        Assert.Equal("X3", page.moneyText!.Text);
        Assert.Equal(2, host.Saved.GetInt(SavedKeys.XpLevel, 1));
        Assert.True(host.Click(LevelUpPage.ContinueButton));
        Assert.False(Object(host, "LevelUpPage").ActiveSelf);
        Assert.Equal(3f, host.Saved.GetFloat(SavedKeys.Coin, 0f));
        // The rest of the gain fills the new level's bar; then the menu opens up again.
        host.StepSeconds(1f);
        Assert.Equal(RunRemainder(), host.Saved.GetInt(SavedKeys.AvailableXpPoint, 0));
        Assert.True(host.World.Ui.FindButton(MissionTab.StartButton)!.IsInteractableInHierarchy);
        NoErrors(host);
    }

    /// <summary>
    /// Subtracts what the first level needs from the 30 points gained. This holds while 30 points
    /// pass one level and not two, so a change to the first rows of the table can break the test.
    /// </summary>
    private static int RunRemainder() => 30 - ProgressionTables.ExperienceTable().Items[0].NextLevelXPAmount;

    [Fact]
    public void The_haptics_switch_stands_in_the_chapter_until_the_run_starts()
    {
        var world = new World(Returning(), seed: 3);
        GameContent.Install(world);
        world.Scenes.LoadNow(1);
        var host = new HeadlessHost(world);
        host.Step();
        var manager = GameManager.Instance!;
        Assert.NotNull(manager.vibrationObj!.GetComponent<VibrationButton>());
        Assert.True(manager.vibrationObj.ActiveInHierarchy);
        Assert.True(host.Click(HapticsSwitch.ButtonName));
        // The default of 1 means that a missing key reads as on, so a 0 proves that the click
        // wrote the choice.
        Assert.Equal(0, host.Saved.GetInt(SavedKeys.HapticEnabled, 1));
        manager.StartLevel();
        Assert.False(manager.vibrationObj.ActiveInHierarchy);
    }
}
