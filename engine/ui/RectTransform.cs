using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// The placement of a UI object inside its parent's rectangle. Anchors are fractions of the parent rect;
/// <see cref="AnchoredPosition"/> is the pivot's offset from the anchor reference point (the anchors blended
/// by the pivot); the size is <see cref="SizeDelta"/> plus the span between the anchors. The object's
/// Transform.LocalScale (x, y) scales it about its pivot. Rotation is not used by the UI.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 LocalScale
    {
        get
        {
            var s = Transform.LocalScale;
            return new Vector2(s.X, s.Y);
        }
    }

    /// <summary>The rectangle in the object's own space, around its pivot and unscaled.</summary>
    public Rect Rect => ComputeFrame().Local;

    /// <summary>Fills the parent: anchors at the corners, no offset, no extra size.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    public void SetAnchors(Vector2 min, Vector2 max, Vector2 pivot)
    {
        SetAnchors(min, max);
        Pivot = pivot;
    }

    /// <summary>The rectangle on the canvas, in reference units with y up.</summary>
    public Rect GetWorldRect() => ComputeFrame().WorldRect;

    internal UiFrame ComputeFrame() => FrameOf(GameObject);

    /// <summary>Places this rect inside the parent's frame.</summary>
    /// <summary>The size this rect takes inside a parent rect of <paramref name="parentSize"/>.</summary>
    internal Vector2 SizeIn(Vector2 parentSize) => SizeDelta + (AnchorMax - AnchorMin) * parentSize;

    internal UiFrame PlaceIn(in UiFrame parent)
    {
        var parentSize = parent.Local.Size;
        var size = SizeIn(parentSize);
        var anchorReference = AnchorMin + (AnchorMax - AnchorMin) * Pivot;
        var localPosition = parent.Local.Min + anchorReference * parentSize + AnchoredPosition;
        var origin = parent.Origin + parent.Scale * localPosition;
        var local = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        return new UiFrame(origin, parent.Scale * LocalScale, local);
    }

    /// <summary>
    /// The frame of any object of a UI tree. A root canvas covers the reference screen whatever its own
    /// RectTransform says; an object without a RectTransform fills its parent.
    /// </summary>
    internal static UiFrame FrameOf(GameObject go)
    {
        var canvas = go.GetComponent<Canvas>();
        if (canvas != null && canvas.IsRoot) return canvas.ScreenFrame;
        var parent = go.Transform.Parent;
        var parentFrame = parent == null
            ? UiFrame.Screen(Canvas.DefaultReferenceWidth, Canvas.DefaultReferenceHeight)
            : FrameOf(parent.GameObject);
        var rect = go.GetComponent<RectTransform>();
        return rect == null ? parentFrame : rect.PlaceIn(parentFrame);
    }
}
