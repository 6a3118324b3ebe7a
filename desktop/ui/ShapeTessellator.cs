/*
 * Each shape is mapped from unit coordinates to window pixels, split into triangles and passed on
 * to the clipper, which cuts them to the active fill region and settles their winding. SetBox must
 * run before Draw, because the box and its shorter side are kept as state for every shape that
 * follows. Circles and rounded rects first write their rim into one shared buffer, which Fan then
 * reads, so a rim has to be filled and drawn before the next one starts.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Desktop;

/// <summary>
/// Turns sprite shapes into triangles inside a window-pixel box. Positions map from the unit box (y up)
/// onto the box; radii and thicknesses are fractions of the box's shorter side.
/// </summary>
internal sealed class ShapeTessellator(ClippedTriangles triangles)
{
    /// <summary>
    /// Large enough for both users: a rounded rect writes at most 4 × 13 = 52 points, a circle at
    /// most 127.
    /// </summary>
    private readonly Vector2[] outline = new Vector2[128];
    private Vector2 topLeft;
    private Vector2 size;
    private float unit;

    public void SetBox(Vector2 boxTopLeft, Vector2 boxSize)
    {
        topLeft = boxTopLeft;
        size = boxSize;
        unit = MathF.Min(boxSize.X, boxSize.Y);
    }

    public void Draw(SpriteShape shape, Raylib_cs.Color color)
    {
        var p = shape.Points;
        if (p == null) return;
        // A shape with fewer points than its kind needs matches no case and draws nothing.
        switch (shape.Kind)
        {
            case ShapeKind.Rect when p.Length >= 2:
                Quad(Map(new(p[0].X, p[1].Y)), Map(new(p[1].X, p[1].Y)), Map(new(p[1].X, p[0].Y)), Map(p[0]), color);
                break;
            case ShapeKind.RoundedRect when p.Length >= 2:
                RoundedRect(p[0], p[1], shape.Size * unit, color);
                break;
            case ShapeKind.Circle when p.Length >= 1:
                // Arguments are evaluated left to right, so Circle has filled the outline by the
                // time Fan reads it.
                Fan(Map(p[0]), Circle(Map(p[0]), shape.Size * unit), color);
                break;
            case ShapeKind.Ring when p.Length >= 1:
                Ring(Map(p[0]), shape.Size * unit, shape.Thickness * unit, color);
                break;
            case ShapeKind.Polygon when p.Length >= 3:
                // A fan from the first point, so five points give three triangles; it fills
                // correctly only if every corner can be seen from that point, as in a convex
                // polygon.
                for (int i = 1; i + 1 < p.Length; i++) triangles.Triangle(Map(p[0]), Map(p[i]), Map(p[i + 1]), color);
                break;
            case ShapeKind.Line when p.Length >= 2:
                Line(Map(p[0]), Map(p[1]), shape.Size * unit, color);
                break;
        }
    }

    /// <summary>
    /// Flips y: in a box with its top at 100 and a height of 50, unit y 1 lands on 100 and unit y 0
    /// on 150.
    /// </summary>
    private Vector2 Map(Vector2 unitPoint) => topLeft + new Vector2(unitPoint.X * size.X, (1f - unitPoint.Y) * size.Y);

    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Raylib_cs.Color color)
    {
        triangles.Triangle(a, b, c, color);
        triangles.Triangle(a, c, d, color);
    }

    private void Line(Vector2 from, Vector2 to, float thickness, Raylib_cs.Color color)
    {
        var along = to - from;
        // A line of almost no length has no direction, and normalizing a zero vector would give
        // NaN corners.
        if (along.LengthSquared() < 1e-6f) return;
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (thickness * 0.5f);
        Quad(from + side, to + side, to - side, from - side, color);
    }

    private void RoundedRect(Vector2 min, Vector2 max, float radius, Raylib_cs.Color color)
    {
        var a = Map(new(min.X, max.Y));
        var b = Map(new(max.X, min.Y));
        // Sorting the mapped corners keeps hi at or beyond lo, so the upper bound of the clamp
        // below cannot go negative and make it throw.
        var lo = Vector2.Min(a, b);
        var hi = Vector2.Max(a, b);
        // Half the shorter side is the limit, so neighbouring arcs meet but never cross: a 40 × 20
        // px rect caps the radius at 10.
        radius = Math.Clamp(radius, 0f, MathF.Min(hi.X - lo.X, hi.Y - lo.Y) * 0.5f);
        int perCorner = Segments(radius, 2, 12);
        int n = 0;
        // The corners run top right, bottom right, bottom left, top left, so the arcs join into
        // one closed rim.
        n = Corner(new(hi.X - radius, lo.Y + radius), radius, -90f, perCorner, n);
        n = Corner(new(hi.X - radius, hi.Y - radius), radius, 0f, perCorner, n);
        n = Corner(new(lo.X + radius, hi.Y - radius), radius, 90f, perCorner, n);
        n = Corner(new(lo.X + radius, lo.Y + radius), radius, 180f, perCorner, n);
        Fan((lo + hi) * 0.5f, n, color);
    }

    /// <summary>A quarter arc on screen (y down, so angles run clockwise as seen).</summary>
    private int Corner(Vector2 center, float radius, float startDegrees, int segments, int n)
    {
        // Both ends of the arc are included, giving segments + 1 points; the straight edges arise
        // between one arc's last point and the next one's first.
        for (int i = 0; i <= segments; i++)
        {
            float angle = (startDegrees + 90f * i / segments) * MathF.PI / 180f;
            outline[n++] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return n;
    }

    private int Circle(Vector2 center, float radius)
    {
        int segments = Segments(radius, 12, outline.Length - 1);
        for (int i = 0; i < segments; i++)
        {
            float angle = MathF.Tau * i / segments;
            outline[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return segments;
    }

    private void Ring(Vector2 center, float radius, float thickness, Raylib_cs.Color color)
    {
        // A thickness of the radius or more brings the inner edge to the centre, which fills the
        // whole disc.
        float inner = MathF.Max(0f, radius - thickness);
        int segments = Segments(radius, 12, outline.Length - 1);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var u0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var u1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            Quad(center + u0 * radius, center + u1 * radius, center + u1 * inner, center + u0 * inner, color);
        }
    }

    /// <summary>Fills the first <paramref name="count"/> outline points as a fan around a centre.</summary>
    private void Fan(Vector2 center, int count, Raylib_cs.Color color)
    {
        // The modulo joins the last point back to the first, closing the rim.
        for (int i = 0; i < count; i++) triangles.Triangle(center, outline[i], outline[(i + 1) % count], color);
    }

    /// <summary>About one segment per 10 pixels of circumference, so big circles stay smooth.</summary>
    private static int Segments(float radius, int min, int max) => Math.Clamp((int)(radius / 1.5f), min, max);
}
