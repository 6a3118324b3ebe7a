/*
 * Builds the three tab buttons along the menu's bottom edge and wires them to MenuButtons, whose
 * Show methods run on a click. Build makes the chosen and unchosen faces, creates the buttons
 * through Tab, then stores buttons, face images and badges on tabs. The screens those methods
 * switch between are not set here: MenuScene.Build assigns them to the same object afterwards.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>The tab bar along the bottom: mission, skills and upgrades, the chosen one in gold, badges on the last two.</summary>
public static class MenuTabBar
{
    /// <summary>
    /// Object names of the buttons. Inside this class they hide the tab classes of the same names,
    /// so MissionTab here is a string, not the class.
    /// </summary>
    public const string MissionTab = "Tab.Mission";
    public const string SkillsTab = "Tab.Skills";
    public const string UpgradesTab = "Tab.Upgrades";

    private static readonly Vector2 TabSize = new(336f, 200f);
    /// <summary>
    /// Steps of 360 between tabs 336 wide leave gaps of 24.
    /// </summary>
    private static readonly float[] TabX = [-360f, 0f, 360f];

    public static void Build(World world, Transform canvas, MenuButtons tabs, AlertManager alerts)
    {
        UiFactory.Panel(world, "TabBar", canvas, UiRect.Bottom.Sized(Canvas.DefaultReferenceWidth, MenuScene.TabBarHeight), Color.White,
            new Sprite("TabBarBand").Add(SpriteShape.Rect(Vector2.Zero, Vector2.One, UiFactory.Ink)));
        tabs.selectedSprite = Sprites.RoundedPanel(TabSize.X / TabSize.Y, UiFactory.Accent);
        tabs.defaultSprite = Sprites.RoundedPanel(TabSize.X / TabSize.Y, MenuPalette.DeskLight);
        var mission = Tab(world, canvas, MissionTab, "MISSION", MenuIcons.Mission(), TabX[0], tabs.ShowLevelScreen);
        var skills = Tab(world, canvas, SkillsTab, "SKILLS", MenuIcons.Skills(), TabX[1], tabs.ShowSkillsScreen);
        var upgrades = Tab(world, canvas, UpgradesTab, "UPGRADES", MenuIcons.Upgrades(), TabX[2], tabs.ShowUpgradesScreen);
        (tabs.missionButton, tabs.skillsButton, tabs.upgradeButton) = (mission, skills, upgrades);
        tabs.levelScreenButtonImg = mission.TargetGraphic;
        tabs.skillScreenButtonImg = skills.TargetGraphic;
        tabs.upgradesScreenButtonImg = upgrades.TargetGraphic;
        // Mission starts with the chosen face because MenuScene.Build hides the other two screens;
        // the two choices must stay in step.
        mission.TargetGraphic!.Sprite = tabs.selectedSprite;
        skills.TargetGraphic!.Sprite = upgrades.TargetGraphic!.Sprite = tabs.defaultSprite;
        // One badge object goes to both holders, so whichever switches it on or off changes what
        // the other holds too.
        tabs.skillButonAlert = alerts.skillsAlert = MenuScene.Badge(world, "SkillsAlert", skills.Transform, new Vector2(-30f, -16f));
        tabs.upgradeButonAlert = alerts.upgradeAlert = MenuScene.Badge(world, "UpgradesAlert", upgrades.Transform, new Vector2(-30f, -16f));
    }

    private static Button Tab(World world, Transform canvas, string name, string caption, Sprite icon, float x, Action show)
    {
        var button = UiFactory.Button(world, name, canvas, "", UiRect.Bottom.At(x, 20f).Sized(TabSize), MenuPalette.DeskLight, Color.White);
        button.OnClick.AddListener(show);
        var audio = button.GameObject.AddComponent<AudioPlayer>();
        audio.Clip = MenuSounds.TabClick;
        // A second listener on the same click, so one press both switches the tab and ticks.
        button.OnClick.AddListener(audio.Play);
        UiFactory.Panel(world, "Icon", button.Transform, UiRect.Top.At(0f, -22f).Sized(104f, 104f), Color.White, icon);
        UiFactory.Label(world, "Caption", button.Transform, caption, 40, Color.White, UiRect.Bottom.At(0f, 18f).Sized(TabSize.X, 60f));
        return button;
    }
}
