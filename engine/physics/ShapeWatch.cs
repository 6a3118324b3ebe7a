namespace Dossier.Engine;

/// <summary>
/// A registered shape's transform and the version of it the world last read the shape at, kept beside the shape
/// list so a step finds the shapes that moved without touching the others.
/// </summary>
internal struct ShapeWatch
{
    public Transform Transform;
    public int ReadVersion;

    /// <summary>The shape's size, rules or body changed: re-read it whether it moved or not.</summary>
    public bool Marked;
}
