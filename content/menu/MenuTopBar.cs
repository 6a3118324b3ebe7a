/*
 * Lays out the strip at the top of the menu and returns the experience bar's component. Build
 * shades the strip, adds the wallet and the two switches, then assembles the bar from a badge, a
 * dark track and a fill, storing the parts that change on LevelProgressBar. The caller must still
 * set menuButtons and levelUpPage on the result, as MenuScene.Build does once those objects exist.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>The menu's top bar: the wallet (the menu's own), the sound and haptics switches, and under them the experience bar with its level badge.</summary>
public static class MenuTopBar
{
    /// <summary>The wallet's pill, where the game's HUD has its chapter label.</summary>
    private static readonly UiRect Wallet = UiRect.TopLeft.At(50f, -50f).Sized(300f, 90f);

    private static readonly UiRect Switch = UiRect.TopRight.At(-50f, -40f).Sized(110f, 110f);
    /// <summary>
    /// The haptics switch covers 50 to 160 from the right edge, so starting at 180 leaves a gap of
    /// 20.
    /// </summary>
    private static readonly UiRect SoundSwitch = UiRect.TopRight.At(-180f, -40f).Sized(110f, 110f);
    private static readonly Vector2 BarSize = new(980f, 100f);
    /// <summary>
    /// Distance from the canvas top down to the bar's centre. At 100 high the bar spans 165 to 265:
    /// under the switches, which end at 150, and inside the shade, which ends at 280.
    /// </summary>
    private const float BarCentreY = -215f;
    private static readonly Vector2 TrackSize = new(720f, 60f);

    /// <summary>Builds the bar; its particle is held in front of <paramref name="camera"/>, where the bar is on screen.</summary>
    public static LevelProgressBar Build(World world, Transform canvas, Camera camera)
    {
        UiFactory.Panel(world, "TopShade", canvas, UiRect.Top.Sized(Canvas.DefaultReferenceWidth, MenuScene.TopBar - 20f),
            UiFactory.Ink.WithAlpha(0.45f));
        world.Create("PlayerMoney").AddComponent<PlayerMoney>().text = WalletHud.Build(world, canvas, Wallet);
        HapticsSwitch.Build(world, canvas, Switch);
        SoundMenu.Build(world, canvas, SoundSwitch);
        var root = UiFactory.Panel(world, "ExperienceBar", canvas, UiRect.Top.At(0f, BarCentreY).Sized(BarSize).PivotAt(UiRect.Middle),
            Color.Clear);
        var bar = root.GameObject.AddComponent<LevelProgressBar>();
        bar.levelExperienceData = ProgressionTables.ExperienceTable();
        var badge = UiFactory.Panel(world, "LevelBadge", root.Transform, UiRect.Left.At(110f, 0f).Sized(220f, 100f).PivotAt(UiRect.Middle),
            Color.White, Sprites.RoundedPanel(2.2f, UiFactory.Accent));
        // The animator sits on the badge, not on the bar's root, so the level-up pulse leaves the
        // track and fill alone.
        bar.animator = badge.GameObject.AddComponent<Animator>();
        bar.animator.Controller = PopAnimations.MenuLevelUpPulse;
        bar.levelText = MenuScene.InkLabel(world, "LevelText", badge.Transform, "Lv. 1", 56, UiRect.Centre.At(0f, 6f).Sized(210f, 90f));
        // The track is 12 larger than the fill each way and 6 nearer the right edge, which leaves
        // an even dark rim of 6.
        UiFactory.Panel(world, "Track", root.Transform, UiRect.Right.At(-10f, 0f).Sized(TrackSize + new Vector2(12f, 12f)), Color.White,
            Sprites.RoundedPanel(TrackSize.X / TrackSize.Y, UiFactory.Ink));
        bar.mask = UiFactory.Panel(world, "Fill", root.Transform, UiRect.Right.At(-16f, 0f).Sized(TrackSize), Color.White,
            Sprites.RoundedPanel(TrackSize.X / TrackSize.Y, MenuPalette.XpFill));
        bar.mask.Type = ImageType.Filled;
        bar.mask.FillMethod = FillMethod.Horizontal;
        bar.mask.FillAmount = 0f;
        var lens = camera.Transform;
        // The layout measures down from the top, while this point counts up from the bottom, hence
        // height plus the negative BarCentreY: 215 below the top edge, midway across.
        var at = SkillScreenEffects.InFrontOf(camera, new Vector2(Canvas.DefaultReferenceWidth / 2f, Canvas.DefaultReferenceHeight + BarCentreY));
        bar.particle = SkillScreenEffects.Choice(world, lens, at);
        return bar;
    }
}
