/*
 * Builds the pause panel once, hidden, and wires its buttons to a PauseMenu. The menu sits on the
 * canvas and the key handler on an object of its own, so both stay active while the panel below
 * them is switched off. Build also hands the menu the panel and the two switch captions, which it
 * needs to show and relabel them.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>The pause panel over everything in the chapter: resume, the sound switch and volumes, the full-screen switch, the way back to the menu and the keys.</summary>
public static class PauseScreen
{
    public const string ResumeButton = "ResumeButton";
    public const string SoundButton = "SoundButton";
    public const string ScreenButton = "ScreenButton";
    public const string QuitButton = "QuitButton";
    public const string QuitNote = "Quitting to the menu gives up this run; coins and upgrades stay. Close the window instead to carry on next time.";
    public const string KeyList = "Esc / P   pause, resume\nM   sound on / off\nF11 / Alt+Enter   full screen\nA, D / Left, Right   steer\nEnter / Space   the main button";
    private static readonly Vector2 CardSize = new(900f, 1800f);
    private const float VolumesTop = -605f;
    /// <summary>
    /// Height taken by the three volume rows plus a small gap. Everything placed under them
    /// subtracts this, so a change of row height moves the lower buttons and texts together;
    /// CardSize is fixed and has to be checked by hand.
    /// </summary>
    private const float Below = 3 * SoundControls.RowHeight + 10f;
    private static readonly Vector2 ButtonSize = new(660f, 130f);

    /// <summary>Builds the hidden panel and the keys that open it, in a canvas of its own over the result screens.</summary>
    public static PauseMenu Build(World world)
    {
        // Sort order 30 puts the panel above the result screens at 20 and under the notice strip
        // at 100.
        var canvas = UiFactory.Canvas(world, "PauseUI", sortOrder: 30);
        var menu = canvas.AddComponent<PauseMenu>();
        world.Create("KeyCommands").AddComponent<KeyCommands>().pauseMenu = menu;
        var panel = UiFactory.Stretched(world, "PausePanel", canvas.Transform);
        // Catches every tap, so nothing under the panel can be pressed while the game stands still.
        panel.AddComponent<Image>().Color = UiFactory.Ink.WithAlpha(0.82f);
        var card = UiFactory.Panel(world, "Card", panel.Transform, UiRect.Centre.Sized(CardSize), Color.White,
            Sprites.RoundedPanel(CardSize.X / CardSize.Y, UiFactory.Paper)).Transform;
        Ink(UiFactory.Label(world, "Title", card, "PAUSED", 96, UiFactory.Ink, UiRect.Top.At(0f, -60f).Sized(800f, 130f)));
        var resume = Button(world, card, ResumeButton, "RESUME", -240f, UiFactory.Accent, UiFactory.Ink, menu.Resume);
        // Marks resume as the panel's main button, the one the key list promises for Enter and
        // Space.
        resume.IsDefault = true;
        // The caption is kept because its text depends on the sound state; the text given here is
        // only the starting one.
        menu.soundLabel = Caption(Button(world, card, SoundButton, PauseMenu.SoundOnText, -400f, UiFactory.Ink, Color.White, menu.ToggleSound));
        SoundControls.AddRows(world, card, card.GameObject.AddComponent<SoundSettingsPanel>(), VolumesTop);
        menu.screenLabel = Caption(Button(world, card, ScreenButton, PauseMenu.FullscreenOffText, -560f - Below, UiFactory.Ink, Color.White, menu.ToggleFullscreen));
        Button(world, card, QuitButton, "QUIT TO MENU", -720f - Below, UiFactory.Stamp, Color.White, menu.QuitToMenu);
        Ink(UiFactory.Label(world, "QuitNote", card, QuitNote, 36, UiFactory.Ink, UiRect.Top.At(0f, -870f - Below).Sized(760f, 130f)));
        Ink(UiFactory.Label(world, "KeysTitle", card, "KEYS", 44, UiFactory.Ink, UiRect.Top.At(0f, -1010f - Below).Sized(760f, 60f)));
        Ink(UiFactory.Label(world, "Keys", card, KeyList, 38, UiFactory.Ink, UiRect.Top.At(0f, -1080f - Below).Sized(760f, 300f), TextAnchor.UpperCenter));
        // The panel is handed over and hidden last, when all its children are in place.
        menu.panel = panel;
        panel.SetActive(false);
        return menu;
    }

    /// <summary>
    /// Buttons share one size and are placed by their distance from the card's top: steps of 160
    /// with a height of 130 leave gaps of 30.
    /// </summary>
    private static Button Button(World world, Transform card, string name, string caption, float y, Color face, Color text, Action onClick)
    {
        var button = UiFactory.Button(world, name, card, caption, UiRect.Top.At(0f, y).Sized(ButtonSize), face, text);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// Relies on UiFactory.Button naming its text child "Caption"; the lookup has no fallback if
    /// that name changes.
    /// </summary>
    private static TextLabel Caption(Button button) => button.Transform.Find("Caption")!.GameObject.GetComponent<TextLabel>()!;

    /// <summary>
    /// Drops the label's outline, for dark text lying straight on the pale card.
    /// </summary>
    private static void Ink(TextLabel label) => label.OutlineColor = null;
}
