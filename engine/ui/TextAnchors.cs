namespace Dossier.Engine;

/// <summary>Splits a <see cref="TextAnchor"/> into its horizontal and vertical parts.</summary>
public static class TextAnchors
{
    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    /// <summary>0 top, 0.5 middle, 1 bottom (measured downwards, as text flows).</summary>
    public static float Vertical(TextAnchor anchor) => (int)anchor / 3 * 0.5f;
}
