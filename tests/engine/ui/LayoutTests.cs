/*
 * Checks where VerticalLayoutGroup puts its rows, with each test starting from the same padded
 * list and reading world rectangles afterwards. Layout runs either at once through LayoutRebuilder
 * or as part of a world step. Y grows upwards, so rows further down have smaller values.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Ui;

public class LayoutTests
{
    // A 400 × 1000 list whose top-left corner is at (100, 1500); padding 10 left, 30 right, 20 top, 40 bottom,
    // so rows fit in 360 × 940.
    private static (UiScene scene, VerticalLayoutGroup layout, RectTransform list) List()
    {
        var scene = new UiScene();
        var go = scene.Box("List", new(100, 500), new(400, 1000));
        var layout = go.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 5;
        layout.Padding = new RectOffset(10, 30, 20, 40);
        return (scene, layout, go.GetComponent<RectTransform>()!);
    }

    /// <summary>
    /// The pivot is put at the centre, so the layout has to allow for it when it places the row's
    /// edges.
    /// </summary>
    private static RectTransform Row(UiScene scene, RectTransform list, string name, float width, float height)
    {
        var rect = scene.Box(name, Vector2.Zero, new(width, height), list.GameObject).GetComponent<RectTransform>()!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        return rect;
    }

    /// <summary>
    /// The first row's top is 1500 - 20 = 1480, so its lower edge is at 1180. The second starts 5
    /// below that and ends at 1175 - 100 = 1075. The inactive row takes neither its height nor a
    /// gap.
    /// </summary>
    [Fact]
    public void Stacks_active_children_top_to_bottom_with_spacing_and_padding()
    {
        var (scene, _, list) = List();
        var a = Row(scene, list, "A", 50, 300);
        var hidden = Row(scene, list, "Hidden", 50, 999);
        hidden.GameObject.SetActive(false);
        var b = Row(scene, list, "B", 50, 100);

        LayoutRebuilder.ForceRebuildLayoutImmediate(list);

        Assert.Equal(new Rect(110, 1180, 360, 300), a.GetWorldRect());
        Assert.Equal(new Rect(110, 1075, 360, 100), b.GetWorldRect());
    }

    // Rows of 300 and 595 with a gap of 5 leave 40 of height and 300 of width to spare.
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 110, 1480)]
    [InlineData(TextAnchor.MiddleCenter, 260, 1460)]
    [InlineData(TextAnchor.LowerRight, 410, 1440)]
    public void Child_alignment_places_the_stack_when_width_is_not_forced(TextAnchor alignment, float firstX, float firstTop)
    {
        var (scene, layout, list) = List();
        layout.ChildForceExpandWidth = false;
        layout.ChildAlignment = alignment;
        var a = Row(scene, list, "A", 60, 300);
        Row(scene, list, "B", 60, 595);

        LayoutRebuilder.ForceRebuildLayoutImmediate(list);

        var rect = a.GetWorldRect();
        Assert.Equal(firstX, rect.X, 3);
        Assert.Equal(firstTop, rect.YMax, 3);
        Assert.Equal(60, rect.Width, 3);
    }

    /// <summary>
    /// The rows' own height of 1 is overruled: (940 - 5) / 2 = 467.5 each. The second ends at 540,
    /// exactly 40 above the list's lower edge.
    /// </summary>
    [Fact]
    public void Controlled_heights_share_the_inner_height()
    {
        var (scene, layout, list) = List();
        layout.ControlChildHeight = true;
        var a = Row(scene, list, "A", 50, 1);
        var b = Row(scene, list, "B", 50, 1);

        LayoutRebuilder.ForceRebuildLayoutImmediate(list);

        // Inner height 940 minus one gap of 5, shared by two rows.
        Assert.Equal(new Rect(110, 1012.5f, 360, 467.5f), a.GetWorldRect());
        Assert.Equal(new Rect(110, 540, 360, 467.5f), b.GetWorldRect());
    }

    /// <summary>
    /// No second rebuild is made after the move: rows are placed relative to the list and follow
    /// it.
    /// </summary>
    [Fact]
    public void Moving_the_container_moves_the_rows_after_a_rebuild()
    {
        var (scene, _, list) = List();
        var a = Row(scene, list, "A", 50, 300);
        LayoutRebuilder.ForceRebuildLayoutImmediate(list);

        list.AnchoredPosition += new Vector2(0, -300);

        Assert.Equal(1180 - 300, a.GetWorldRect().Y, 3);
    }

    /// <summary>
    /// No rebuild is asked for here; the step alone must apply the layout.
    /// </summary>
    [Fact]
    public void Layouts_also_apply_on_the_next_frame()
    {
        var (scene, _, list) = List();
        var a = Row(scene, list, "A", 50, 300);

        scene.World.Step(1 / 60f);

        Assert.Equal(new Rect(110, 1180, 360, 300), a.GetWorldRect());
    }

    [Fact]
    public void Steady_frames_do_not_allocate()
    {
        var (scene, _, list) = List();
        for (int i = 0; i < 20; i++) scene.AddButton($"Row{i}", Vector2.Zero, new(100, 40), list.GameObject).GameObject
            .AddComponent<CanvasGroup>();
        // Warm-up frames, pressing and releasing in turn, so that first-use work is done before
        // measuring.
        for (int i = 0; i < 10; i++) scene.Mouse(new(150, 1400), i % 2 == 0);

        // The pointer sweeps down from y = 1400 to 1301, crossing rows and the gaps between them,
        // so changes of target are measured too.
        long allocated = Allocations.Steady(() =>
        {
            for (int i = 0; i < 100; i++) scene.Mouse(new(150, 1400 - i), i % 2 == 0);
        });

        Assert.Equal(0, allocated);
    }
}
