/*
 * Stores only a centre and half sizes, and works out corners and full size on each read. Edits
 * made by corner go through FromMinMax, which converts back to that form. BroadphaseGrid reads the
 * corners to pick cells and calls Intersects to filter shapes.
 */
using System.Numerics;

namespace Dossier.Engine;

/// <summary>An axis-aligned box in world space, kept as a centre and half sizes.</summary>
public struct Bounds
{
    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        Extents = size * 0.5f;
    }

    public Vector3 Center { get; set; }

    /// <summary>Half the size along each axis.</summary>
    public Vector3 Extents { get; set; }

    public Vector3 Size
    {
        readonly get => Extents * 2f;
        set => Extents = value * 0.5f;
    }

    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    /// <summary>
    /// Each min must not exceed its max, or a negative extent makes Contains fail for every point.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public void SetMinMax(Vector3 min, Vector3 max) => this = FromMinMax(min, max);

    /// <summary>
    /// Touching faces count: centres 2 apart with extents of 1 each give 2 &lt;= 2.
    /// </summary>
    public readonly bool Intersects(Bounds other)
    {
        var d = Vector3.Abs(Center - other.Center);
        var reach = Extents + other.Extents;
        return d.X <= reach.X && d.Y <= reach.Y && d.Z <= reach.Z;
    }

    public readonly bool Contains(Vector3 point)
    {
        var d = Vector3.Abs(point - Center);
        return d.X <= Extents.X && d.Y <= Extents.Y && d.Z <= Extents.Z;
    }

    /// <summary>
    /// Growing a default Bounds keeps the origin inside, as it starts as a zero-size box there.
    /// </summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Encapsulate(Bounds other) => SetMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Grows the box by <paramref name="amount"/> on every side.</summary>
    public void Expand(float amount) => Extents += new Vector3(amount);

    public override readonly string ToString() => $"Bounds(center {Center}, extents {Extents})";
}
