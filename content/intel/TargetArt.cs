using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The shooting board: a round face of red and white rings, cut into tiles, over a dark backing plate, on a
/// wooden post. The board's origin is the centre of the face, which faces the runner (−z); the post reaches
/// down to the ground <see cref="FaceHeight"/> below. Each tile is its own mesh built around its own centre,
/// so that a knocked-off tile tumbles about itself.
/// </summary>
public static class TargetArt
{
    public const float FaceHeight = 1.8f;
    public const float FaceRadius = 0.98f;
    public const float TileDepth = 0.08f;

    /// <summary>The room left between neighbouring tiles, where the backing shows through as a dark seam.</summary>
    private const float Seam = 0.035f;
    private const float RimWidth = 0.07f;
    private const float DegreesPerArcStep = 12f;
    private const float BackingDepth = 0.06f;
    private const float PostWidth = 0.16f;

    /// <summary>The rings from the bull outwards: outer radius, number of tiles, colour and where the first tile starts.</summary>
    private static readonly (float Outer, int Tiles, Color Face, Color Edge, float Turn)[] Rings =
    [
        (0.24f, 1, TargetPalette.Red, TargetPalette.RedEdge, 0f),
        (0.49f, 4, TargetPalette.White, TargetPalette.WhiteEdge, 45f),
        (0.74f, 6, TargetPalette.Red, TargetPalette.RedEdge, 15f),
        (FaceRadius, 8, TargetPalette.White, TargetPalette.WhiteEdge, 0f),
    ];

    private static readonly Lazy<IReadOnlyList<Tile>> SharedTiles = new(BuildTiles);
    private static readonly Lazy<Mesh> SharedStand = new(BuildStand);

    /// <summary>A tile of the face: its mesh, its centre on the face, and the ring it belongs to (0 is the bull).</summary>
    public sealed record Tile(Mesh Mesh, Vector3 Centre, int Ring);

    /// <summary>Every tile of the face, the bull first and the outer ring last.</summary>
    public static IReadOnlyList<Tile> Tiles => SharedTiles.Value;

    /// <summary>The backing plate, the post and its foot, all in one mesh.</summary>
    public static Mesh Stand => SharedStand.Value;

    private static IReadOnlyList<Tile> BuildTiles()
    {
        var tiles = new List<Tile>();
        float inner = 0f;
        for (int ring = 0; ring < Rings.Length; ring++)
        {
            var (outer, count, face, edge, turn) = Rings[ring];
            float span = 360f / count;
            for (int i = 0; i < count; i++)
                tiles.Add(count == 1
                    ? new Tile(Disc(outer - Seam / 2f, face, edge), Vector3.Zero, ring)
                    : Sector(ring, inner + Seam / 2f, outer - Seam / 2f, turn + i * span, span, face, edge, ring == Rings.Length - 1));
            inner = outer;
        }
        return tiles;
    }

    /// <summary>The bull: a whole disc, centred on the face.</summary>
    private static Mesh Disc(float radius, Color face, Color edge)
    {
        var b = new MeshBuilder();
        int steps = (int)(360f / DegreesPerArcStep);
        var front = new Vector3(0f, 0f, -TileDepth / 2f);
        var back = -front;
        for (int k = 0; k < steps; k++)
        {
            var a = Around(radius, k * 360f / steps);
            var c = Around(radius, (k + 1) * 360f / steps);
            b.Triangle(front, a + front, c + front, -Vector3.UnitZ, face);
            b.Triangle(back, a + back, c + back, Vector3.UnitZ, edge);
            b.QuadFace(a + front, c + front, c + back, a + back, (a + c) / 2f, edge);
        }
        return b.Build("TargetBull");
    }

