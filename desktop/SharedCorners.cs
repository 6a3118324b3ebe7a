using System.Numerics;

namespace Dossier.Desktop;

/// <summary>
/// A flat-shaded mesh's corners with the repeats taken out: corners equal in place, normal and colour become one
/// vertex, and an index list in GL's winding order draws the triangles from them, so the pipeline shades each
/// corner once instead of once per triangle that meets there. Meshes past 16-bit indices keep one vertex a corner.
/// </summary>
internal sealed class SharedCorners
{
    private SharedCorners(int[] sources, ushort[]? indices)
    {
        Sources = sources;
        Indices = indices;
    }

    /// <summary>For each vertex to upload, the engine vertex it copies.</summary>
    public int[] Sources { get; }

    /// <summary>The triangles' corners as vertex numbers, or null when the vertices are drawn in order.</summary>
    public ushort[]? Indices { get; }

    public static SharedCorners Of(Engine.Mesh mesh)
    {
        int count = mesh.TriangleCount * 3;
        var numbers = new Dictionary<(Vector3, Vector3, Engine.Color), int>();
        var sources = new List<int>();
        var indices = new ushort[count];
        for (int slot = 0; slot < count; slot++)
        {
            int from = GlSpace.WindingSource(slot);
            var corner = (mesh.Vertices[from], NormalOf(mesh, from), ColorOf(mesh, from));
            if (!numbers.TryGetValue(corner, out int number))
            {
                number = sources.Count;
                numbers[corner] = number;
                sources.Add(from);
            }
            if (number > ushort.MaxValue) return InOrder(count);
            indices[slot] = (ushort)number;
        }
        return new SharedCorners(sources.ToArray(), indices);
    }

    public static Vector3 NormalOf(Engine.Mesh mesh, int vertex) =>
        vertex < mesh.Normals.Length ? mesh.Normals[vertex] : Vector3.UnitY;

    public static Engine.Color ColorOf(Engine.Mesh mesh, int vertex) =>
        mesh.Colors is { } colors && vertex < colors.Length ? colors[vertex] : Engine.Color.White;

    private static SharedCorners InOrder(int count)
    {
        var sources = new int[count];
        for (int slot = 0; slot < count; slot++) sources[slot] = GlSpace.WindingSource(slot);
        return new SharedCorners(sources, null);
    }
}
