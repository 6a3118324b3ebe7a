using System.Numerics;
using Dossier.Engine;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>
/// The active camera for one frame: its engine-space frame (shake included), the GL matrices raylib wants,
/// culling and projection of world points onto the window.
/// </summary>
internal readonly struct CameraView
{
    public CameraView(Camera camera, Viewport viewport, Vector2 shake)
    {
        var frame = ViewFrame.Of(camera);
        Frame = frame with { Position = frame.Position + frame.Right * shake.X + frame.Up * shake.Y };
        CullingMask = camera.CullingMask;
        FieldOfView = Math.Clamp(camera.FieldOfView, 1f, 179f);
        Viewport = viewport;
        FocalPixels = ScreenProjection.Focal(FieldOfView, viewport.Height);
    }

    public ViewFrame Frame { get; }
    public Vector3 Position => Frame.Position;
    public Vector3 Forward => Frame.Forward;
    public Vector3 Up => Frame.Up;
    public Vector3 Right => Frame.Right;
    public float Near => Frame.Near;
    public float Far => Frame.Far;
    /// <summary>The layers the camera draws.</summary>
    public int CullingMask { get; }

    public float FieldOfView { get; }
    public Viewport Viewport { get; }
    /// <summary>Window pixels per world unit at depth 1.</summary>
    public float FocalPixels { get; }

    public Vector3 GlPosition => GlSpace.Point(Position);

    /// <summary>View matrix in raylib's (column-vector) convention.</summary>
    public Matrix4x4 GlView => Raymath.MatrixLookAt(GlPosition, GlPosition + GlSpace.Point(Forward), GlSpace.Point(Up));

    /// <summary>Projection matrix in raylib's convention for the letterboxed picture's aspect.</summary>
    public Matrix4x4 GlProjection =>
        Raymath.MatrixPerspective(FieldOfView * Rotations.Deg2Rad, Viewport.Width / (double)Viewport.Height, Near, Far);

    public bool Draws(GameObject go) => LayerMask.Includes(CullingMask, go.Layer);

    /// <summary>Depth of a world point along the view direction.</summary>
    public float Depth(Vector3 world) => Vector3.Dot(world - Position, Forward);

    /// <summary>False for a bounding sphere wholly behind the camera or beyond its far distance.</summary>
    public bool MayShow(Vector3 centre, float radius)
    {
        var d = centre - Position;
        if (Vector3.Dot(d, Forward) < -radius) return false;
        float reach = Far + radius;
        return d.LengthSquared() <= reach * reach;
    }

    /// <summary>Projects a world point to window pixels; false when it lies outside the near–far range.</summary>
    public bool TryProject(Vector3 world, out Vector2 window, out float depth)
    {
        bool inRange = ScreenProjection.TryProject(Frame, FocalPixels, world, out var fromCentre, out depth);
        window = new Vector2(Viewport.X + Viewport.Width * 0.5f + fromCentre.X, Viewport.Y + Viewport.Height * 0.5f - fromCentre.Y);
        return inRange;
    }
}
