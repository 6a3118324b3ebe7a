/*
 * Creates the objects that make up a screen, each under a parent the caller supplies, apart from
 * the canvas, which is a root. Panels, labels and buttons get their position from Rect, and the
 * larger builders are put together from the smaller ones. Nothing is kept here between calls, so
 * callers hold on to whatever is returned.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>Small builders for the screens: canvases, panels, labels and buttons anchored in 1080 × 1920 units.</summary>
public static class UiFactory
{
    public static readonly Color Ink = Color.Hex("#1B1F2A");
    public static readonly Color Paper = Color.Hex("#F3EEDF");
    public static readonly Color Accent = Color.Hex("#F2C14E");
    public static readonly Color Stamp = Color.Hex("#C8323A");

    public static GameObject Canvas(World world, string name, int sortOrder = 0)
    {
        var go = world.Create(name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    /// <summary>Places <paramref name="go"/> by <paramref name="place"/>, adding its RectTransform if it has none.</summary>
    public static RectTransform Rect(GameObject go, UiRect place)
    {
        // Both anchors are the same point, so the size stays fixed when the parent's changes. With
        // no pivot given the anchor serves as one: Top.At(0, -40) puts the top edge 40 units below
        // the parent's top.
        var rect = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
        rect.SetAnchors(place.Anchor, place.Anchor, place.Pivot ?? place.Anchor);
        rect.AnchoredPosition = place.Position;
        rect.SizeDelta = place.Size;
        return rect;
    }

    public static GameObject Stretched(World world, string name, Transform parent)
    {
        var go = world.Create(name, parent);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    public static Image Panel(World world, string name, Transform parent, UiRect place, Color color, Sprite? sprite = null)
    {
        var go = world.Create(name, parent);
        Rect(go, place);
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        // Panels take no pointer hits, so one lying over a button doesn't block it.
        image.RaycastTarget = false;
        return image;
    }

    public static TextLabel Label(World world, string name, Transform parent, string text, float fontSize, Color color,
        UiRect place, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var go = world.Create(name, parent);
        Rect(go, place);
        var label = go.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        // Labels start with a translucent black outline; callers wanting plain text set
        // OutlineColor to null afterwards.
        label.OutlineColor = new Color(0, 0, 0, 0.55f);
        return label;
    }

    /// <summary>A rounded button with a centred caption.</summary>
    public static Button Button(World world, string name, Transform parent, string caption, UiRect place, Color face, Color text)
    {
        var go = world.Create(name, parent);
        Rect(go, place);
        // The size must be set before this call: a bare preset such as UiRect.Centre is zero by
        // zero, and the aspect below would be 0 / 0.
        var size = place.Size;
        var image = go.AddComponent<Image>();
        image.Sprite = Sprites.RoundedPanel(size.X / size.Y, face);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        // The caption is a child as large as the button, its font 45% of the height, so a 100 unit
        // button gets size 45.
        var captionLabel = Label(world, "Caption", go.Transform, caption, size.Y * 0.45f, text, UiRect.Centre.Sized(size));
        captionLabel.OutlineColor = null;
        return button;
    }

    /// <summary>
    /// A counter on the HUD: a dark pill placed by <paramref name="place"/> with an icon on its left and the
    /// number beside it. Returns the number's label.
    /// </summary>
    public static TextLabel CounterPill(World world, (string pill, string icon, string text) names, Transform hud, UiRect place,
        Sprite icon, Vector2 iconSize, float textX, Color textColour)
    {
        var size = place.Size;
        var pill = Panel(world, names.pill, hud, place, Color.White, Sprites.RoundedPanel(size.X / size.Y, Ink.WithAlpha(0.8f)));
        Panel(world, names.icon, pill.Transform, UiRect.Left.At(12f, 3f).Sized(iconSize), Color.White, icon);
        // The label's left edge is at textX and its right edge stops 10 units short of the pill's:
        // a 300 wide pill with textX 90 leaves 200. Keep textX below the width less 10, or the
        // label's width turns negative.
        return Label(world, names.text, pill.Transform, "0", 52, textColour, UiRect.Left.At(textX, 4f).Sized(size.X - textX - 10f, 80f),
            TextAnchor.MiddleLeft);
    }
}
