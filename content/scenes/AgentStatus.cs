/*
 * Builds the health and stealth readout as children of the runner and hands its parts to a new
 * PlayerHealth component on the runner, which Build returns. Build makes the shapes through Quad
 * and the texts through Label, then puts the parts on one layer. Nothing here updates the values
 * afterwards.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The agent's health over its head: a red bar with the number on it and, beside it, the stealth value on a
/// dark tag. The bar and labels are world objects that ride with the runner, on their own layer.
/// </summary>
public static class AgentStatus
{
    public static readonly Color HealthRed = Color.Hex("#E5484D");
    public static readonly Color StealthTeal = Color.Hex("#5FD4E8");
    /// <summary>
    /// Clears the rifle's countdown bar below: this frame's lower edge is at 2.3 - 0.14 = 2.16,
    /// that bar's frame ends at 2.02 + 0.08 = 2.10.
    /// </summary>
    private static readonly Vector3 Offset = new(0f, 2.3f, 0f);
    private static readonly Vector3 BarSize = new(1.2f, 0.2f, 1f);

    public static PlayerHealth Build(World world, GameObject runner)
    {
        var health = runner.AddComponent<PlayerHealth>();
        var root = world.Create("HealthBar", runner.Transform);
        root.Transform.LocalPosition = Offset;
        Quad(world, root.Transform, "Frame", BarSize + new Vector3(0.08f, 0.08f, 0f), Vector3.Zero, new Material(UiFactory.Ink.WithAlpha(0.85f), MaterialKind.Unlit));
        // Smaller z is nearer the chase camera, so the fill draws before its frame, which shows as
        // a 0.04 border.
        var fill = Quad(world, root.Transform, "Fill", BarSize, new Vector3(0f, 0f, -0.01f),
            new Material(HealthRed, MaterialKind.Fill) { BackColor = new Color(0.25f, 0.08f, 0.09f, 0.9f) });
        fill.Material.SetFloat(Material.HealthProperty, 1f);
        health.healthBar = root;
        health.healthBarObject = fill;
        health.healthText = Label(world, root.Transform, "HealthText", Vector3.Zero, Color.White, 0.34f);
        // Spans x 0.67 to 1.09, just right of the frame's edge at 0.64.
        var tag = Quad(world, root.Transform, "StealthTag", new Vector3(0.42f, 0.28f, 1f), new Vector3(0.88f, 0f, 0f),
            new Material(UiFactory.Ink.WithAlpha(0.85f), MaterialKind.Unlit));
        // Parented to the root, not the tag, whose 0.42 by 0.28 scale would squash the text.
        health.stealthText = Label(world, tag.Transform.Parent!, "StealthText", new Vector3(0.88f, 0f, -0.02f), StealthTeal, 0.3f);
        // Must follow the last part's creation, or later parts miss the layer.
        foreach (var part in root.GetComponentsInChildren<Transform>(includeInactive: true)) part.GameObject.Layer = GameLayers.AgentStatus;
        health.audio = runner.AddComponent<AudioPlayer>();
        health.healing = GateSounds.GateCollect;
        health.hitSfx = AgentSounds.Hit;
        return health;
    }

    private static MeshRenderer Quad(World world, Transform parent, string name, Vector3 size, Vector3 at, Material material)
    {
        var quad = world.Create(name, parent).AddComponent<MeshRenderer>();
        quad.Mesh = Mesh.Quad;
        quad.Material = material;
        // Renames the material passed in, so each quad needs its own.
        material.Name = name;
        quad.Transform.LocalPosition = at;
        quad.Transform.LocalScale = size;
        return quad;
    }

    private static WorldText Label(World world, Transform parent, string name, Vector3 at, Color color, float size)
    {
        var go = world.Create(name, parent);
        go.Transform.LocalPosition = at + new Vector3(0f, 0f, -0.03f);
        var text = go.AddComponent<WorldText>();
        text.Color = color;
        text.FontSize = size;
        text.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
        return text;
    }
}
