using System.Numerics;

namespace Dossier.Desktop;

/// <summary>One visible renderer this frame: what to draw, how it looks, where (a GL model matrix in raylib's convention) and how far.</summary>
internal struct DrawItem(GpuMesh mesh, MaterialKey key, Matrix4x4 transform, float depth)
{
    public GpuMesh Mesh = mesh;
    public MaterialKey Key = key;
    public Matrix4x4 Transform = transform;
    public float Depth = depth;
    public int KeyHash = key.GetHashCode();
}
