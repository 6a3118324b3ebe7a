using System.Numerics;

namespace Dossier.Engine;

/// <summary>A sphere around <see cref="Center"/>; its radius scales with the object's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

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

    internal override ShapeGeometry ComputeGeometry()
    {
        var s = AbsScale(Transform);
        return ShapeGeometry.Sphere(Transform.TransformPoint(center), radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
