namespace Dossier.Engine;

/// <summary>
/// The root of a UI tree, covering the 1080 × 1920 reference screen. Canvases draw in <see cref="SortOrder"/>
/// (higher on top; equal orders in creation order). A canvas inside another canvas is drawn as part of it.
/// </summary>
public sealed class Canvas : Component
{
    public const float DefaultReferenceWidth = 1080f;
    public const float DefaultReferenceHeight = 1920f;

    public int SortOrder { get; set; }
    public float ReferenceWidth { get; set; } = DefaultReferenceWidth;
    public float ReferenceHeight { get; set; } = DefaultReferenceHeight;

    /// <summary>True when no ancestor carries a canvas.</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    internal UiFrame ScreenFrame => UiFrame.Screen(ReferenceWidth, ReferenceHeight);

    protected internal override void OnBecameLive() => World.Ui.Register(this);

    protected internal override void OnBecameUnlive() => World.Ui.Unregister(this);
}
