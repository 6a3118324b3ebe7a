/*
 * Tells how a SpriteShape's points, size and thickness are read.
 */
namespace Dossier.Engine;

public enum ShapeKind
{
    Rect,
    RoundedRect,
    Circle,
    Ring,
    Polygon,
    Line,
}
