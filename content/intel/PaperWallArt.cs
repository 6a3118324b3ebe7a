using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The paper wall: bundles of paper tied with twine, stacked brick-fashion on a pallet, and the places of the loose
/// sheets pinned over its face. The wall stands on y = 0 centred on its origin; its face looks down −z at the runner.
/// </summary>
public static class PaperWallArt
{
    public const float Width = 6f;
    public const float Height = 2.55f;
    public const float Depth = 0.7f;
    public const int SheetColumns = 6;
    public const int SheetRows = 4;

    private const float PalletHeight = 0.25f;
    private const float BundleHeight = 0.32f;
    private const int Rows = 7;
    private const int Columns = 6;

    private static readonly Color PaperWhite = Color.Hex("#F4F1E6");
    private static readonly Color PaperEdge = Color.Hex("#D9D3C0");
    private static readonly Color Twine = Color.Hex("#9C6B3C");
    private static readonly Lazy<Mesh> SharedBundles = new(BuildBundles);

    /// <summary>The stacked bundles and the pallet, one mesh.</summary>
    public static Mesh Bundles => SharedBundles.Value;

    /// <summary>
    /// Where the loose sheets sit on the face, the top row first, each a little turned so the face looks hand-made;
    /// the order is the order the wall sheds them in.
    /// </summary>
    public static IEnumerable<(Vector3 At, Quaternion Turn)> SheetPlaces()
    {
        var tilt = new System.Random(5);
        float cell = Width / SheetColumns;
        for (int row = SheetRows - 1; row >= 0; row--)
        for (int column = 0; column < SheetColumns; column++)
        {
            float x = -Width / 2 + cell * (column + 0.5f) + (float)(tilt.NextDouble() - 0.5) * 0.2f;
            float y = PalletHeight + 0.4f + row * 0.55f;
            var turn = Rotations.Euler(0f, 0f, (float)(tilt.NextDouble() - 0.5) * 24f);
            yield return (new Vector3(x, y, -Depth / 2 - 0.03f - row * 0.004f), turn);
        }
    }

    private static Mesh BuildBundles()
    {
        var b = new MeshBuilder();
        for (float x = -Width / 2 + 0.5f; x < Width / 2; x += 1.2f)
            b.Box(new Vector3(x, PalletHeight / 2, 0f), new Vector3(0.18f, PalletHeight, Depth + 0.1f), Quaternion.Identity, Palette.Crate);
        b.Box(new Vector3(0f, PalletHeight - 0.04f, 0f), new Vector3(Width + 0.1f, 0.08f, Depth + 0.1f), Quaternion.Identity, Palette.CrateDark);
        float bundle = Width / Columns;
        for (int row = 0; row < Rows; row++)
        {
            float offset = row % 2 == 0 ? 0f : bundle / 2;
            float y = PalletHeight + BundleHeight * (row + 0.5f);
            for (int i = 0; i <= Columns; i++)
            {
                float left = Math.Max(-Width / 2, -Width / 2 + bundle * i - offset);
                float right = Math.Min(Width / 2, -Width / 2 + bundle * (i + 1) - offset);
                if (right - left < 0.05f) continue;
                Bundle(b, new Vector3((left + right) / 2, y, 0f), right - left - 0.04f, row * 7 + i);
            }
        }
        return b.Build("PaperWallBundles");
    }

    /// <summary>A ream bundle: pale paper, the sheets' edges showing as fine lines, a twine band round the middle.</summary>
    private static void Bundle(MeshBuilder b, Vector3 centre, float width, int seed)
    {
        float shade = 0.94f + seed % 3 * 0.03f;
        b.Box(centre, new Vector3(width, BundleHeight - 0.03f, Depth), Quaternion.Identity, PaperWhite.Scaled(shade));
        for (int line = -1; line <= 1; line++)
            b.BoxFace(centre + new Vector3(0f, line * 0.08f, -Depth / 2 - 0.004f), new Vector3(width - 0.06f, 0.012f, 0.01f), -Vector3.UnitZ, PaperEdge);
        b.Box(centre, new Vector3(0.05f, BundleHeight - 0.01f, Depth + 0.02f), Quaternion.Identity, Twine);
    }
}
