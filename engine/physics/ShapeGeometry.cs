using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// A shape placed in the world. Spheres and capsules are both a segment with a radius
/// (a sphere's segment is a point), which lets one set of contact tests serve both.
/// </summary>
internal struct ShapeGeometry
{
    public ColliderShape Kind;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 HalfExtents;
    public float Radius;
    public Vector3 P0;
    public Vector3 P1;

    public readonly bool IsRound => Kind != ColliderShape.Box;

    public static ShapeGeometry Sphere(Vector3 center, float radius) => new()
    {
        Kind = ColliderShape.Sphere, Center = center, Rotation = Quaternion.Identity, Radius = radius, P0 = center,
        P1 = center,
    };

    public static ShapeGeometry Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) => new()
    {
        Kind = ColliderShape.Box, Center = center, Rotation = rotation, HalfExtents = halfExtents, P0 = center,
        P1 = center,
    };

    public static ShapeGeometry Capsule(Vector3 p0, Vector3 p1, float radius) => new()
    {
        Kind = ColliderShape.Capsule, Center = (p0 + p1) * 0.5f, Rotation = Quaternion.Identity, Radius = radius,
        P0 = p0, P1 = p1,
    };

    public readonly Bounds ComputeBounds()
    {
        if (IsRound)
        {
            var r = new Vector3(Radius);
            return Bounds.FromMinMax(Vector3.Min(P0, P1) - r, Vector3.Max(P0, P1) + r);
        }
        var extents = Vector3.Abs(Vector3.Transform(new Vector3(HalfExtents.X, 0, 0), Rotation)) +
                      Vector3.Abs(Vector3.Transform(new Vector3(0, HalfExtents.Y, 0), Rotation)) +
                      Vector3.Abs(Vector3.Transform(new Vector3(0, 0, HalfExtents.Z), Rotation));
        return new Bounds { Center = Center, Extents = extents };
    }

    /// <summary>A point of a box in its own frame (centred, unrotated).</summary>
    public readonly Vector3 ToBoxLocal(Vector3 world) =>
        Vector3.Transform(world - Center, Quaternion.Conjugate(Rotation));
}
