/*
 * Builds the level-up page once, hidden, and hands back the LevelUp component that drives it.
 * Build wires that component to its sound, texts, button and page, so callers need no lookup by
 * name. The canvas sorts at 20, below the loading screen's 30, so loading covers this page.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The level-up page over the whole menu: a paper card with a blue "LEVEL UP!" header, the star, the levels
/// ("Lv. 1 => 2"), the coin reward ("X3") and CONTINUE, which pays it. The card swells in each time it shows.
/// </summary>
public static class LevelUpPage
{
    /// <summary>
    /// Object name of the CONTINUE button, separate from its caption, so the wording can change
    /// without breaking a search by name.
    /// </summary>
    public const string ContinueButton = "LevelUpContinue";

    private static readonly Vector2 CardSize = new(820f, 1000f);

    public static LevelUp Build(World world)
    {
        var canvas = UiFactory.Canvas(world, "LevelUpUI", sortOrder: 20);
        // The component and its audio player live on an object of their own, outside the page, so
        // switching the page off does not switch them off too.
        var levelUp = world.Create("LevelUp").AddComponent<LevelUp>();
        levelUp.audio = levelUp.GameObject.AddComponent<AudioPlayer>();
        levelUp.audio.Clip = MenuSounds.LevelUp;
        var page = UiFactory.Stretched(world, "LevelUpPage", canvas.Transform);
        page.AddComponent<Image>().Color = UiFactory.Ink.WithAlpha(0.82f);
        var card = UiFactory.Panel(world, "Card", page.Transform, UiRect.Centre.At(0f, 40f).Sized(CardSize), Color.White,
            Sprites.RoundedPanel(CardSize.X / CardSize.Y, UiFactory.Paper));
        // The animator sits on the card rather than the page, so the dark backdrop keeps covering
        // the screen while the card scales.
        card.GameObject.AddComponent<Animator>().Controller = ResultArt.CardOpen;
        var header = UiFactory.Panel(world, "Header", card.Transform, UiRect.Top.At(0f, -30f).Sized(740f, 160f), Color.White,
            Sprites.RoundedPanel(740f / 160f, MenuPalette.Skills));
        UiFactory.Label(world, "Title", header.Transform, "LEVEL UP!", 80, Color.White, UiRect.Centre.At(0f, 6f).Sized(720f, 140f));
        // Offsets count down from the card's top: the star fills 220 to 460, the level text 480 to
        // 590 and the reward 610 to 740. Resizing one means shifting those below.
        UiFactory.Panel(world, "Star", card.Transform, UiRect.Top.At(0f, -220f).Sized(240f, 240f), Color.White, ResultArt.Star());
        levelUp.levelText = MenuScene.InkLabel(world, "LevelText", card.Transform, "Lv. 1 => 2", 76, UiRect.Top.At(0f, -480f).Sized(760f, 110f));
        var reward = UiFactory.Panel(world, "Reward", card.Transform, UiRect.Top.At(0f, -610f).Sized(440f, 130f), Color.White,
            Sprites.RoundedPanel(440f / 130f, UiFactory.Ink));
        UiFactory.Panel(world, "CoinIcon", reward.Transform, UiRect.Left.At(40f, 4f).Sized(96f, 96f), Color.White, CoinArt.Icon());
        levelUp.moneyText = UiFactory.Label(world, "MoneyText", reward.Transform, "X3", 72, UiFactory.Accent,
            UiRect.Left.At(160f, 6f).Sized(260f, 120f), TextAnchor.MiddleLeft);
        levelUp.continueButton = UiFactory.Button(world, ContinueButton, card.Transform, "CONTINUE", UiRect.Bottom.At(0f, 80f).Sized(580f, 150f),
            MenuPalette.Skills, Color.White);
        levelUp.continueButton.IsDefault = true;
        levelUp.page = page;
        // Hidden last, once everything is wired; the page reference is what brings it back.
        page.SetActive(false);
        return levelUp;
    }
}
