using System.Numerics;

namespace Dossier.Desktop;

/// <summary>
/// One visible renderer this frame: what to draw, how it looks, where and how far. The transform is a GL model
/// matrix in raylib's convention whose bottom row, always (0, 0, 0, 1) for our affine transforms, carries the
/// instance's colour instead; the shader reads it back and restores the row.
/// </summary>
internal struct DrawItem(GpuMesh mesh, MaterialKey key, Engine.Color color, Matrix4x4 transform, float depth)
{
    public GpuMesh Mesh = mesh;
    public MaterialKey Key = key;
    public Matrix4x4 Transform = WithColor(transform, color);
    public float Depth = depth;
    public int KeyHash = key.GetHashCode();

    private static Matrix4x4 WithColor(Matrix4x4 m, Engine.Color c)
    {
        m.M41 = c.R;
        m.M42 = c.G;
        m.M43 = c.B;
        m.M44 = c.A;
        return m;
    }
}
