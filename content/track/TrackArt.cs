using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The runway pieces: straight segments, the finish arch and the end-area platform, each one mesh in a place's colours.</summary>
public static class TrackArt
{
    public const float Width = 12f;
    public const float SegmentLength = 30f;
    private const float Thickness = 0.6f;

    /// <summary>A straight runway piece centred on its origin, its top at y = 0, running along z.</summary>
    public static Mesh Segment(string name, RunwayPalette p)
    {
        var b = new MeshBuilder();
        float half = Width / 2f, len = SegmentLength;
        b.Box(new Vector3(0, -Thickness / 2, 0), new Vector3(Width, Thickness, len), Quaternion.Identity, p.Surface);
        // Darker panels every few metres break up the long flat surface.
        for (float z = -len / 2 + 2.5f; z < len / 2; z += 5f)
            b.Box(new Vector3(0, 0.005f, z), new Vector3(Width - 1.6f, 0.01f, 0.12f), Quaternion.Identity, p.Seam);
        for (float z = -len / 2 + 1.5f; z < len / 2; z += 5f)
        for (int lane = -1; lane <= 1; lane += 2)
            b.Box(new Vector3(lane * half / 3, 0.012f, z), new Vector3(0.18f, 0.02f, 2f), Quaternion.Identity, p.LaneMark);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (half + 0.25f);
            b.Box(new Vector3(x, -0.1f, 0), new Vector3(0.5f, 0.5f, len), Quaternion.Identity, p.Edge);
            for (float z = -len / 2 + 1f; z < len / 2; z += 4f)
                b.Box(new Vector3(x, 0.16f, z), new Vector3(0.52f, 0.02f, 1.6f), Quaternion.Identity, p.Stripe);
        }
        return b.Build(name);
    }

    /// <summary>
    /// The finish: a checkered band across the runway under an arch. The arch's beam sits above the final camera's
    /// height, so the camera never flies through it.
    /// </summary>
    public static Mesh FinishArch(string name, RunwayPalette p)
    {
        const float BeamHeight = 8.4f;
        var b = new MeshBuilder();
        float half = Width / 2f;
        const int squares = 12;
        float size = Width / squares;
        for (int row = 0; row < 2; row++)
        for (int i = 0; i < squares; i++)
        {
            var colour = (i + row) % 2 == 0 ? p.CheckerLight : p.CheckerDark;
            b.Box(new Vector3(-half + size * (i + 0.5f), 0.015f, (row - 0.5f) * size), new Vector3(size, 0.02f, size), Quaternion.Identity, colour);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * (half + 0.9f), BeamHeight / 2f, 0), new Vector3(0.7f, BeamHeight, 0.7f), Quaternion.Identity, p.Arch);
            b.Box(new Vector3(side * (half + 0.9f), 0.15f, 0), new Vector3(1.1f, 0.3f, 1.1f), Quaternion.Identity, p.ArchFoot);
        }
        b.Box(new Vector3(0, BeamHeight + 0.3f, 0), new Vector3(Width + 2.5f, 1.1f, 0.6f), Quaternion.Identity, p.Arch);
        b.Box(new Vector3(0, BeamHeight + 0.3f, -0.31f), new Vector3(Width - 1f, 0.5f, 0.02f), Quaternion.Identity, p.Banner);
        return b.Build(name);
    }

    /// <summary>The end area: a wide platform with a painted ring where the guards wait, edged by low walls.</summary>
    public static Mesh EndArena(string name, float length, RunwayPalette p)
    {
        var b = new MeshBuilder();
        const float width = 22f;
        b.Box(new Vector3(0, -Thickness / 2, 0), new Vector3(width, Thickness, length), Quaternion.Identity, p.Seam);
        b.Box(new Vector3(0, 0.004f, 0), new Vector3(width - 2f, 0.01f, length - 2f), Quaternion.Identity, p.Surface);
        const int ringSegments = 28;
        for (int i = 0; i < ringSegments; i++)
        {
            float a = MathF.Tau * i / ringSegments;
            var at = new Vector3(MathF.Cos(a) * 6f, 0.012f, MathF.Sin(a) * 6f + 4f);
            b.Box(at, new Vector3(0.35f, 0.02f, 1.2f), Quaternion.CreateFromYawPitchRoll(-a, 0, 0), p.Stripe);
        }
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * (width / 2 - 0.4f), 0.5f, 0), new Vector3(0.8f, 1f, length), Quaternion.Identity, p.ArenaWall);
        b.Box(new Vector3(0, 0.5f, length / 2 - 0.4f), new Vector3(width, 1f, 0.8f), Quaternion.Identity, p.ArenaWall);
        return b.Build(name);
    }
}
