namespace Dossier.Engine;

/// <summary>A text label placed in the world; drawn facing the camera at its object's position.</summary>
public sealed class WorldText : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    /// <summary>Letter height in world units.</summary>
    public float FontSize { get; set; } = 0.5f;
    public Color OutlineColor { get; set; } = new(0, 0, 0, 0.7f);

    protected internal override void OnBecameLive() => World.Rendering.WorldTexts.Add(this);

    protected internal override void OnBecameUnlive() => World.Rendering.WorldTexts.Remove(this);
}
