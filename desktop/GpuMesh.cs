using System.Numerics;

namespace Dossier.Desktop;

/// <summary>An engine mesh uploaded once to the GPU (z mirrored into GL space), with the bounds culling and fill bars need.</summary>
internal sealed class GpuMesh(Raylib_cs.Mesh mesh, Engine.Mesh source)
{
    public Raylib_cs.Mesh Mesh = mesh;

    public int Id { get; } = source.Id;
    /// <summary>Centre of the engine-space bounds.</summary>
    public Vector3 Centre { get; } = (source.Bounds.Min + source.Bounds.Max) * 0.5f;
    /// <summary>Half the bounds' diagonal: the bounding sphere's radius before scaling.</summary>
    public float Radius { get; } = (source.Bounds.Max - source.Bounds.Min).Length() * 0.5f;
    public Vector3 HalfExtents { get; } = (source.Bounds.Max - source.Bounds.Min) * 0.5f;
    public float MinX { get; } = source.Bounds.Min.X;
    public float MaxX { get; } = source.Bounds.Max.X;
}
