using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>One gun's mesh and the local points scripts need: where bullets leave and where shells fly out.</summary>
public sealed record GunModel(string Name, Mesh Mesh, Vector3 Muzzle, Vector3 Ejection)
{
    /// <summary>Centre of the mesh's box, the offset of a box collider when the gun is thrown away.</summary>
    public Vector3 Center => (Mesh.Bounds.Min + Mesh.Bounds.Max) / 2f;

    public Vector3 HalfExtents => (Mesh.Bounds.Max - Mesh.Bounds.Min) / 2f;

    /// <summary>From the butt to the muzzle, along z.</summary>
    public float Length => Mesh.Bounds.Max.Z - Mesh.Bounds.Min.Z;
}
