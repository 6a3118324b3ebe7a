/*
 * Checks that a UiRect description ends up as the right anchors, pivot, offset and size on a
 * RectTransform. The theory walks nine named presets, fetched by name through reflection, and
 * reads the raw fields after UiFactory.Rect has applied them. The second test goes further and
 * measures the rectangle on a canvas, with a separate pivot and a part that was stretched before.
 */
using System.Numerics;
using Dossier.Content;
using Dossier.Engine;

namespace Dossier.Tests.Content.Ui;

public class UiRectTests
{
    /// <summary>
    /// Anchors are fractions of the parent, with x from left to right and y from bottom to top, so
    /// the top right corner is 1, 1.
    /// </summary>
    public static TheoryData<string, float, float> Presets => new()
    {
        { nameof(UiRect.TopLeft), 0f, 1f }, { nameof(UiRect.Top), 0.5f, 1f }, { nameof(UiRect.TopRight), 1f, 1f },
        { nameof(UiRect.Left), 0f, 0.5f }, { nameof(UiRect.Centre), 0.5f, 0.5f }, { nameof(UiRect.Right), 1f, 0.5f },
        { nameof(UiRect.BottomLeft), 0f, 0f }, { nameof(UiRect.Bottom), 0.5f, 0f }, { nameof(UiRect.BottomRight), 1f, 0f },
    };

    /// <summary>
    /// GetField finds public fields only, so a preset changed into a property would give null here
    /// and make the theory throw.
    /// </summary>
    private static UiRect Preset(string name) => (UiRect)typeof(UiRect).GetField(name)!.GetValue(null)!;

    /// <summary>Each preset anchors and pivots at its own point, and the offset and size land where they are named.</summary>
    [Theory]
    [MemberData(nameof(Presets))]
    public void A_preset_places_the_rect_at_its_anchor_with_the_named_offset_and_size(string preset, float x, float y)
    {
        var world = new World();
        var rect = UiFactory.Rect(world.Create("Part"), Preset(preset).At(30f, -20f).Sized(200f, 80f));
        var anchor = new Vector2(x, y);
        Assert.Equal((anchor, anchor, anchor), (rect.AnchorMin, rect.AnchorMax, rect.Pivot));
        Assert.Equal(new Vector2(30f, -20f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(200f, 80f), rect.SizeDelta);
    }

    [Fact]
    public void A_given_pivot_replaces_the_anchor_as_pivot_and_a_stretched_rect_is_placed_afresh()
    {
        var world = new World();
        var canvas = UiFactory.Canvas(world, "Screen");
        // Starting from a stretched part shows that old anchors and sizes are overwritten, and the
        // next check that its RectTransform is reused.
        var part = UiFactory.Stretched(world, "Part", canvas.Transform);
        var rect = UiFactory.Rect(part, UiRect.TopRight.At(-50f, -50f).Sized(360f, 100f).PivotAt(UiRect.Middle));
        Assert.Same(part.GetComponent<RectTransform>(), rect);
        Assert.Equal((new Vector2(1f, 1f), UiRect.Middle), (rect.AnchorMax, rect.Pivot));
        // The offset now moves the rect's centre from the top right corner.
        var onScreen = rect.GetWorldRect();
        // With the pivot left at the corner, the centre would lie a further half size in, at 230
        // from the right and 100 from the top, instead of 50 from both.
        Assert.Equal(new Vector2(Canvas.DefaultReferenceWidth - 50f, Canvas.DefaultReferenceHeight - 50f), onScreen.Center);
        Assert.Equal(new Vector2(360f, 100f), onScreen.Size);
    }
}
