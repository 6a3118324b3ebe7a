/*
 * Checks the rectangle a RectTransform works out from its anchors, pivot, position, size and scale
 * against values computed by hand. The main theory looks a case up by name, builds an optional
 * parent and one child under the canvas of a new UiScene, and compares the child's world rect with
 * the case. Two facts cover what the table leaves out: a root canvas with a rect of its own, and a
 * plain object between two rects.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Ui;

public class RectTransformTests
{
    /// <summary>
    /// One object's layout settings, applied as a whole by ApplyTo. Scale goes to the object's
    /// Transform rather than to its RectTransform.
    /// </summary>
    private sealed record Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size, float Scale = 1f)
    {
        public static Placement Centered(Vector2 size, Vector2 position = default, float scale = 1f) =>
            new(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), position, size, scale);

        public void ApplyTo(GameObject go)
        {
            var rect = go.AddComponent<RectTransform>();
            rect.SetAnchors(AnchorMin, AnchorMax, Pivot);
            rect.AnchoredPosition = Position;
            rect.SizeDelta = Size;
            go.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        }
    }

    /// <summary>
    /// A null Parent puts the child directly under the canvas.
    /// </summary>
    private sealed record Case(Placement? Parent, Placement Child, Rect Expected);

    // Parent rects used below: the canvas (0, 0, 1080, 1920), and a 600 × 400 panel moved 100 right,
    // which spans (340, 760) .. (940, 1160).
    private static readonly Placement Panel = Placement.Centered(new(600, 400), new(100, 0));

    /// <summary>
    /// Expected rects are the lower-left corner plus the size, with y pointing up. For "top bar
    /// stretched across" the width is 1080 - 20 = 1060, the top edge is 1920 - 50 = 1870, and the
    /// lower edge is 1870 - 200 = 1670. Static fields are initialised in textual order, so Panel
    /// has to stay above this table; below it, the nested cases would store a null parent.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["centred"] = new(null, Placement.Centered(new(200, 100)), new Rect(440, 910, 200, 100)),
        ["bottom-left corner"] = new(null, new(Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50)),
            new Rect(10, 20, 100, 50)),
        ["top-right corner, pivot top-right"] = new(null, new(Vector2.One, Vector2.One, Vector2.One, new(-10, -20), new(100, 50)),
            new Rect(970, 1850, 100, 50)),
        ["pivot off the anchor corner"] = new(null, new(Vector2.Zero, Vector2.Zero, new(1, 0.5f), new(300, 300), new(100, 50)),
            new Rect(200, 275, 100, 50)),
        ["stretched with margins"] = new(null, new(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -60)),
            new Rect(20, 30, 1040, 1860)),
        ["stretched with an offset"] = new(null, new(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(15, -5), Vector2.Zero),
            new Rect(15, -5, 1080, 1920)),
        ["top bar stretched across"] = new(null, new(new(0, 1), new(1, 1), new(0.5f, 1), new(0, -50), new(-20, 200)),
            new Rect(10, 1670, 1060, 200)),
        ["nested, bottom-centre of the panel"] = new(Panel, new(new(0.5f, 0), new(0.5f, 0), new(0.5f, 0), new(0, 10), new(100, 50)),
            new Rect(590, 770, 100, 50)),
        ["nested, anchors span part of the panel"] = new(Panel, new(new(0.25f, 0.5f), new(0.75f, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero),
            new Rect(490, 960, 300, 200)),
        ["scaled about its pivot"] = new(null, Placement.Centered(new(100, 100), scale: 2f), new Rect(440, 860, 200, 200)),
        ["inside a scaled parent"] = new(Placement.Centered(new(100, 100), scale: 2f),
            new(Vector2.One, Vector2.One, Vector2.Zero, Vector2.Zero, new(10, 10)), new Rect(640, 1060, 20, 20)),
    };

    /// <summary>
    /// Only names go to the runner, because a public member can't expose the private Case type. The
    /// name also labels the test result.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void World_rect_matches_hand_computed_values(string name)
    {
        var (parentPlacement, childPlacement, expected) = Cases[name];
        var scene = new UiScene();
        var parent = scene.Canvas;
        if (parentPlacement != null)
        {
            parent = scene.World.Create("Parent", scene.Canvas.Transform);
            parentPlacement.ApplyTo(parent);
        }
        var child = scene.World.Create("Child", parent.Transform);
        childPlacement.ApplyTo(child);

        AssertRect(expected, child.GetComponent<RectTransform>()!.GetWorldRect());
    }

    /// <summary>
    /// The canvas's own 10 × 10 rect at (300, 300) must have no effect, neither on its own world
    /// rect nor on a child stretched over it.
    /// </summary>
    [Fact]
    public void Root_canvas_covers_the_reference_screen_whatever_its_own_rect()
    {
        var scene = new UiScene();
        var own = scene.Canvas.AddComponent<RectTransform>();
        own.SizeDelta = new Vector2(10, 10);
        own.AnchoredPosition = new Vector2(300, 300);
        var child = scene.World.Create("Full", scene.Canvas.Transform).AddComponent<RectTransform>();
        child.Stretch();

        AssertRect(new Rect(0, 0, 1080, 1920), own.GetWorldRect());
        AssertRect(new Rect(0, 0, 1080, 1920), child.GetWorldRect());
    }

    /// <summary>
    /// Plain has no RectTransform, so Inner can only get the panel's rect if the layout passes it
    /// through the object in between.
    /// </summary>
    [Fact]
    public void Object_without_rect_transform_fills_its_parent()
    {
        var scene = new UiScene();
        var panel = scene.Box("Panel", new(100, 200), new(300, 400));
        var plain = scene.World.Create("Plain", panel.Transform);
        var inner = scene.World.Create("Inner", plain.Transform).AddComponent<RectTransform>();
        inner.Stretch();

        AssertRect(new Rect(100, 200, 300, 400), inner.GetWorldRect());
    }

    /// <summary>
    /// Compares to three decimals, which absorbs float rounding.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
