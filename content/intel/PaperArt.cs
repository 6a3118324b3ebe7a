using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The sheet's faces. A sheet stands in the x-y plane with its front towards −z; turned 90 degrees about x it lies
/// flat with the front up. The blank front is ruled paper, the printed front carries text lines, a photo and a stamp.
/// </summary>
public static class PaperArt
{
    public const float Width = 0.4f;
    public const float Height = 0.5f;

    /// <summary>Half the gap between the front and the back face.</summary>
    public const float HalfThickness = 0.004f;

    private static readonly Lazy<Mesh> SharedBlank = new(BuildBlank);
    private static readonly Lazy<Mesh> SharedPrinted = new(BuildPrinted);
    private static readonly Lazy<Mesh> SharedBack = new(BuildBack);

    public static Mesh Blank => SharedBlank.Value;
    public static Mesh Printed => SharedPrinted.Value;
    public static Mesh Back => SharedBack.Value;

    private static readonly Vector3 Front = -Vector3.UnitZ;

    private static Mesh BuildBlank()
    {
        var b = new MeshBuilder();
        Face(b, PaperPalette.Sheet);
        for (int i = 0; i < 6; i++) Strip(b, -0.15f, 0.15f, 0.16f - i * 0.06f, 0.006f, PaperPalette.Ruling);
        return b.Build("PaperBlank");
    }

    private static Mesh BuildPrinted()
    {
        var b = new MeshBuilder();
        Face(b, PaperPalette.Sheet);
        Strip(b, -0.16f, 0.04f, 0.2f, 0.03f, PaperPalette.Ink);
        Block(b, new Vector2(0.1f, 0.15f), new Vector2(0.1f, 0.12f), PaperPalette.InkLight);
        float[] lengths = [0.2f, 0.17f, 0.22f, 0.32f, 0.28f, 0.3f, 0.24f];
        for (int i = 0; i < lengths.Length; i++)
            Strip(b, -0.16f, -0.16f + lengths[i], 0.12f - i * 0.045f, 0.014f, PaperPalette.Ink);
        Block(b, new Vector2(0.08f, -0.18f), new Vector2(0.16f, 0.06f), PaperPalette.Stamp);
        return b.Build("PaperPrinted");
    }

    private static Mesh BuildBack()
    {
        var b = new MeshBuilder();
        float w = Width / 2f, h = Height / 2f, z = HalfThickness;
        b.QuadFace(new(-w, -h, z), new(w, -h, z), new(w, h, z), new(-w, h, z), Vector3.UnitZ, PaperPalette.SheetBack);
        return b.Build("PaperBack");
    }

    private static void Face(MeshBuilder b, Color color)
    {
        float w = Width / 2f, h = Height / 2f, z = -HalfThickness;
        b.QuadFace(new(-w, -h, z), new(w, -h, z), new(w, h, z), new(-w, h, z), Front, color);
    }

    /// <summary>A horizontal line of ink from x0 to x1 at height y, just in front of the face.</summary>
    private static void Strip(MeshBuilder b, float x0, float x1, float y, float thickness, Color color) =>
        Block(b, new Vector2((x0 + x1) / 2f, y), new Vector2(x1 - x0, thickness), color);

    private static void Block(MeshBuilder b, Vector2 centre, Vector2 size, Color color)
    {
        float z = -HalfThickness - 0.001f;
        var h = size / 2f;
        b.QuadFace(new(centre.X - h.X, centre.Y - h.Y, z), new(centre.X + h.X, centre.Y - h.Y, z),
            new(centre.X + h.X, centre.Y + h.Y, z), new(centre.X - h.X, centre.Y + h.Y, z), Front, color);
    }
}
