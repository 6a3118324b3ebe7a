using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// A UI object's placement: its local rectangle (around the pivot, unscaled) and where its local origin
/// lands on the canvas with the accumulated scale. Children are placed inside <see cref="Local"/>.
/// </summary>
internal readonly record struct UiFrame(Vector2 Origin, Vector2 Scale, Rect Local)
{
    public static UiFrame Screen(float width, float height) => new(Vector2.Zero, Vector2.One, new Rect(0, 0, width, height));

    public Rect WorldRect
    {
        get
        {
            var a = Origin + Scale * Local.Min;
            var b = Origin + Scale * Local.Max;
            return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }
}
