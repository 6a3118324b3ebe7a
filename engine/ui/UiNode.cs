using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// One object of a live UI tree as it stands this frame: its rect on the canvas (already scaled), the scale it
/// and its parents give it, the opacity and flags its canvas groups give it, and its live UI parts.
/// <see cref="UiSystem.Nodes"/> lists them in draw order.
/// </summary>
public readonly record struct UiNode(
    GameObject Object,
    Rect Rect,
    float Alpha,
    bool Interactable,
    bool BlocksRaycasts,
    Image? Image,
    TextLabel? Label,
    Button? Button,
    Vector2 Scale)
{
    /// <summary>At or below this scale on either axis the object counts as popped out and is not drawn.</summary>
    public const float HiddenScale = 0.01f;

    public bool IsHidden => MathF.Abs(Scale.X) <= HiddenScale || MathF.Abs(Scale.Y) <= HiddenScale;

    /// <summary>Hit by taps: a raycast image, or a button without an image.</summary>
    public bool IsRaycastTarget => BlocksRaycasts && (Image != null ? Image.RaycastTarget : Button != null);
}
