using System.Numerics;

namespace Dossier.Content;

/// <summary>
/// Where a UI rectangle sits in its parent: an anchor point (0..1 of the parent), the pivot's offset from it,
/// its size, and the pivot (the anchor unless given). Written from an anchor preset, each part by name, so an
/// offset and a size can never trade places: <c>UiRect.Top.At(0, -60).Sized(440, 340)</c>.
/// </summary>
public readonly record struct UiRect(Vector2 Anchor, Vector2 Position, Vector2 Size, Vector2? Pivot = null)
{
    public static readonly UiRect TopLeft = Anchored(0f, 1f);
    public static readonly UiRect Top = Anchored(0.5f, 1f);
    public static readonly UiRect TopRight = Anchored(1f, 1f);
    public static readonly UiRect Left = Anchored(0f, 0.5f);
    public static readonly UiRect Centre = Anchored(0.5f, 0.5f);
    public static readonly UiRect Right = Anchored(1f, 0.5f);
    public static readonly UiRect BottomLeft = Anchored(0f, 0f);
    public static readonly UiRect Bottom = Anchored(0.5f, 0f);
    public static readonly UiRect BottomRight = Anchored(1f, 0f);

    /// <summary>The pivot in the middle of the rectangle, for parts that scale about their centre.</summary>
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    public UiRect At(Vector2 position) => this with { Position = position };

    public UiRect At(float x, float y) => At(new Vector2(x, y));

    public UiRect Sized(Vector2 size) => this with { Size = size };

    public UiRect Sized(float width, float height) => Sized(new Vector2(width, height));

    public UiRect PivotAt(Vector2 pivot) => this with { Pivot = pivot };

    /// <summary>The rectangle's centre measured from the bottom left of a parent <paramref name="parentSize"/> big.</summary>
    public Vector2 CentreIn(Vector2 parentSize) => Anchor * parentSize + Position + (Middle - (Pivot ?? Anchor)) * Size;

    private static UiRect Anchored(float x, float y) => new(new Vector2(x, y), Vector2.Zero, Vector2.Zero);
}
