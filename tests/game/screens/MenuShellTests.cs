/*
 * Checks the menu around the level bar: the first-start tutorial, the tabs, the chapter display,
 * the start button and the haptics switch. Each test saves the values it needs, builds a MenuRig,
 * which loads the menu from them, and then clicks buttons or calls the tab methods. Results are
 * compared as short letter strings, with a dash for whatever is hidden or locked. What a click
 * saves is read from the same settings, so a second rig on them shows what lasts.
 */
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Screens;

public class MenuShellTests
{
    /// <summary>
    /// The defaults describe a returning player: tutorial done, chapter 1, haptics on. A test
    /// overrides just the value it is about.
    /// </summary>
    private static SavedSettings Saved(int tutorial = 1, int chapter = 1, int haptics = 1)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.Tutorial, tutorial);
        settings.SetInt(SavedKeys.ChapterId, chapter);
        settings.SetInt(SavedKeys.HapticEnabled, haptics);
        return settings;
    }

    [Fact]
    public void The_first_start_points_at_the_start_button_and_locks_the_other_tabs_only_once()
    {
        var settings = Saved(tutorial: 0);
        // Building the rig is itself the first start: it shows the hand, locks the tabs and stores
        // the tutorial as done.
        var first = new MenuRig(settings);
        Assert.True(first.Tabs.tutorialHand!.ActiveSelf);
        Assert.Equal("---P", first.Unlocked());
        Assert.Equal(1, settings.GetInt(SavedKeys.Tutorial, 0));
        // A click on a locked button reports false, so the lock is tested by use as well as by its
        // flag.
        Assert.False(first.Host.Click("Skills"));

        var back = new MenuRig(settings);
        Assert.False(back.Tabs.tutorialHand!.ActiveSelf);
        Assert.Equal("SMUP", back.Unlocked());
    }

    public static TheoryData<string, string, string> TabCases => new()
    {
        // button clicked → screens shown (mission, skills, upgrades), badges still shown (upgrade, skill)
        { "Mission", "M--", "US" },
        { "Skills", "-S-", "U-" },
        { "Upgrades", "--U", "-S" },
    };

    [Theory]
    [MemberData(nameof(TabCases))]
    public void A_tab_shows_its_screen_selects_its_button_and_clears_its_badge(string button, string screens, string badges)
    {
        var rig = new MenuRig(Saved());
        var tabs = rig.Tabs;
        // The rig leaves these three buttons without listeners, so they are bound here before any
        // click.
        tabs.missionButton!.OnClick.AddListener(tabs.ShowLevelScreen);
        tabs.skillsButton!.OnClick.AddListener(tabs.ShowSkillsScreen);
        tabs.upgradeButton!.OnClick.AddListener(tabs.ShowUpgradesScreen);
        // Starting on the skills screen makes the mission case a real change, since that screen is
        // the one open at load. It also clears the skills badge, which is why the next line shows
        // it again.
        tabs.ShowSkillsScreen();
        tabs.skillButonAlert!.SetActive(true);
        Assert.True(rig.Host.Click(button));

        Assert.Equal(screens, Letters("MSU", tabs.levelScreen!.ActiveSelf, tabs.skillsScreen!.ActiveSelf, tabs.upgradesScreen!.ActiveSelf));
        Assert.Equal(badges, Letters("US", tabs.upgradeButonAlert!.ActiveSelf, tabs.skillButonAlert.ActiveSelf));
        var images = new[] { tabs.levelScreenButtonImg!, tabs.skillScreenButtonImg!, tabs.upgradesScreenButtonImg! };
        // The letters double as the expected sprites: for -S- the second image is the selected one
        // and the other two are the default.
        Assert.Equal(screens.Select(c => c == '-' ? tabs.defaultSprite : tabs.selectedSprite), images.Select(i => i.Sprite));
    }

    public static TheoryData<int, int, string, string, bool> Chapters => new()
    {
        // saved "ChapterId" → picture shown (0: none), name, difficulty, light blue
        { 1, 1, "Name 1", "Difficulty 1", false },
        // A chapter without a name shows its picture and nothing else.
        { 2, 2, MenuRig.AuthoredName, "", false },
        { 3, 3, "Name 3", "Difficulty 3", false },
        { 4, 4, "Name 4", "Difficulty 4", true },
        { 5, 5, "Name 5", "Difficulty 5", true },
        // Past the arrays: the last chapter, which the start button replays.
        { 6, 5, "CAMPAIGN COMPLETE", "Difficulty 5", true },
        { 40, 5, "CAMPAIGN COMPLETE", "Difficulty 5", true },
        { 0, 0, MenuRig.AuthoredName, "", false },
    };

    [Theory]
    [MemberData(nameof(Chapters))]
    public void The_mission_tab_shows_the_saved_chapter_in_light_blue_from_chapter_4(
        int chapter, int picture, string name, string difficulty, bool blue)
    {
        var rig = new MenuRig(Saved(chapter: chapter));
        var display = rig.Display;
        // Pictures count from 0 and chapters from 1, so chapter 5 is at index 4; a picture of 0
        // stands for no sprite at all.
        Assert.Same(picture == 0 ? null : rig.Pictures[picture - 1], display.levelImage!.Sprite);
        Assert.Equal(name, display.levelName!.Text);
        Assert.Equal(difficulty, display.difficulty!.Text);
        Assert.Equal(blue ? new Color(0f, 0.8143573f, 1f, 1f) : MenuRig.AuthoredColour, display.difficulty.Color);
    }

    [Fact]
    public void The_mission_tab_refreshes_each_time_it_is_shown()
    {
        var rig = new MenuRig(Saved(chapter: 3));
        // Leaving the tab and returning is what triggers the refresh, so the chapter is changed
        // while its screen is hidden.
        rig.Tabs.ShowSkillsScreen();
        rig.Saved.SetInt(SavedKeys.ChapterId, 4);
        rig.Tabs.ShowLevelScreen();
        Assert.Equal("Name 4", rig.Display.levelName!.Text);
    }

    /// <summary>
    /// The rig registers three chapters by default, so a saved 4 or 9 falls back to 3.
    /// </summary>
    public static TheoryData<int, int> Loads => new()
    {
        // saved "ChapterId" → chapter loaded and saved, of three
        { 1, 1 },
        { 3, 3 },
        { 4, 3 },
        { 9, 3 },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void Start_loads_the_saved_chapter_behind_the_loading_screen_for_at_least_3_seconds(int saved, int loaded)
    {
        var rig = new MenuRig(Saved(chapter: saved));
        Assert.True(rig.Host.Click("Start"));
        Assert.True(rig.Loader.loadingScreen!.ActiveSelf);
        // The limited chapter is stored at the click, before loading has finished.
        Assert.Equal(loaded, rig.Saved.GetInt(SavedKeys.ChapterId, 0));
        // The two steps bracket the three-second minimum: at 2.95 the menu is still there, and at
        // 3.05 the chapter has replaced it.
        rig.Host.StepSeconds(2.95f);
        Assert.Equal(0, rig.ShownChapter());
        rig.Host.StepSeconds(0.1f);
        Assert.Equal(loaded, rig.ShownChapter());
        Assert.Equal(loaded, rig.World.Scenes.ActiveScene);
    }

    /// <summary>
    /// Each row starts from the opposite setting: turning off from 1 shows the cross without a
    /// buzz, and turning on from 0 hides it and buzzes once.
    /// </summary>
    [Theory]
    [InlineData(1, true, 0)]
    [InlineData(0, false, 1)]
    public void The_haptics_switch_flips_the_setting_and_buzzes_once_only_when_turned_on(int before, bool crossedOut, int buzzes)
    {
        var rig = new MenuRig(Saved(haptics: before));
        Assert.Equal(before != 1, rig.Switch.cancelImage!.ActiveSelf);
        Assert.True(rig.Host.Click("Haptics"));
        Assert.Equal(1 - before, rig.Saved.GetInt(SavedKeys.HapticEnabled, -1));
        Assert.Equal(crossedOut, rig.Switch.cancelImage.ActiveSelf);
        Assert.Equal(buzzes, rig.Haptics(HapticPreset.HeavyImpact));
        // The total count is compared too, so a buzz of any other kind would fail the test.
        Assert.Equal(buzzes, rig.Host.Vibrated.Count);
    }

    [Fact]
    public void The_haptics_switch_shows_the_setting_again_whenever_it_comes_back()
    {
        var rig = new MenuRig(Saved());
        // The setting changes while the switch is inactive, so the cross can be right only if it
        // is read again on activation.
        rig.Switch.GameObject.SetActive(false);
        rig.Saved.SetInt(SavedKeys.HapticEnabled, 0);
        rig.Switch.GameObject.SetActive(true);
        Assert.True(rig.Switch.cancelImage!.ActiveSelf);
    }

    /// <summary>
    /// Pairs each letter with its flag in order, so the flags must follow the letters: MSU with
    /// true, false, false gives M--.
    /// </summary>
    private static string Letters(string letters, params bool[] shown) =>
        string.Concat(letters.Zip(shown, (letter, on) => on ? letter : '-'));
}
