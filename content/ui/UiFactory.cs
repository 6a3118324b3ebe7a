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

    /// <summary>A rectangle placed by anchor and pivot (both in 0..1 of the parent) with an offset and a size.</summary>
    public static RectTransform Rect(GameObject go, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
        rect.SetAnchors(anchor, anchor, pivot ?? anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static GameObject Stretched(World world, string name, Transform parent)
    {
        var go = world.Create(name, parent);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    public static Image Panel(World world, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Sprite? sprite = null)
    {
        var go = world.Create(name, parent);
        Rect(go, anchor, position, size);
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    public static TextLabel Label(World world, string name, Transform parent, string text, float fontSize, Color color,
        Vector2 anchor, Vector2 position, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var go = world.Create(name, parent);
        Rect(go, anchor, position, size);
        var label = go.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.OutlineColor = new Color(0, 0, 0, 0.55f);
        return label;
    }

    /// <summary>A rounded button with a centred caption.</summary>
    public static Button Button(World world, string name, Transform parent, string caption, Vector2 anchor, Vector2 position,
        Vector2 size, Color face, Color text)
    {
        var go = world.Create(name, parent);
        Rect(go, anchor, position, size);
        var image = go.AddComponent<Image>();
        image.Sprite = Sprites.RoundedPanel(size.X / size.Y, face);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        var captionLabel = Label(world, "Caption", go.Transform, caption, size.Y * 0.45f, text, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        captionLabel.OutlineColor = null;
        return button;
    }

    /// <summary>
    /// A counter at the top left of the screen: a dark pill with an icon on its left and the number beside it.
    /// Returns the number's label.
    /// </summary>
    public static TextLabel CounterPill(World world, (string pill, string icon, string text) names, Transform hud, Vector2 position,
        Vector2 size, Sprite icon, Vector2 iconSize, float textX, Color textColour)
    {
        var pill = Panel(world, names.pill, hud, new Vector2(0f, 1f), position, size, Color.White,
            Sprites.RoundedPanel(size.X / size.Y, Ink.WithAlpha(0.8f)));
        var middleLeft = new Vector2(0f, 0.5f);
        Panel(world, names.icon, pill.Transform, middleLeft, new Vector2(12f, 3f), iconSize, Color.White, icon);
        return Label(world, names.text, pill.Transform, "0", 52, textColour, middleLeft, new Vector2(textX, 4f),
            new Vector2(size.X - textX - 10f, 80f), TextAnchor.MiddleLeft);
    }
}
