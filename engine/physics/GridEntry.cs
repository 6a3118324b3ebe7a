namespace Dossier.Engine;

/// <summary>A shape in a grid cell with a copy of its bounds, so queries reject it without touching the shape.</summary>
internal readonly record struct GridEntry(Collider Shape, Bounds Bounds);