    /// <summary>
    /// One tile of a ring between two angles, built around its own centre. The seams are cut evenly along the
    /// tile's edges; an outer-ring tile carries the board's dark rim on its front.
    /// </summary>
    private static Tile Sector(int ring, float inner, float outer, float from, float span, Color face, Color edge, bool rim)
    {
        float middle = (inner + outer) / 2f;
        float cut = Seam / 2f / middle * 180f / MathF.PI;
        float a0 = from + cut, a1 = from + span - cut;
        var centre = Around(middle, (a0 + a1) / 2f);
        int steps = Math.Max(2, (int)MathF.Ceiling((a1 - a0) / DegreesPerArcStep));
        float band = rim ? outer - RimWidth : outer;
        var b = new MeshBuilder();
        var front = new Vector3(0f, 0f, -TileDepth / 2f) - centre;
        var back = new Vector3(0f, 0f, TileDepth / 2f) - centre;
        for (int k = 0; k < steps; k++)
        {
            float p = a0 + (a1 - a0) * k / steps, q = a0 + (a1 - a0) * (k + 1) / steps;
            b.QuadFace(Around(inner, p) + front, Around(band, p) + front, Around(band, q) + front, Around(inner, q) + front, -Vector3.UnitZ, face);
            if (rim)
                b.QuadFace(Around(band, p) + front, Around(outer, p) + front, Around(outer, q) + front, Around(band, q) + front, -Vector3.UnitZ, TargetPalette.Rim);
            b.QuadFace(Around(inner, p) + back, Around(outer, p) + back, Around(outer, q) + back, Around(inner, q) + back, Vector3.UnitZ, edge);
            var outward = Around(1f, (p + q) / 2f);
            b.QuadFace(Around(outer, p) + front, Around(outer, q) + front, Around(outer, q) + back, Around(outer, p) + back, outward, rim ? TargetPalette.Rim : edge);
            b.QuadFace(Around(inner, p) + front, Around(inner, q) + front, Around(inner, q) + back, Around(inner, p) + back, -outward, edge);
        }
        End(b, inner, outer, a0, front, back, -Tangent(a0), edge);
        End(b, inner, outer, a1, front, back, Tangent(a1), edge);
        return new Tile(b.Build($"TargetTile{ring}"), centre, ring);
    }

    private static void End(MeshBuilder b, float inner, float outer, float angle, Vector3 front, Vector3 back, Vector3 outward, Color colour) =>
        b.QuadFace(Around(inner, angle) + front, Around(outer, angle) + front, Around(outer, angle) + back, Around(inner, angle) + back, outward, colour);

    private static Vector3 Around(float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector3(radius * MathF.Cos(a), radius * MathF.Sin(a), 0f);
    }

    private static Vector3 Tangent(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector3(-MathF.Sin(a), MathF.Cos(a), 0f);
    }

    private static Mesh BuildStand()
    {
        var b = new MeshBuilder();
        int steps = 16;
        var front = new Vector3(0f, 0f, TileDepth / 2f);
        var back = front + new Vector3(0f, 0f, BackingDepth);
        float radius = FaceRadius + 0.04f;
        for (int k = 0; k < steps; k++)
        {
            var a = Around(radius, k * 360f / steps + 360f / steps / 2f);
            var c = Around(radius, (k + 1) * 360f / steps + 360f / steps / 2f);
            b.Triangle(front, a + front, c + front, -Vector3.UnitZ, TargetPalette.Backing);
            b.Triangle(back, a + back, c + back, Vector3.UnitZ, TargetPalette.Backing);
            b.QuadFace(a + front, c + front, c + back, a + back, (a + c) / 2f, TargetPalette.Rim);
        }
        float postZ = back.Z + PostWidth / 2f;
        b.Box(new Vector3(0f, -FaceHeight / 2f, postZ), new Vector3(PostWidth, FaceHeight, PostWidth), Quaternion.Identity, TargetPalette.Wood);
        // Two struts brace the post against the foot.
        for (int side = -1; side <= 1; side += 2)
        {
            var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.6f);
            b.Box(new Vector3(side * 0.3f, -FaceHeight + 0.38f, postZ), new Vector3(0.09f, 0.9f, 0.09f), lean, TargetPalette.WoodDark);
        }
        b.Box(new Vector3(0f, -FaceHeight + 0.06f, postZ), new Vector3(1.2f, 0.12f, 0.5f), Quaternion.Identity, TargetPalette.Foot);
        return b.Build("TargetStand");
    }
}
