namespace Dossier.Engine;

/// <summary>Padding inside a layout's rect, in reference units.</summary>
public record struct RectOffset(float Left, float Right, float Top, float Bottom);
