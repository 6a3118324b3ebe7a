/*
 * Builds the success and failure screens from one layout and stores their parts in a LevelComplete
 * component. Each outcome is described by a Look, which Screen turns into a hidden object plus its
 * two amount labels. LevelComplete gets these references to show a screen and fill in the amounts.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The two screens that end a run, over everything else: a dossier card with a coloured header, the coins and
/// experience the run earned, and one button back to the title screen.
/// </summary>
public static class ResultScreens
{
    public const string ContinueButton = "ContinueButton";
    public const string RetryButton = "RetryButton";
    public static readonly Color Success = Color.Hex("#3FA45B");
    private static readonly Vector2 CardSize = new(880f, 1180f);

    /// <summary>
    /// The component sits on an object outside the canvas, so hiding a screen does not switch it or
    /// its audio player off.
    /// </summary>
    public static LevelComplete Build(World world, GameManager manager)
    {
        var canvas = UiFactory.Canvas(world, "ResultsUI", sortOrder: 20);
        var results = world.Create("LevelComplete").AddComponent<LevelComplete>();
        results.audio = results.GameObject.AddComponent<AudioPlayer>();
        results.successSting = MusicTracks.ChapterComplete;
        results.failSting = MusicTracks.MissionFailed;
        // Screen returns the object, the coins label and the experience label in that order. The
        // two labels have the same type, so swapping them in the assignment below would still
        // compile and show each amount in the wrong row.
        var won = Screen(world, canvas.Transform, new Look("SuccessScreen", "CHAPTER COMPLETE", "All targets eliminated", Success,
            ResultArt.Folder(), "CONTINUE", ContinueButton), manager);
        (results.successScreen, results.successMoneyText, results.successExpText) = won;
        var lost = Screen(world, canvas.Transform, new Look("FailScreen", "MISSION FAILED", "The agent is down", UiFactory.Stamp,
            ResultArt.Cross(), "TRY AGAIN", RetryButton), manager);
        (results.failScreen, results.failMoneyText, results.failExpText) = lost;
        return results;
    }

    /// <summary>
    /// What differs between the two outcomes; sizes and positions are fixed in Screen. Colour tints
    /// both the header and the button.
    /// </summary>
    private sealed record Look(string Name, string Title, string Subtitle, Color Colour, Sprite Emblem, string Action, string ButtonName);

    private static (GameObject screen, TextLabel coins, TextLabel experience) Screen(World world, Transform canvas, Look look, GameManager manager)
    {
        // The stretched root carries the dark shade and the card, so switching this one object
        // shows or hides the whole screen.
        var screen = UiFactory.Stretched(world, look.Name, canvas);
        var shade = screen.AddComponent<Image>();
        shade.Color = UiFactory.Ink.WithAlpha(0.82f);
        var card = UiFactory.Panel(world, "Card", screen.Transform, UiRect.Centre.At(0f, 40f).Sized(CardSize), Color.White,
            Sprites.RoundedPanel(CardSize.X / CardSize.Y, UiFactory.Paper));
        // The opening animation sits on the card alone, so the card swells while the shade behind
        // it keeps its size.
        card.GameObject.AddComponent<Animator>().Controller = ResultArt.CardOpen;
        var header = UiFactory.Panel(world, "Header", card.Transform, UiRect.Top.At(0f, -30f).Sized(800f, 170f), Color.White,
            Sprites.RoundedPanel(800f / 170f, look.Colour));
        UiFactory.Label(world, "Title", header.Transform, look.Title, 72, Color.White, UiRect.Centre.At(0f, 6f).Sized(780f, 150f));
        UiFactory.Panel(world, "Emblem", card.Transform, UiRect.Top.At(0f, -240f).Sized(300f, 230f), Color.White, look.Emblem);
        var subtitle = UiFactory.Label(world, "Subtitle", card.Transform, look.Subtitle, 52, UiFactory.Ink,
            UiRect.Top.At(0f, -500f).Sized(800f, 80f));
        subtitle.OutlineColor = null;
        // The rows are 145 apart and 120 high, which leaves a gap of 25.
        var coins = Row(world, card.Transform, "Coins", "COINS", CoinArt.Icon(), -600f);
        var experience = Row(world, card.Transform, "Experience", "EXPERIENCE", ResultArt.Star(), -745f);
        var button = UiFactory.Button(world, look.ButtonName, card.Transform, look.Action, UiRect.Bottom.At(0f, 110f).Sized(600f, 150f),
            look.Colour, Color.White);
        // Both screens call the same Retry, whether the button reads CONTINUE or TRY AGAIN; any
        // difference between winning and losing has to be settled outside this button.
        button.OnClick.AddListener(manager.Retry);
        button.IsDefault = true;
        // Hidden only after the parts are built; the returned labels can still be written to while
        // the screen is off.
        screen.SetActive(false);
        return (screen, coins, experience);
    }

    /// <summary>A strip with an icon, a caption and the amount on the right; returns the amount's label.</summary>
    private static TextLabel Row(World world, Transform card, string name, string caption, Sprite icon, float y)
    {
        var strip = UiFactory.Panel(world, name, card, UiRect.Top.At(0f, y).Sized(760f, 120f), Color.White,
            Sprites.RoundedPanel(760f / 120f, UiFactory.Ink.WithAlpha(0.1f)));
        // Icon and caption are measured from the strip's left edge and the amount from its right,
        // so a longer number grows towards the caption.
        UiFactory.Panel(world, name + "Icon", strip.Transform, UiRect.Left.At(24f, 0f).Sized(90f, 90f), Color.White, icon);
        var label = UiFactory.Label(world, name + "Caption", strip.Transform, caption, 50, UiFactory.Ink, UiRect.Left.At(140f, 2f).Sized(360f, 90f),
            TextAnchor.MiddleLeft);
        label.OutlineColor = null;
        // "X0" stands until the amount is set; the label is returned so that LevelComplete can
        // hold it.
        var amount = UiFactory.Label(world, name + "Text", strip.Transform, "X0", 68, UiFactory.Ink, UiRect.Right.At(-30f, 2f).Sized(300f, 100f),
            TextAnchor.MiddleRight);
        amount.OutlineColor = null;
        return amount;
    }
}
