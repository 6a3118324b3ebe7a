using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// A symmetric 3 × 3 matrix: here, how far a point of one or two bodies moves per unit of push, and its
/// solve, which finds the push that moves the point by a given amount.
/// </summary>
internal readonly struct SymmetricMatrix3
{
    private readonly float xx, xy, xz, yy, yz, zz;

    private SymmetricMatrix3(float xx, float xy, float xz, float yy, float yz, float zz)
    {
        this.xx = xx;
        this.xy = xy;
        this.xz = xz;
        this.yy = yy;
        this.yz = yz;
        this.zz = zz;
    }

    /// <summary>For a point <paramref name="r"/> from the centre of a body: 1/m + (|r|² − r rᵀ)/I.</summary>
    public static SymmetricMatrix3 PointMass(float inverseMass, float inverseInertia, Vector3 r)
    {
        float i = inverseInertia, rr = r.LengthSquared();
        return new SymmetricMatrix3(
            inverseMass + i * (rr - r.X * r.X), -i * r.X * r.Y, -i * r.X * r.Z,
            inverseMass + i * (rr - r.Y * r.Y), -i * r.Y * r.Z,
            inverseMass + i * (rr - r.Z * r.Z));
    }

    public static SymmetricMatrix3 operator +(SymmetricMatrix3 a, SymmetricMatrix3 b) =>
        new(a.xx + b.xx, a.xy + b.xy, a.xz + b.xz, a.yy + b.yy, a.yz + b.yz, a.zz + b.zz);

    /// <summary>The x with M x = <paramref name="rhs"/>; false when the matrix is (nearly) singular.</summary>
    public bool TrySolve(Vector3 rhs, out Vector3 x)
    {
        float c00 = yy * zz - yz * yz, c01 = xz * yz - xy * zz, c02 = xy * yz - xz * yy;
        float det = xx * c00 + xy * c01 + xz * c02;
        if (!(MathF.Abs(det) > 1e-20f))
        {
            x = Vector3.Zero;
            return false;
        }
        float c11 = xx * zz - xz * xz, c12 = xy * xz - xx * yz, c22 = xx * yy - xy * xy;
        x = new Vector3(
            c00 * rhs.X + c01 * rhs.Y + c02 * rhs.Z,
            c01 * rhs.X + c11 * rhs.Y + c12 * rhs.Z,
            c02 * rhs.X + c12 * rhs.Y + c22 * rhs.Z) / det;
        return true;
    }
}
