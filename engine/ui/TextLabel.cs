namespace Dossier.Engine;

/// <summary>Text drawn inside the object's rect. <see cref="FontSize"/> is the letter size in reference units.</summary>
public sealed class TextLabel : Component
{
    private string text = "";

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    public Color Color { get; set; } = Color.White;
    public float FontSize { get; set; } = 40f;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Drawn around the letters when set.</summary>
    public Color? OutlineColor { get; set; }

    /// <summary>Breaks lines at spaces to fit the rect's width; explicit newlines always break.</summary>
    public bool WordWrap { get; set; } = true;
}
