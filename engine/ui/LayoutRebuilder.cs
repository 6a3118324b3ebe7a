namespace Dossier.Engine;

/// <summary>Applies layouts at once, for code that needs the children's places before the next frame.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out the layout group on <paramref name="rect"/> and those inside it, outer ones first.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform? rect)
    {
        if (rect == null || rect.IsDestroyed) return;
        Rebuild(rect.GameObject, rect.ComputeFrame());
    }

    private static void Rebuild(GameObject go, in UiFrame frame)
    {
        ApplyLayout(go.GetComponent<VerticalLayoutGroup>(), frame);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf) continue;
            var rect = child.GetComponent<RectTransform>();
            Rebuild(child, rect == null ? frame : rect.PlaceIn(frame));
        }
    }

    internal static void ApplyLayout(VerticalLayoutGroup? layout, in UiFrame frame)
    {
        if (layout is { Enabled: true }) layout.Apply(frame.Local);
    }
}
