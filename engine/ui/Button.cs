namespace Dossier.Engine;

/// <summary>
/// Fires <see cref="OnClick"/> when pressed and released over it. Tints its target image (the image on
/// the same object unless set) with the normal, pressed or disabled colour.
/// </summary>
public sealed class Button : Component
{
    private Image? targetGraphic;

    public Button() => OnClick = new UiEvent(this);

    public UiEvent OnClick { get; private set; }
    public bool Interactable { get; set; } = true;

    /// <summary>The screen's main button, the one Enter presses (<see cref="UiSystem.PressDefault"/>).</summary>
    public bool IsDefault { get; set; }
    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public Image? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic != null && targetGraphic.TintedBy == this) targetGraphic.TintedBy = null;
            targetGraphic = value;
            if (value != null) value.TintedBy = this;
        }
    }

    /// <summary>Held down by the pointer right now.</summary>
    public bool IsPressed => World.Ui.PressedButton == this;

    /// <summary>Interactable itself and under no canvas group that forbids interaction.</summary>
    public bool IsInteractableInHierarchy => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>The tint its target image is drawn with this frame.</summary>
    public Color CurrentTint =>
        !IsInteractableInHierarchy ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    protected internal override void OnBecameLive()
    {
        TargetGraphic ??= GetComponent<Image>();
    }

    protected internal override void OnBecameUnlive() => World.Ui.ReleaseIfPressed(this);

    // The cloner shares plain objects; each copy needs its own handler list.
    protected internal override void OnCloned() => OnClick = OnClick.CopyFor(this);
}
