using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The menu's sound settings: a button on the top bar that opens the sound card over everything, and a close button under it.</summary>
public static class SoundMenu
{
    public const string OpenButton = "SoundSettingsButton";
    public const string CloseButton = "SoundClose";

    /// <summary>The opening button at <paramref name="place"/> on <paramref name="canvas"/>; the card waits, hidden, on a canvas of its own.</summary>
    public static GameObject Build(World world, Transform canvas, UiRect place)
    {
        var overlay = UiFactory.Stretched(world, "SoundSettings", UiFactory.Canvas(world, "SoundUI", sortOrder: 15).Transform);
        overlay.AddComponent<Image>().Color = UiFactory.Ink.WithAlpha(0.75f);
        SoundControls.Build(world, overlay.Transform, SoundControls.CardPlace);
        var close = UiFactory.Button(world, CloseButton, overlay.Transform, "CLOSE", UiRect.Centre.At(0f, -420f).Sized(360f, 110f),
            UiFactory.Accent, UiFactory.Ink);
        close.OnClick.AddListener(() => overlay.SetActive(false));
        overlay.SetActive(false);
        var open = UiFactory.Button(world, OpenButton, canvas, "VOL", place, UiFactory.Ink.WithAlpha(0.85f), Color.White);
        open.OnClick.AddListener(() => overlay.SetActive(true));
        return overlay;
    }
}
