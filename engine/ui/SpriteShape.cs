using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// One primitive of a <see cref="Sprite"/>, in the unit box (0..1 on both axes, y up). Positions stretch
/// with the box they are drawn into; radii and thicknesses are fractions of the box's shorter side, so
/// circles stay round and corners stay even on any shape of rect.
/// </summary>
/// <param name="Points">Rect and rounded rect: min and max corners. Circle and ring: the centre.
/// Polygon: the corners of a convex outline, in either winding. Line: the two ends.</param>
/// <param name="Size">Rounded rect: corner radius. Circle and ring: radius. Line: thickness.</param>
/// <param name="Thickness">Ring only: the ring's width.</param>
public sealed record SpriteShape(ShapeKind Kind, Color Color, Vector2[] Points, float Size = 0f, float Thickness = 0f)
{
    public static SpriteShape Rect(Vector2 min, Vector2 max, Color color) => new(ShapeKind.Rect, color, [min, max]);

    public static SpriteShape RoundedRect(Vector2 min, Vector2 max, float radius, Color color) =>
        new(ShapeKind.RoundedRect, color, [min, max], radius);

    public static SpriteShape Circle(Vector2 center, float radius, Color color) =>
        new(ShapeKind.Circle, color, [center], radius);

    public static SpriteShape Ring(Vector2 center, float radius, float thickness, Color color) =>
        new(ShapeKind.Ring, color, [center], radius, thickness);

    public static SpriteShape Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Polygon(color, a, b, c);

    public static SpriteShape Polygon(Color color, params Vector2[] points) => new(ShapeKind.Polygon, color, points);

    public static SpriteShape Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        new(ShapeKind.Line, color, [from, to], thickness);
}
