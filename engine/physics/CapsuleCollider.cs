/*
 * Turns a capsule's local settings into a world-space segment and radius. Each setter stores its
 * value and marks the shape changed, so the base class calls ComputeGeometry again at its next
 * refresh.
 */
using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// A capsule around <see cref="Center"/>, <see cref="Height"/> long end to end along the local axis
/// <see cref="Direction"/> (0 = x, 1 = y, 2 = z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public Vector3 Center
    {
        get => center;
        set { center = value; MarkShapeChanged(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = MathF.Max(0f, value); MarkShapeChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = MathF.Max(0f, value); MarkShapeChanged(); }
    }

    public int Direction
    {
        get => direction;
        set
        {
            if (value is < 0 or > 2)
            {
                GameObject?.World.Log.Warning($"CapsuleCollider on '{GameObject?.Name}': direction {value} is not 0, 1 or 2; using 1 (y)");
                value = 1;
            }
            direction = value;
            MarkShapeChanged();
        }
    }

    internal override ShapeGeometry ComputeGeometry()
    {
        var s = AbsScale(Transform);
        float along = direction switch { 0 => s.X, 2 => s.Z, _ => s.Y };
        // The cross-section stays round under uneven scale, so the larger of the two cross scales
        // sets the radius.
        float across = direction switch
        {
            0 => MathF.Max(s.Y, s.Z),
            2 => MathF.Max(s.X, s.Y),
            _ => MathF.Max(s.X, s.Z),
        };
        float r = radius * across;
        // The segment stops a radius short of each end: the defaults at scale 1 give 1 - 0.5 =
        // 0.5. At scale (3, 1, 1) r is 1.5, so the clamp leaves a sphere.
        float half = MathF.Max(0f, height * along * 0.5f - r);
        var axis = direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
        // Only rotation is applied here, since half already includes the scale.
        var worldAxis = Vector3.Transform(axis, Transform.Rotation) * half;
        var c = Transform.TransformPoint(center);
        return ShapeGeometry.Capsule(c - worldAxis, c + worldAxis, r);
    }
}
