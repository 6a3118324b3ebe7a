using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The sound settings: a row per volume (its name, "-", a fill bar, "+"), in the menu's sound card with the sound
/// switch under them, and in the pause panel under its own switch.
/// </summary>
public static class SoundControls
{
    public const string MuteButton = "SoundMute";
    public static readonly UiRect CardPlace = UiRect.Centre.Sized(860f, 640f);
    private static readonly (string Name, string Title)[] Rows = [("Master", "MASTER"), ("Music", "MUSIC"), ("Effects", "EFFECTS")];
    public const float RowHeight = 120f;

    /// <summary>The "-" or "+" button of a volume's row ("Master", "Music", "Effects").</summary>
    public static string StepButton(string volume, bool up) => $"Sound.{volume}.{(up ? "Up" : "Down")}";

    /// <summary>Builds the card at <paramref name="place"/> under <paramref name="parent"/>, its rows starting below a title.</summary>
    public static SoundSettingsPanel Build(World world, Transform parent, UiRect place)
    {
        var card = UiFactory.Panel(world, "SoundCard", parent, place, Color.White,
            Sprites.RoundedPanel(place.Size.X / place.Size.Y, UiFactory.Paper));
        var panel = card.GameObject.AddComponent<SoundSettingsPanel>();
        UiFactory.Label(world, "Title", card.Transform, "SOUND", 64f, UiFactory.Ink, UiRect.Top.At(0f, -40f).Sized(700f, 90f)).OutlineColor = null;
        AddRows(world, card.Transform, panel, -160f);
        var mute = UiFactory.Button(world, MuteButton, card.Transform, PauseMenu.SoundOnText, UiRect.Bottom.At(0f, 50f).Sized(420f, 100f),
            UiFactory.Ink, Color.White);
        mute.OnClick.AddListener(panel.ToggleMute);
        panel.muteLabel = mute.GetComponentInChildren<TextLabel>(includeInactive: true);
        return panel;
    }

    /// <summary>The three volume rows on <paramref name="card"/>, the first centred <paramref name="firstY"/> below its top edge.</summary>
    public static void AddRows(World world, Transform card, SoundSettingsPanel panel, float firstY)
    {
        for (int row = 0; row < Rows.Length; row++) panel.bars[row] = Row(world, card, panel, row, firstY - row * RowHeight);
    }

    private static Image Row(World world, Transform card, SoundSettingsPanel panel, int row, float y)
    {
        var (name, title) = Rows[row];
        UiFactory.Label(world, name + "Label", card, title, 44f, UiFactory.Ink, UiRect.Top.At(-270f, y).Sized(260f, 90f).PivotAt(UiRect.Middle),
            TextAnchor.MiddleLeft).OutlineColor = null;
        var down = UiFactory.Button(world, StepButton(name, up: false), card, "-", UiRect.Top.At(-40f, y).Sized(90f, 90f).PivotAt(UiRect.Middle), UiFactory.Ink, Color.White);
        down.OnClick.AddListener(() => panel.Change(row, -1));
        UiFactory.Panel(world, name + "Track", card, UiRect.Top.At(150f, y).Sized(250f, 40f).PivotAt(UiRect.Middle), UiFactory.Ink.WithAlpha(0.25f));
        var bar = UiFactory.Panel(world, name + "Bar", card, UiRect.Top.At(150f, y).Sized(250f, 40f).PivotAt(UiRect.Middle), UiFactory.Accent);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        var up = UiFactory.Button(world, StepButton(name, up: true), card, "+", UiRect.Top.At(340f, y).Sized(90f, 90f).PivotAt(UiRect.Middle), UiFactory.Ink, Color.White);
        up.OnClick.AddListener(() => panel.Change(row, 1));
        return bar;
    }
}
