using System.Numerics;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>Uploads each engine mesh the first time it is drawn and keeps it, keyed by its id, until the window closes.</summary>
internal sealed class GpuMeshCache : IDisposable
{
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
        int count = source.TriangleCount * 3;
        var mesh = new Raylib_cs.Mesh(count, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        for (int i = 0; i < count; i++)
        {
            int from = GlSpace.WindingSource(i);
            vertices[i] = GlSpace.Point(source.Vertices[from]);
            normals[i] = GlSpace.Point(from < source.Normals.Length ? source.Normals[from] : Vector3.UnitY);
        }
        if (source.Colors is { } colors)
        {
            mesh.AllocColors();
            var target = mesh.ColorsAs<Raylib_cs.Color>();
            for (int i = 0; i < count; i++)
            {
                int from = GlSpace.WindingSource(i);
                target[i] = RaylibColors.ToRaylib(from < colors.Length ? colors[from] : Engine.Color.White);
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
