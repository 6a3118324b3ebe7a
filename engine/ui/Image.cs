namespace Dossier.Engine;

/// <summary>
/// A coloured rectangle, or a <see cref="Sprite"/> drawn into the object's rect and tinted by <see cref="Color"/>.
/// A filled image shows only <see cref="FillAmount"/> of itself.
/// </summary>
public sealed class Image : Component
{
    private float fillAmount = 1f;

    public Color Color { get; set; } = Color.White;
    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>
    /// Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial360: where the pie starts,
    /// 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Fraction shown when <see cref="Type"/> is Filled, kept within 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Taps on this image stop here (and reach a button on it or above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Draws the sprite at its own aspect ratio, centred in the rect.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The colour to draw with: <see cref="Color"/> times the tint of the button that targets this image.</summary>
    public Color TintedColor
    {
        get
        {
            if (TintedBy is not { IsLive: true } button) return Color;
            var t = button.CurrentTint;
            return new Color(Color.R * t.R, Color.G * t.G, Color.B * t.B, Color.A * t.A);
        }
    }

    /// <summary>The button that tints this image, if any; set by the button.</summary>
    internal Button? TintedBy { get; set; }

    // A button added before its image finds no image to tint; the image links itself instead.
    protected internal override void OnBecameLive()
    {
        var button = GetComponent<Button>();
        if (button != null && button.TargetGraphic == null) button.TargetGraphic = this;
    }
}
