/*
 * Checks that UI nodes carry the product of the scales above them, and that an object scaled to
 * zero is marked hidden with an empty rect.
 */
using System.Numerics;

namespace Dossier.Tests.Engine.Ui;

public class UiScaleTests
{
    [Fact]
    public void Nodes_carry_their_accumulated_scale_and_scale_zero_is_hidden()
    {
        var scene = new UiScene();
        var parent = scene.Box("Parent", new(100, 100), new(200, 200));
        parent.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var child = scene.Box("Child", Vector2.Zero, new(50, 50), parent);
        child.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var popped = scene.Box("Popped", Vector2.Zero, new(50, 50));
        popped.Transform.LocalScale = Vector3.Zero;

        var ui = scene.World.Ui;
        // Refresh comes after the scales are set, so the nodes read next reflect them. Child gets
        // 1.5 × 2 = 3, which turns its 50 units into 150.
        ui.Refresh();
        var nodes = ui.Nodes.ToDictionary(n => n.Object.Name);

        Assert.Equal(new Vector2(1.5f), nodes["Parent"].Scale);
        Assert.Equal(new Vector2(3f), nodes["Child"].Scale);
        Assert.Equal(new Vector2(150, 150), nodes["Child"].Rect.Size);
        Assert.False(nodes["Child"].IsHidden);
        Assert.True(nodes["Popped"].IsHidden);
        Assert.Equal(Vector2.Zero, nodes["Popped"].Rect.Size);
    }
}
