namespace Dossier.Engine;

/// <summary>
/// A text label placed in the world; drawn facing the camera at its object's position, at a size that shrinks
/// with distance within readable bounds, fading out far away and right in front of the camera.
/// </summary>
public sealed class WorldText : Component
{
    /// <summary>Bounds of the drawn letter height, in the UI's reference units.</summary>
    public const float MinReferenceSize = 26f;
    public const float MaxReferenceSize = 260f;

    /// <summary>At or below this scale a label counts as popped out and is not drawn.</summary>
    public const float HiddenScale = 0.01f;

    /// <summary>Labels are fully drawn up to this distance from the camera and gone at <see cref="FadeEnd"/>.</summary>
    public const float FadeStart = 28f;
    public const float FadeEnd = 40f;

    /// <summary>A label this close to the camera (a camera riding through the scene) is gone, fully back by <see cref="NearFadeEnd"/>.</summary>
    public const float NearFadeStart = 2.5f;
    public const float NearFadeEnd = 4.5f;

    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    /// <summary>Letter height in world units.</summary>
    public float FontSize { get; set; } = 0.5f;
    public Color OutlineColor { get; set; } = new(0, 0, 0, 0.7f);

    /// <summary>How much of the label shows at <paramref name="depth"/> from the camera, 0 to 1.</summary>
    public static float Opacity(float depth) =>
        (1f - Math.Clamp((depth - FadeStart) / (FadeEnd - FadeStart), 0f, 1f))
        * Math.Clamp((depth - NearFadeStart) / (NearFadeEnd - NearFadeStart), 0f, 1f);

    /// <summary>The drawn letter height in reference units before any pop scale, for a camera of <paramref name="focal"/> reference units.</summary>
    public float ReferenceSize(float focal, float depth) => Math.Clamp(FontSize * focal / depth, MinReferenceSize, MaxReferenceSize);

    protected internal override void OnBecameLive() => World.Rendering.WorldTexts.Add(this);

    protected internal override void OnBecameUnlive() => World.Rendering.WorldTexts.Remove(this);
}
