using System.Numerics;
using Dossier.Engine;

namespace Dossier.Desktop;

/// <summary>Sets the clip regions that show the filled part of an image drawn into a window-pixel box.</summary>
internal static class FillClip
{
    private static readonly Vector2 Right = new(1, 0);
    private static readonly Vector2 Down = new(0, 1);

    /// <summary>False when nothing of the image shows.</summary>
    public static bool Apply(Image image, Vector2 topLeft, Vector2 size, ClippedTriangles clip)
    {
        clip.NoClip();
        if (image.Type != ImageType.Filled || image.FillAmount >= 1f) return true;
        float fill = image.FillAmount;
        if (fill <= 0f) return false;
        clip.BeginRegion();
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal when image.FillOrigin == 1:
                clip.AddPlane(Right, topLeft + new Vector2(size.X * (1f - fill), 0));
                break;
            case FillMethod.Horizontal:
                clip.AddPlane(-Right, topLeft + new Vector2(size.X * fill, 0));
                break;
            case FillMethod.Vertical when image.FillOrigin == 1:
                clip.AddPlane(-Down, topLeft + new Vector2(0, size.Y * fill));
                break;
            case FillMethod.Vertical:
                clip.AddPlane(Down, topLeft + new Vector2(0, size.Y * (1f - fill)));
                break;
            default:
                Radial(image, topLeft + size * 0.5f, size, fill, clip);
                break;
        }
        return true;
    }

    /// <summary>
    /// A pie from the origin side, in the image's own unit square (so on a wide image the sweep reaches
    /// the corners at the eighths). Split into pieces of at most half a turn, each convex.
    /// </summary>
    private static void Radial(Image image, Vector2 center, Vector2 size, float fill, ClippedTriangles clip)
    {
        float start = (image.FillOrigin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = 360f * fill;
        // Angles counter-clockwise with y up; a clockwise pie is the same range run backwards.
        float from = image.FillClockwise ? start - sweep : start;
        float firstPiece = MathF.Min(sweep, 180f);
        AddWedge(center, size, from, from + firstPiece, clip);
        if (sweep <= 180f) return;
        clip.BeginRegion();
        AddWedge(center, size, from + firstPiece, from + sweep, clip);
    }

    private static void AddWedge(Vector2 center, Vector2 size, float fromDegrees, float toDegrees, ClippedTriangles clip)
    {
        var d0 = OnScreen(fromDegrees, size);
        var d1 = OnScreen(toDegrees, size);
        // Counter-clockwise with y up is clockwise on the y-down screen, which flips both tests.
        clip.AddPlane(new Vector2(d0.Y, -d0.X), center);
        clip.AddPlane(new Vector2(-d1.Y, d1.X), center);
    }

    private static Vector2 OnScreen(float degrees, Vector2 size)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r) * size.X, -MathF.Sin(r) * size.Y);
    }
}
