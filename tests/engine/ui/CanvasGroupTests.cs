/*
 * Checks the alpha that CanvasGroup components pass down the UI tree, and the range a group
 * accepts. The effective value is read from the nodes the UI system lists after a refresh.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Ui;

public class CanvasGroupTests
{
    /// <summary>
    /// The leaf gets 0.5 × 0.4 = 0.2. If the disabled group counted as well, its 0.1 would bring
    /// that down to 0.02.
    /// </summary>
    [Fact]
    public void Nested_groups_multiply_alpha_and_disabled_groups_do_not_count()
    {
        var scene = new UiScene();
        var outer = scene.Box("Outer", Vector2.Zero, new(100, 100));
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var middle = scene.Box("Middle", Vector2.Zero, new(100, 100), outer);
        var off = middle.AddComponent<CanvasGroup>();
        off.Alpha = 0.1f;
        off.Enabled = false;
        var inner = scene.Box("Inner", Vector2.Zero, new(100, 100), middle);
        inner.AddComponent<CanvasGroup>().Alpha = 0.4f;
        var leaf = scene.Box("Leaf", Vector2.Zero, new(100, 100), inner);
        var sibling = scene.Box("Sibling", Vector2.Zero, new(100, 100));

        var ui = scene.World.Ui;
        ui.Refresh();

        Assert.Equal(0.5f, AlphaOf(ui, middle), 5);
        Assert.Equal(0.2f, AlphaOf(ui, leaf), 5);
        Assert.Equal(1f, AlphaOf(ui, sibling), 5);
    }

    /// <summary>
    /// NaN must become 0. A plain Math.Clamp would let it through and spoil each product below it.
    /// </summary>
    [Fact]
    public void Alpha_is_kept_within_zero_and_one()
    {
        var group = new UiScene().Canvas.AddComponent<CanvasGroup>();
        group.Alpha = 1.5f;
        Assert.Equal(1f, group.Alpha);
        group.Alpha = float.NaN;
        Assert.Equal(0f, group.Alpha);
    }

    /// <summary>
    /// Throws when the object has no node, so a missing object is not mistaken for a transparent
    /// one.
    /// </summary>
    private static float AlphaOf(UiSystem ui, GameObject go)
    {
        foreach (var node in ui.Nodes)
            if (node.Object == go) return node.Alpha;
        throw new InvalidOperationException($"{go.Name} not in the UI tree");
    }
}
