/*
 * Turns engine meshes into GPU meshes on demand: Get looks the id up and, on a miss, has Upload
 * merge equal corners, mirror z and send the buffers to GL. Entries stay until Dispose, so a mesh
 * whose data changes under the same id keeps drawing its first upload.
 */
using System.Numerics;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>Uploads each engine mesh the first time it is drawn and keeps it, keyed by its id, until the window closes.</summary>
internal sealed class GpuMeshCache : IDisposable
{
    /// <summary>
    /// A null value records a mesh without triangles, so it is neither uploaded nor examined again.
    /// </summary>
    private readonly Dictionary<int, GpuMesh?> meshes = new();

    /// <summary>The uploaded mesh, or null for one with no triangles.</summary>
    public GpuMesh? Get(Engine.Mesh mesh)
    {
        if (meshes.TryGetValue(mesh.Id, out var gpu)) return gpu;
        gpu = mesh.TriangleCount == 0 ? null : new GpuMesh(Upload(mesh), mesh);
        meshes[mesh.Id] = gpu;
        return gpu;
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values)
            if (gpu != null) Raylib.UnloadMesh(gpu.Mesh);
        meshes.Clear();
    }

    private static Raylib_cs.Mesh Upload(Engine.Mesh source)
    {
        var corners = SharedCorners.Of(source);
        var from = corners.Sources;
        var mesh = new Raylib_cs.Mesh(from.Length, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        for (int v = 0; v < from.Length; v++)
        {
            // The mirror is its own inverse transpose, so normals take the same conversion as
            // positions.
            vertices[v] = GlSpace.Point(source.Vertices[from[v]]);
            normals[v] = GlSpace.Point(SharedCorners.NormalOf(source, from[v]));
        }
        if (source.Colors != null)
        {
            mesh.AllocColors();
            var colors = mesh.ColorsAs<Raylib_cs.Color>();
            for (int v = 0; v < from.Length; v++) colors[v] = RaylibColors.ToRaylib(SharedCorners.ColorOf(source, from[v]));
        }
        if (corners.Indices is { } indices)
        {
            mesh.AllocIndices();
            indices.CopyTo(mesh.IndicesAs<ushort>());
        }
        // Runs after every array is filled, since it copies them to GL; false asks for static
        // buffers.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
