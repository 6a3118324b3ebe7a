using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// Stacks the active children top to bottom inside the padding, <see cref="Spacing"/> apart. Each child is
/// anchored to the top-left corner and keeps its pivot; its width fills the row when
/// <see cref="ChildForceExpandWidth"/> is set, and the rows share the height equally when
/// <see cref="ControlChildHeight"/> is set. Applied once a frame and by <see cref="LayoutRebuilder"/>.
/// </summary>
public sealed class VerticalLayoutGroup : Component
{
    public float Spacing { get; set; }
    public RectOffset Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;
    public bool ChildForceExpandWidth { get; set; } = true;
    public bool ControlChildHeight { get; set; }

    /// <summary>Places the children inside <paramref name="own"/>, this object's local rect.</summary>
    internal void Apply(Rect own)
    {
        float innerWidth = own.Width - Padding.Left - Padding.Right;
        float innerHeight = own.Height - Padding.Top - Padding.Bottom;
        int count = 0;
        float contentHeight = 0f;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var rect = LaidOut(children[i]);
            if (rect == null) continue;
            count++;
            contentHeight += rect.SizeIn(own.Size).Y;
        }
        if (count == 0) return;
        float sharedHeight = (innerHeight - Spacing * (count - 1)) / count;
        if (ControlChildHeight) contentHeight = innerHeight;
        else contentHeight += Spacing * (count - 1);

        float y = Padding.Top + (innerHeight - contentHeight) * TextAnchors.Vertical(ChildAlignment);
        float alignX = TextAnchors.Horizontal(ChildAlignment);
        for (int i = 0; i < children.Count; i++)
        {
            var rect = LaidOut(children[i]);
            if (rect == null) continue;
            var size = rect.SizeIn(own.Size);
            float w = ChildForceExpandWidth ? innerWidth : size.X;
            float h = ControlChildHeight ? sharedHeight : size.Y;
            float x = Padding.Left + (innerWidth - w) * alignX;
            var pivot = rect.Pivot;
            rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
            rect.SizeDelta = new Vector2(w, h);
            rect.AnchoredPosition = new Vector2(x + pivot.X * w, -(y + (1f - pivot.Y) * h));
            y += h + Spacing;
        }
    }

    private static RectTransform? LaidOut(Transform child) =>
        child.GameObject.ActiveSelf ? child.GameObject.GetComponent<RectTransform>() : null;
}
