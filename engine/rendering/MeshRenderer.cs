namespace Dossier.Engine;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh Mesh { get; set; } = Mesh.Cube;
    public Material Material { get; set; } = new(Color.White);
    /// <summary>Draws a soft round shadow on the ground under the object.</summary>
    public bool BlobShadow { get; set; }

    protected internal override void OnBecameLive() => World.Rendering.MeshRenderers.Add(this);

    protected internal override void OnBecameUnlive() => World.Rendering.MeshRenderers.Remove(this);
}
