/*
 * Draws a world in layers, each over the last: sky, 3D scene, labels, interface. Draw builds a
 * CameraView and passes it to Draw3D, where Collect culls the renderers and sorts them into the
 * opaque, transparent and shadow queues before anything is drawn from them. The mesh cache is
 * shared with the blob shadows. Raylib batches its 2D drawing, so the batch is flushed wherever GL
 * state changes or a timing ends. Counts, VisibleRenderers and Spent describe the latest Draw.
 */
using System.Diagnostics;
using System.Numerics;
using Dossier.Engine;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>
/// Draws one frame into the letterboxed picture: the sky gradient, the 3D pass (opaque batches, blob
/// shadows, effects, transparent meshes back to front), world-space labels, then the UI.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly LitShader shader = new();
    private readonly GpuMeshCache meshes = new();
    private readonly DrawQueue opaque = new();
    private readonly DrawQueue transparent = new();
    private readonly BlobShadows shadows;
    private readonly WorldTextRenderer labels;
    private readonly EffectsRenderer effects = new();
    private readonly UiRenderer ui;

    public SceneRenderer(FontLibrary fonts)
    {
        shadows = new BlobShadows(meshes);
        labels = new WorldTextRenderer(fonts);
        ui = new UiRenderer(fonts);
    }

    public bool IsValid => shader.IsValid;

    /// <summary>Mesh draw calls of the last frame (one per instanced batch or transparent mesh).</summary>
    public int DrawCalls => Counts.DrawCalls;

    /// <summary>The last frame's draw calls, triangles and instanced batches.</summary>
    public DrawCounts Counts { get; private set; }

    /// <summary>Renderers that survived culling in the last frame.</summary>
    public int VisibleRenderers { get; private set; }

    /// <summary>Seconds the last frame spent handing the scene and the interface to GL.</summary>
    public (double Scene, double Interface) Spent { get; private set; }

    public void Draw(World world, Viewport view, Vector2 shake)
    {
        long start = Stopwatch.GetTimestamp();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // Reset first, so a frame without a camera or a valid shader reports zeros instead of the
        // previous frame's numbers.
        Counts = default;
        VisibleRenderers = 0;
        var camera = world.Rendering.ActiveCamera;
        // With no camera the horizon sits at the picture's bottom edge, so the gradient fills all
        // of it.
        if (camera == null) SkyBackground.Draw(world.RenderSettings, view, view.Y + view.Height);
        else
        {
            var eye = new CameraView(camera, view, shake);
            SkyBackground.Draw(world.RenderSettings, view, SkyBackground.HorizonRow(eye));
            if (shader.IsValid) Draw3D(world, eye);
            Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
            labels.Draw(world, eye);
            Raylib.EndScissorMode();
        }
        // Flushing here charges the labels' queued drawing to the scene's time, not the
        // interface's.
        Rlgl.DrawRenderBatchActive();
        long scene = Stopwatch.GetTimestamp();
        ui.Draw(world, view);
        Rlgl.DrawRenderBatchActive();
        Spent = (Stopwatch.GetElapsedTime(start, scene).TotalSeconds, FramePhases.Since(scene));
    }

    /// <summary>
    /// The fonts are not released here; they belong to whoever passed them in.
    /// </summary>
    public void Dispose()
    {
        meshes.Dispose();
        shader.Dispose();
    }

    private void Draw3D(World world, in CameraView eye)
    {
        Collect(world, eye);
        var view = eye.Viewport;
        // The sky may still be queued and must be drawn with the old viewport and matrices.
        Rlgl.DrawRenderBatchActive();
        // GL's viewport counts from the bottom of the window.
        Rlgl.Viewport(view.X, Raylib.GetRenderHeight() - view.Y - view.Height, view.Width, view.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        // The matching pop is inside EndMode3D, which also switches the depth test off; hence the
        // finally block.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(eye.GlProjection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(eye.GlView);
        Rlgl.EnableDepthTest();
        try
        {
            var glEye = eye.GlPosition;
            shader.SetFrame(world.RenderSettings, glEye);
            var counts = opaque.DrawBatched(shader);
            counts += shadows.Draw(shader);
            effects.Draw3D(world, glEye);
            Rlgl.DrawRenderBatchActive();
            // Transparent surfaces test depth but do not write it, so they cannot hide one
            // another. The effects are flushed before this, while depth writes are still on.
            Rlgl.DisableDepthMask();
            counts += transparent.DrawBackToFront(shader);
            Counts = counts;
            Rlgl.EnableDepthMask();
        }
        finally
        {
            Raylib.EndMode3D();
            Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        }
    }

    private void Collect(World world, in CameraView eye)
    {
        opaque.Clear();
        transparent.Clear();
        shadows.Clear();
        foreach (var renderer in world.Rendering.MeshRenderers)
        {
            if (renderer.Mesh is null || renderer.Material is null || !eye.Draws(renderer.GameObject)) continue;
            // Culling needs the bounds kept with the GPU mesh, so a mesh is uploaded even if its
            // renderer turns out to be off screen.
            var gpu = meshes.Get(renderer.Mesh);
            if (gpu == null) continue;
            var t = renderer.Transform;
            var localToWorld = t.LocalToWorldMatrix;
            var centre = Vector3.Transform(gpu.Centre, localToWorld);
            var scale = Vector3.Abs(t.LossyScale);
            // The largest axis scale keeps the sphere around the whole mesh: radius 0.5 under
            // scale (1, 3, 2) is tested as 1.5.
            if (!eye.MayShow(centre, gpu.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)))) continue;
            // The transpose turns the row-vector matrix into the column-vector form raylib uses,
            // leaving the bottom row constant.
            var item = new DrawItem(gpu, MaterialKey.Of(renderer.Material), renderer.Material.Color, Matrix4x4.Transpose(GlSpace.Model(localToWorld)),
                eye.Depth(centre));
            (renderer.Material.IsTransparent ? transparent : opaque).Add(item);
            // Reached only by renderers that passed culling, so an object out of view casts no
            // blob shadow.
            if (renderer.BlobShadow) shadows.Add(centre, gpu.HalfExtents * scale);
            VisibleRenderers++;
        }
    }
}
