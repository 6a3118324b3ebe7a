namespace Dossier.Engine;

/// <summary>
/// The UI components an object carries, each the first of its kind, found in one pass over its components: the UI
/// walks every object of every canvas each frame, and a search per kind would go through them five times.
/// </summary>
internal readonly record struct UiParts(CanvasGroup? Group, VerticalLayoutGroup? Layout, Image? Image, TextLabel? Label, Button? Button)
{
    public static UiParts Of(GameObject go)
    {
        CanvasGroup? group = null;
        VerticalLayoutGroup? layout = null;
        Image? image = null;
        TextLabel? label = null;
        Button? button = null;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup g: group ??= g; break;
                case VerticalLayoutGroup v: layout ??= v; break;
                case Image m: image ??= m; break;
                case TextLabel t: label ??= t; break;
                case Button b: button ??= b; break;
            }
        }
        return new UiParts(group, layout, image, label, button);
    }

    public static RectTransform? RectOf(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is RectTransform rect) return rect;
        return null;
    }
}
