/*
 * Turns a local centre and size into a world-space box, with both setters storing the value before
 * calling MarkShapeChanged.
 */
using System.Numerics;

namespace Dossier.Engine;

/// <summary>A box, <see cref="Size"/> in the object's local units around <see cref="Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set { center = value; MarkShapeChanged(); }
    }

    public Vector3 Size
    {
        get => size;
        set { size = value; MarkShapeChanged(); }
    }

    /// <summary>
    /// Abs keeps the half sizes non-negative: a size of -2 at scale 1 gives 1.
    /// </summary>
    internal override ShapeGeometry ComputeGeometry() =>
        ShapeGeometry.Box(Transform.TransformPoint(center), Transform.Rotation,
            Vector3.Abs(size * AbsScale(Transform)) * 0.5f);
}
