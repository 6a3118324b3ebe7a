using System.Numerics;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>
/// Soft round shadows: a disc on the ground (y = 0) under each renderer that asks for one, dark in the
/// middle and clear at the rim, smaller the higher its object floats. All drawn in one instanced call.
/// </summary>
internal sealed class BlobShadows
{
    private const int Segments = 20;
    private const float GroundLift = 0.02f;
    private const float FadeHeight = 6f;
    private static readonly Engine.Color Shade = new(0f, 0f, 0f, 0.38f);

    private readonly GpuMesh? disc;
    private readonly DrawQueue queue = new();
    private readonly MaterialKey key = new(Engine.Color.Clear, Engine.Color.Black, Engine.MaterialKind.Unlit, 0f, true);

    public BlobShadows(GpuMeshCache meshes) => disc = meshes.Get(Engine.MeshBuilder.FadingDisc("BlobShadow", Segments));

    public void Clear() => queue.Clear();

    /// <summary>Adds a shadow under an object whose bounds have this world centre and half size.</summary>
    public void Add(Vector3 centre, Vector3 halfSize)
    {
        if (disc == null) return;
        float bottom = centre.Y - halfSize.Y;
        float shrink = Math.Clamp(1f - bottom / FadeHeight, 0f, 1f);
        float radius = MathF.Max(halfSize.X, halfSize.Z) * 1.3f * shrink;
        if (radius <= 0.01f) return;
        var gl = GlSpace.Point(centre);
        var model = Matrix4x4.CreateScale(radius, 1f, radius) * Matrix4x4.CreateTranslation(gl.X, GroundLift, gl.Z);
        queue.Add(new DrawItem(disc, key, Shade, Matrix4x4.Transpose(model), 0f));
    }

    /// <summary>Draws every shadow over the opaque scene without writing depth; returns the number of calls.</summary>
    public DrawCounts Draw(LitShader shader)
    {
        if (queue.Count == 0) return default;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        var counts = queue.DrawBatched(shader);
        Rlgl.EnableDepthMask();
        return counts;
    }
}
