/*
 * Works out, for two placed shapes, a unit normal pointing from the second towards the first and a
 * signed depth along it, which the solvers use to separate bodies and the overlap queries reduce
 * to a yes or no. Round shapes are handled as a segment with a radius: two of them reduce to the
 * closest points of their segments, and one against a box to a sphere at its deepest point. Two
 * boxes go through a separating axis test. Nothing is kept between calls, so their order does not
 * matter.
 */
using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// Exact contact tests between two placed shapes. <see cref="Contact"/> gives the direction that pushes
/// the first shape out of the second and how deep they overlap (negative when apart).
/// </summary>
internal static class Narrowphase
{
    /// <summary>
    /// Compared with squared lengths in the segment code, so a segment shorter than about 0.001
    /// counts as a point there, but with a plain distance in RoundRound.
    /// </summary>
    private const float Epsilon = 1e-6f;

    public static bool Overlaps(in ShapeGeometry a, in ShapeGeometry b)
    {
        Contact(a, b, out _, out float depth);
        // Shapes that just touch have depth 0 and count as overlapping.
        return depth >= 0f;
    }

    public static void Contact(in ShapeGeometry a, in ShapeGeometry b, out Vector3 normal, out float depth)
    {
        if (a.IsRound && b.IsRound) RoundRound(a, b, out normal, out depth);
        else if (a.IsRound) RoundBox(a, b, out normal, out depth);
        else if (b.IsRound)
        {
            // RoundBox takes the round shape first, so the arguments are swapped and the normal is
            // turned back to push the box; the depth is the same either way.
            RoundBox(b, a, out normal, out depth);
            normal = -normal;
        }
        else BoxBox(a, b, out normal, out depth);
    }

    /// <summary>Signed distance from a point to a box: negative inside.</summary>
    public static float SignedDistance(in ShapeGeometry box, Vector3 point)
    {
        // Each component is how far the point lies beyond that pair of faces, negative between
        // them. With half extents of 1, local (3, 0, 0) gives q = (2, -1, -1) and distance 2,
        // while (0.5, 0, 0) gives (-0.5, -1, -1) and distance -0.5.
        var q = Vector3.Abs(box.ToBoxLocal(point)) - box.HalfExtents;
        float outside = Vector3.Max(q, Vector3.Zero).Length();
        float inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside + inside;
    }

    public static void ClosestPointsOnSegments(Vector3 p0, Vector3 p1, Vector3 q0, Vector3 q1,
        out Vector3 onP, out Vector3 onQ)
    {
        var d1 = p1 - p0;
        var d2 = q1 - q0;
        var r = p0 - q0;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            s = t = 0f;
        }
        else if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments bring denom close to zero and have no single answer, so s
                // starts at 0 and t follows from it.
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the point on Q, so s is solved again for that end. P from (0,
                // 0, 0) to (2, 0, 0) and Q from (3, 1, 0) to (3, 4, 0) first give s = 1 and t =
                // -1/3; then t becomes 0 and s is clamped from 1.5 to 1.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        onP = p0 + d1 * s;
        onQ = q0 + d2 * t;
    }

    private static void RoundRound(in ShapeGeometry a, in ShapeGeometry b, out Vector3 normal, out float depth)
    {
        ClosestPointsOnSegments(a.P0, a.P1, b.P0, b.P1, out var pa, out var pb);
        var gap = pa - pb;
        float dist = gap.Length();
        depth = a.Radius + b.Radius - dist;
        if (dist > Epsilon) normal = gap / dist;
        else
        {
            // Centred on each other: any direction separates them; prefer up so things settle on top.
            var between = a.Center - b.Center;
            normal = between.LengthSquared() > Epsilon ? Vector3.Normalize(between) : Vector3.UnitY;
        }
    }

    private static void RoundBox(in ShapeGeometry round, in ShapeGeometry box, out Vector3 normal, out float depth)
    {
        var point = round.P0;
        if ((round.P1 - round.P0).LengthSquared() > Epsilon) point = DeepestPointOnSegment(round.P0, round.P1, box);
        SphereBox(point, round.Radius, box, out normal, out depth);
    }

