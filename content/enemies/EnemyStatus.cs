using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>An enemy's health over its head, like the agent's: a dark frame, a red-orange bar and the number on it.</summary>
public static class EnemyStatus
{
    public static readonly Color HealthOrange = Color.Hex("#F2552C");
    private static readonly Vector3 BarSize = new(0.9f, 0.15f, 1f);

    /// <summary>Builds the bar at <paramref name="height"/> over <paramref name="parent"/>; returns its root, the fill and the label.</summary>
    public static (GameObject bar, MeshRenderer fill, WorldText text) Build(World world, Transform parent, float height)
    {
        var root = world.Create("HealthBar", parent);
        root.Transform.LocalPosition = new Vector3(0f, height, 0f);
        Quad(world, root.Transform, "Frame", BarSize + new Vector3(0.07f, 0.07f, 0f), Vector3.Zero,
            new Material(UiFactory.Ink.WithAlpha(0.85f), MaterialKind.Unlit));
        var fill = Quad(world, root.Transform, "Fill", BarSize, new Vector3(0f, 0f, -0.01f),
            new Material(HealthOrange, MaterialKind.Fill) { BackColor = new Color(0.24f, 0.1f, 0.07f, 0.9f) });
        fill.Material.SetFloat(Material.HealthProperty, 1f);
        var label = world.Create("HealthText", root.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 0f, -0.04f);
        var text = label.AddComponent<WorldText>();
        text.Color = Color.White;
        text.FontSize = 0.28f;
        text.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
        return (root, fill, text);
    }

    private static MeshRenderer Quad(World world, Transform parent, string name, Vector3 size, Vector3 at, Material material)
    {
        var quad = world.Create(name, parent).AddComponent<MeshRenderer>();
        quad.Mesh = Mesh.Quad;
        quad.Material = material;
        material.Name = "EnemyHealth" + name;
        quad.Transform.LocalPosition = at;
        quad.Transform.LocalScale = size;
        return quad;
    }
}
