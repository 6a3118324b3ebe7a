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
        tanHalfHeight = MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
        tanHalfWidth = tanHalfHeight * viewport.Width / MathF.Max(viewport.Height, 1f);
        // A sphere's centre may lie this far (per unit of radius) outside a side plane's line and still touch it.
        sideReachHeight = MathF.Sqrt(1f + tanHalfHeight * tanHalfHeight);
        sideReachWidth = MathF.Sqrt(1f + tanHalfWidth * tanHalfWidth);
    }

    private readonly float tanHalfHeight;
    private readonly float tanHalfWidth;
    private readonly float sideReachHeight;
    private readonly float sideReachWidth;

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

    /// <summary>False for a bounding sphere wholly behind the camera, beyond its far distance or outside a side of the view.</summary>
    public bool MayShow(Vector3 centre, float radius)
    {
        var d = centre - Position;
        float depth = Vector3.Dot(d, Forward);
        if (depth < -radius) return false;
        float reach = Far + radius;
        if (d.LengthSquared() > reach * reach) return false;
        return MathF.Abs(Vector3.Dot(d, Right)) - depth * tanHalfWidth <= radius * sideReachWidth &&
               MathF.Abs(Vector3.Dot(d, Up)) - depth * tanHalfHeight <= radius * sideReachHeight;
    }

    /// <summary>Projects a world point to window pixels; false when it lies outside the near–far range.</summary>
    public bool TryProject(Vector3 world, out Vector2 window, out float depth)
    {
        bool inRange = ScreenProjection.TryProject(Frame, FocalPixels, world, out var fromCentre, out depth);
        window = new Vector2(Viewport.X + Viewport.Width * 0.5f + fromCentre.X, Viewport.Y + Viewport.Height * 0.5f - fromCentre.Y);
        return inRange;
    }
}