    /// <summary>
    /// The segment point nearest the box (deepest inside it). The signed distance to a convex shape is
    /// convex along a line, so a golden-section search finds its minimum.
    /// </summary>
    private static Vector3 DeepestPointOnSegment(Vector3 p0, Vector3 p1, in ShapeGeometry box)
    {
        const float Ratio = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - Ratio * (hi - lo), x2 = lo + Ratio * (hi - lo);
        float f1 = SignedDistance(box, Vector3.Lerp(p0, p1, x1));
        float f2 = SignedDistance(box, Vector3.Lerp(p0, p1, x2));
        // Each pass keeps 0.618 of the interval. Since 0.618² = 1 - 0.618, one old probe lands
        // where a new one is needed, so a pass measures only one distance. After 24 passes about
        // 0.00001 of the segment is left.
        for (int i = 0; i < 24; i++)
        {
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - Ratio * (hi - lo);
                f1 = SignedDistance(box, Vector3.Lerp(p0, p1, x1));
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + Ratio * (hi - lo);
                f2 = SignedDistance(box, Vector3.Lerp(p0, p1, x2));
            }
        }
        return Vector3.Lerp(p0, p1, (lo + hi) * 0.5f);
    }

    private static void SphereBox(Vector3 center, float radius, in ShapeGeometry box, out Vector3 normal,
        out float depth)
    {
        var local = box.ToBoxLocal(center);
        var h = box.HalfExtents;
        var clamped = Vector3.Clamp(local, -h, h);
        var gap = local - clamped;
        float distSq = gap.LengthSquared();
        if (distSq > Epsilon * Epsilon)
        {
            float dist = MathF.Sqrt(distSq);
            normal = Vector3.Transform(gap / dist, box.Rotation);
            depth = radius - dist;
            return;
        }
        // Centre inside the box: leave through the nearest face.
        var room = h - Vector3.Abs(local);
        // With half extents of 1 and radius 0.5, a centre at local (0.8, 0, 0) has 0.2 of room on
        // X, so it leaves along +X with depth 0.7.
        Vector3 axis;
        float nearest;
        if (room.X <= room.Y && room.X <= room.Z) (axis, nearest) = (new Vector3(Sign(local.X), 0, 0), room.X);
        else if (room.Y <= room.Z) (axis, nearest) = (new Vector3(0, Sign(local.Y), 0), room.Y);
        else (axis, nearest) = (new Vector3(0, 0, Sign(local.Z)), room.Z);
        normal = Vector3.Transform(axis, box.Rotation);
        depth = radius + nearest;
    }

    private static void BoxBox(in ShapeGeometry a, in ShapeGeometry b, out Vector3 normal, out float depth)
    {
        Span<Vector3> axesA = stackalloc Vector3[3];
        Span<Vector3> axesB = stackalloc Vector3[3];
        Axes(a.Rotation, axesA);
        Axes(b.Rotation, axesB);
        var between = a.Center - b.Center;
        depth = float.MaxValue;
        normal = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            TestAxis(axesA[i], a, b, axesA, axesB, between, 0f, ref normal, ref depth);
            TestAxis(axesB[i], a, b, axesA, axesB, between, 0f, ref normal, ref depth);
        }
        // Edge axes win only when clearly shallower, which keeps resting boxes on their faces.
        for (int i = 0; i < 3; i++)
        for (int j = 0; j < 3; j++)
        {
            var axis = Vector3.Cross(axesA[i], axesB[j]);
            float len = axis.Length();
            // Nearly parallel edges give a cross product too short to normalize reliably. The
            // others are scaled to unit length because TestAxis measures overlap along the axis.
            if (len > 1e-4f) TestAxis(axis / len, a, b, axesA, axesB, between, 1e-3f, ref normal, ref depth);
        }
    }

    private static void TestAxis(Vector3 axis, in ShapeGeometry a, in ShapeGeometry b, ReadOnlySpan<Vector3> axesA,
        ReadOnlySpan<Vector3> axesB, Vector3 between, float bias, ref Vector3 normal, ref float depth)
    {
        float ra = Reach(axis, axesA, a.HalfExtents);
        float rb = Reach(axis, axesB, b.HalfExtents);
        float d = Vector3.Dot(between, axis);
        float overlap = ra + rb - MathF.Abs(d);
        // The smallest overlap wins, and on a tie the axis tested earlier stays. A negative
        // overlap is a gap, so for boxes apart the widest gap found wins.
        if (overlap >= depth - bias) return;
        depth = overlap;
        normal = d >= 0f ? axis : -axis;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis, which must be a unit vector; axes must be
    /// in the same X, Y, Z order as h.
    /// </summary>
    private static float Reach(Vector3 axis, ReadOnlySpan<Vector3> axes, Vector3 h) =>
        MathF.Abs(Vector3.Dot(axis, axes[0])) * h.X + MathF.Abs(Vector3.Dot(axis, axes[1])) * h.Y +
        MathF.Abs(Vector3.Dot(axis, axes[2])) * h.Z;

    private static void Axes(Quaternion rotation, Span<Vector3> into)
    {
        into[0] = Vector3.Transform(Vector3.UnitX, rotation);
        into[1] = Vector3.Transform(Vector3.UnitY, rotation);
        into[2] = Vector3.Transform(Vector3.UnitZ, rotation);
    }

    /// <summary>
    /// Zero counts as positive, so a centre in the very middle of a box still gets a usable axis.
    /// </summary>
    private static float Sign(float v) => v < 0f ? -1f : 1f;
}
