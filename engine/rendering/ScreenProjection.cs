using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// Perspective projection of world points onto a camera's picture, shared by the renderer (window pixels) and by
/// whatever reasons about what the player sees (the UI's reference canvas, y up).
/// </summary>
public static class ScreenProjection
{
    /// <summary>Picture units per world unit at depth 1, for a picture <paramref name="height"/> tall.</summary>
    public static float Focal(float fieldOfView, float height) =>
        height * 0.5f / MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * 0.5f * Rotations.Deg2Rad);

    /// <summary>
    /// A world point's offset from the picture's centre (y up) and its depth along the view; false when it lies
    /// outside the near–far range.
    /// </summary>
    public static bool TryProject(in ViewFrame view, float focal, Vector3 world, out Vector2 fromCentre, out float depth)
    {
        var d = world - view.Position;
        depth = Vector3.Dot(d, view.Forward);
        if (depth < view.Near || depth > view.Far)
        {
            fromCentre = default;
            return false;
        }
        float k = focal / depth;
        fromCentre = new Vector2(Vector3.Dot(d, view.Right) * k, Vector3.Dot(d, view.Up) * k);
        return true;
    }

    /// <summary>
    /// The point in a camera's own space, <paramref name="depth"/> in front of it, that it shows at
    /// <paramref name="canvasPoint"/> of the reference canvas: where a 3D thing must be to appear over a UI spot.
    /// </summary>
    public static Vector3 LocalPointOver(Vector2 canvasPoint, float fieldOfView, float depth)
    {
        var fromCentre = canvasPoint - new Vector2(Canvas.DefaultReferenceWidth * 0.5f, Canvas.DefaultReferenceHeight * 0.5f);
        var across = fromCentre / Focal(fieldOfView, Canvas.DefaultReferenceHeight) * depth;
        return new Vector3(across.X, across.Y, depth);
    }

    /// <summary>A world point on the reference canvas (y up, origin at the bottom left) as <paramref name="camera"/> shows it.</summary>
    public static bool TryProjectToCanvas(Camera camera, Vector3 world, out Vector2 point, out float depth)
    {
        float focal = Focal(camera.FieldOfView, Canvas.DefaultReferenceHeight);
        bool inRange = TryProject(ViewFrame.Of(camera), focal, world, out var fromCentre, out depth);
        point = new Vector2(Canvas.DefaultReferenceWidth * 0.5f, Canvas.DefaultReferenceHeight * 0.5f) + fromCentre;
        return inRange;
    }
}
