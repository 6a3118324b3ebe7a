using Dossier.Engine;

namespace Dossier.Content;

/// <summary>How content puts a mesh on an object: a renderer with its mesh and material.</summary>
public static class Renderers
{
    /// <summary>A new object under <paramref name="parent"/> that draws the mesh.</summary>
    public static MeshRenderer Child(World world, string name, Transform parent, Mesh mesh, Material material) =>
        On(world.Create(name, parent), mesh, material);

    public static MeshRenderer On(GameObject go, Mesh mesh, Material material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>A white material, so a mesh's own vertex colours show as they are; named for the renderer's batch.</summary>
    public static Material White(string name) => new(Color.White) { Name = name };
}
