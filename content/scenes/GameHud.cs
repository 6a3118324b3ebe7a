using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The in-game screen: the chapter label, the wallet, the files and the target badge in one row at the top, the
/// haptics switch, and the tap-to-play start panel. The row and the evolution bar under it keep to the top tenth of
/// the screen, so the gates ahead come into view below them.
/// </summary>
public static class GameHud
{
    /// <summary>The height of the strip the top row and the evolution bar take.</summary>
    public const float TopStripHeight = 196f;

    public static readonly UiRect ChapterPlace = UiRect.TopLeft.At(36, -22).Sized(256, 72);

    private static readonly UiRect HapticsPlace = UiRect.TopRight.At(-40f, -220f).Sized(100f, 100f);

    /// <summary>Builds the screen and returns its canvas, for the parts other builders add to it.</summary>
    public static Transform Build(World world, GameManager manager)
    {
        var canvas = UiFactory.Canvas(world, "HUD");
        UiFactory.Panel(world, "TopShade", canvas.Transform, UiRect.Top.Sized(Canvas.DefaultReferenceWidth, TopStripHeight),
            new Color(0, 0, 0, 0.18f));
        manager.chapterText = UiFactory.Label(world, "ChapterText", canvas.Transform, "Chapter 1", 42, Color.White,
            ChapterPlace, TextAnchor.MiddleLeft);
        var badge = UiFactory.Panel(world, "TargetBadge", canvas.Transform, UiRect.TopRight.At(-30, -22).Sized(300, 72), Color.White,
            Sprites.RoundedPanel(300f / 72f, UiFactory.Ink.WithAlpha(0.85f)));
        manager.targetCountText = UiFactory.Label(world, "TargetCountText", badge.Transform, "Target 1/3", 42, UiFactory.Accent,
            UiRect.Centre.At(0, 3).Sized(300, 72));
        world.Create("PlayerMoney").AddComponent<PlayerMoney>().text = WalletHud.Build(world, canvas.Transform);
        world.Create("PlayerFiles").AddComponent<PlayerFiles>().text = FilesHud.Build(world, canvas.Transform);
        manager.UI = StartPanel(world, canvas.Transform, manager);
        // Over the start panel, so a tap on it reaches the switch rather than starting the run.
        manager.vibrationObj = HapticsSwitch.Build(world, canvas.Transform, HapticsPlace);
        return canvas.Transform;
    }

    private static GameObject StartPanel(World world, Transform parent, GameManager manager)
    {
        var panel = UiFactory.Stretched(world, "StartPanel", parent);
        var catcher = panel.AddComponent<Image>();
        catcher.Color = Color.Clear;
        var start = panel.AddComponent<Button>();
        start.OnClick.AddListener(manager.StartLevel);
        start.IsDefault = true;
        UiFactory.Panel(world, "Shade", panel.Transform, UiRect.Bottom.Sized(Canvas.DefaultReferenceWidth, 760), new Color(0, 0, 0, 0.22f));
        UiFactory.Panel(world, "Arrows", panel.Transform, UiRect.Bottom.At(0, 470).Sized(640, 160), Color.White,
            Sprites.Arrows(Color.White.WithAlpha(0.9f)));
        UiFactory.Panel(world, "Hand", panel.Transform, UiRect.Bottom.At(0, 390).Sized(170, 212), Color.White, Sprites.Hand());
        UiFactory.Label(world, "TapToPlay", panel.Transform, "TAP TO PLAY", 96, Color.White, UiRect.Bottom.At(0, 240).Sized(1000, 130));
        UiFactory.Label(world, "DragHint", panel.Transform, "Drag left and right to steer", 44, Palette.Bulb,
            UiRect.Bottom.At(0, 150).Sized(1000, 70));
        return panel;
    }
}
