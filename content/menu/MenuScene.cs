using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// Scene 0, the menu: the wallet, the experience bar and the haptics switch at the top, the mission, skills and
/// upgrades tabs in the middle and the tab bar at the bottom, with the level-up page and the loading screen over
/// everything. The desk behind the panels is the 3D sky, so the level-up burst shows round the bar.
/// </summary>
public static class MenuScene
{
    /// <summary>Height of the top bar, from the top of the reference screen.</summary>
    public const float TopBar = 300f;

    /// <summary>Height of the tab bar, from the bottom of the reference screen.</summary>
    public const float TabBarHeight = 240f;

    /// <summary>Where every tab's contents sit: between the top bar and the tab bar.</summary>
    public static readonly UiRect TabArea = UiRect.Top.At(0f, -TopBar)
        .Sized(Canvas.DefaultReferenceWidth, Canvas.DefaultReferenceHeight - TopBar - TabBarHeight);

    public static void Build(World world)
    {
        world.RenderSettings = new RenderSettings { SkyTop = MenuPalette.Desk, SkyHorizon = MenuPalette.DeskLight };
        var camera = world.Create("Main Camera").AddComponent<Camera>();
        var canvas = UiFactory.Canvas(world, "MenuUI");
        var bar = MenuTopBar.Build(world, canvas.Transform, camera);
        var tabs = world.Create("MenuButtons").AddComponent<MenuButtons>();
        var alerts = world.Create("AlertManager").AddComponent<AlertManager>();
        world.Create("KeyCommands").AddComponent<KeyCommands>();
        var mission = MissionTab.Build(world, canvas.Transform, tabs);
        var skills = SkillsTab.Build(world, canvas.Transform, alerts);
        var upgrades = UpgradesTab.Build(world, canvas.Transform, alerts);
        MenuTabBar.Build(world, canvas.Transform, tabs, alerts);
        bar.menuButtons = tabs;
        bar.levelUpPage = LevelUpPage.Build(world);
        mission.loader.loadingScreen = LoadingScreen.Build(world);
        tabs.levelScreen = mission.screen;
        tabs.skillsScreen = skills;
        tabs.upgradesScreen = upgrades;
        tabs.tutorialHand = MissionTab.Hand(world, canvas.Transform);
        skills.SetActive(false);
        upgrades.SetActive(false);
        SceneAudio.Build(world, MusicTracks.MenuLoop);
    }

    /// <summary>A label on paper: ink without the outline that lifts labels off the 3D picture.</summary>
    public static TextLabel InkLabel(World world, string name, Transform parent, string text, float size, UiRect place,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? colour = null)
    {
        var label = UiFactory.Label(world, name, parent, text, size, colour ?? UiFactory.Ink, place, alignment);
        label.OutlineColor = null;
        return label;
    }

    /// <summary>A button showing a coin and a price; returns the button and the price's label.</summary>
    public static (Button button, TextLabel price) PriceButton(World world, string name, Transform parent, UiRect place, Color face)
    {
        var button = UiFactory.Button(world, name, parent, "", place, face, Color.White);
        var size = place.Size;
        float coin = size.Y * 0.56f;
        UiFactory.Panel(world, "CoinIcon", button.Transform, UiRect.Left.At(size.X * 0.1f, 4f).Sized(coin, coin), Color.White, CoinArt.Icon());
        var price = UiFactory.Label(world, "Price", button.Transform, "0", size.Y * 0.42f, Color.White,
            UiRect.Left.At(size.X * 0.1f + coin + 12f, 4f).Sized(size.X * 0.9f - coin - 24f, size.Y), TextAnchor.MiddleLeft);
        return (button, price);
    }

    /// <summary>A panel on which the rect's pivot is its centre, so a pulse swells it in place.</summary>
    public static Image Card(World world, string name, Transform parent, UiRect place, Color colour) =>
        UiFactory.Panel(world, name, parent, place.PivotAt(UiRect.Middle), Color.White,
            Sprites.RoundedPanel(place.Size.X / place.Size.Y, colour));

    /// <summary>A small red badge at a corner of <paramref name="parent"/>, hidden until the alerts light it.</summary>
    public static GameObject Badge(World world, string name, Transform parent, Vector2 corner)
    {
        var badge = UiFactory.Panel(world, name, parent, UiRect.TopRight.At(corner).Sized(76f, 76f).PivotAt(UiRect.Middle), Color.White,
            MenuIcons.Badge()).GameObject;
        badge.SetActive(false);
        return badge;
    }
}
