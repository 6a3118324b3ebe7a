using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// Triangles with flat normals. Front faces wind clockwise seen from the front (left-handed), and every
/// triangle has its own three vertices so the low-poly faces stay flat. Meshes are shared assets.
/// Primitives: the cube, sphere, cylinder and cone fit a unit box centred on the origin; the capsule is
/// 1 wide and 2 tall; the quad lies in the x-y plane facing −z; the plane lies in the x-z plane facing +y.
/// </summary>
public sealed class Mesh
{
    private static int nextId;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Color[]? colors = null)
    {
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Colors = colors;
        Id = Interlocked.Increment(ref nextId);
        Bounds = ComputeBounds(vertices);
    }

    public int Id { get; }
    public string Name { get; }
    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    /// <summary>Optional per-vertex colours, multiplied with the material colour.</summary>
    public Color[]? Colors { get; }
    public (Vector3 Min, Vector3 Max) Bounds { get; }
    public int TriangleCount => Vertices.Length / 3;

    public static Mesh Cube { get; } = MeshBuilder.Box("Cube");
    public static Mesh Sphere { get; } = MeshBuilder.Sphere("Sphere", 8, 8);
    public static Mesh Cylinder { get; } = MeshBuilder.Cylinder("Cylinder", 12, 0.5f, 0.5f);
    public static Mesh Cone { get; } = MeshBuilder.Cylinder("Cone", 12, 0.5f, 0f);
    public static Mesh Capsule { get; } = MeshBuilder.Capsule("Capsule", 8, 4);
    public static Mesh Quad { get; } = MeshBuilder.Quad("Quad");
    public static Mesh Plane { get; } = MeshBuilder.Plane("Plane");

    private static (Vector3, Vector3) ComputeBounds(Vector3[] vertices)
    {
        if (vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }
}
