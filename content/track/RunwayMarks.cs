/*
 * Adds flat decoration to a mesh under construction: Lay picks one pattern by the palette's style,
 * and that pattern places its slabs through Mark into the caller's builder. Patterns are laid out
 * around x = 0 and z = 0, with length along z and top as the surface's height. Nothing is kept
 * between calls, and the scattered patterns seed their random numbers from the length, so the same
 * inputs give the same marks.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The marks laid into a runway surface or an end-area floor in a place's style: thin slabs just over the surface's
/// top, each kind at its own height so none lies flush with another.
/// </summary>
public static class RunwayMarks
{
    /// <summary>
    /// Low and High are how far a slab's upper face stands above the surface. With Thin at 0.006, a
    /// Low slab is sunk by half and a High one rests on the surface, so High marks show where they
    /// cross Low ones.
    /// </summary>
    private const float Low = 0.003f, High = 0.006f, Thin = 0.006f;

    public static void Lay(MeshBuilder b, RunwayPalette p, float width, float length, float top)
    {
        switch (p.Style)
        {
            case RunwayStyle.Flagstones: Flagstones(b, p, width, length, top); break;
            case RunwayStyle.CraneRails: CraneRails(b, p, width, length, top); break;
            case RunwayStyle.TyreTracks: TyreTracks(b, p, width, length, top); break;
            case RunwayStyle.SandDrifts: SandDrifts(b, p, width, length, top); break;
            case RunwayStyle.Planks: Planks(b, p, width, length, top); break;
            // Also takes any style without a case of its own.
            default: LaneDashes(b, p, width, length, top); break;
        }
    }

    /// <summary>
    /// Here top is the slab's own upper face, so the box centre drops by half of Thin; turn is in
    /// radians about the vertical axis.
    /// </summary>
    private static void Mark(MeshBuilder b, float x, float z, float sizeX, float sizeZ, float top, Color colour, float turn = 0f) =>
        b.Box(new Vector3(x, top - Thin / 2f, z), new Vector3(sizeX, Thin, sizeZ), Quaternion.CreateFromYawPitchRoll(turn, 0, 0), colour);

    // Darker panels every few metres break up the long flat surface; dashed lines mark the lanes.
    private static void LaneDashes(MeshBuilder b, RunwayPalette p, float width, float length, float top)
    {
        float half = width / 2f;
        for (float z = -length / 2 + 2.5f; z < length / 2; z += 5f)
            Mark(b, 0, z, width - 1.6f, 0.12f, top + Low, p.Seam);
        // Dashes sit a sixth of the width either side of centre, making three equal lanes: width 9
        // gives x = ±1.5.
        for (float z = -length / 2 + 1.5f; z < length / 2; z += 5f)
        for (int lane = -1; lane <= 1; lane += 2)
            Mark(b, lane * half / 3, z, 0.18f, 2f, top + High, p.LaneMark);
    }

    private static void Flagstones(MeshBuilder b, RunwayPalette p, float width, float length, float top)
    {
        const float course = 2f, flag = 3f;
        float inner = width / 2f - 0.9f;
        // Stopping 0.1 short keeps a joint off the far edge: length 20 gives joints from −8 to 8,
        // none at 10.
        for (float z = -length / 2 + course; z < length / 2 - 0.1f; z += course)
            Mark(b, 0, z, inner * 2f, 0.08f, top + Low, p.Seam);
        int row = 0;
        // Odd rows shift by half a flag so their joints are staggered: at width 10, even rows have
        // joints at −1.1 and 1.9, odd rows at −2.6, 0.4 and 3.4.
        for (float z = -length / 2 + course / 2f; z < length / 2; z += course, row++)
        for (float x = -inner + (row % 2 == 0 ? flag : flag / 2f); x < inner - 0.2f; x += flag)
            Mark(b, x, z, 0.08f, course, top + Low, p.Seam);
        for (int side = -1; side <= 1; side += 2)
        {
            Mark(b, side * (inner + 0.4f), 0, 0.7f, length, top + Low, p.Stripe.Scaled(0.55f));
            Mark(b, side * inner, 0, 0.1f, length, top + High, p.LaneMark);
        }
    }

    private static void CraneRails(MeshBuilder b, RunwayPalette p, float width, float length, float top)
    {
        for (float z = -length / 2 + 3f; z < length / 2; z += 6f)
            Mark(b, 0, z, width - 0.8f, 0.08f, top + Low, p.Seam);
        for (int side = -1; side <= 1; side += 2)
        {
            // A wide Low bed carries the narrow High rail on the same centre, x = ±3.1 at width
            // 10.
            Mark(b, side * width / 2f * 0.62f, 0, 0.5f, length, top + Low, p.Edge);
            Mark(b, side * width / 2f * 0.62f, 0, 0.14f, length, top + High, p.Seam.Scaled(1.7f));
            for (float z = -length / 2 + 1f; z < length / 2; z += 3f)
                Mark(b, side * (width / 2f - 0.8f), z, 0.16f, 1.6f, top + High, p.LaneMark);
        }
    }

    private static void TyreTracks(MeshBuilder b, RunwayPalette p, float width, float length, float top)
    {
        // These are fixed positions that don't scale with width: two pairs, each 1.6 apart.
        foreach (float x in new[] { -3.9f, -2.3f, 2.1f, 3.7f })
            Mark(b, x, 0, 0.55f, length, top + Low, p.Seam);
        var rng = new System.Random((int)length);
        for (int i = 0; i < length / 6f; i++)
        {
            // The draws come from one seeded sequence, so adding or reordering a NextDouble call
            // moves the patches. Centres stay at least 1.5 inside each edge.
            float x = ((float)rng.NextDouble() - 0.5f) * (width - 3f), z = ((float)rng.NextDouble() - 0.5f) * (length - 3f);
            Mark(b, x, z, 0.6f + (float)rng.NextDouble() * 0.8f, 0.4f + (float)rng.NextDouble() * 0.5f, top + High, p.LaneMark, (float)rng.NextDouble() * 3f);
        }
    }

    private static void SandDrifts(MeshBuilder b, RunwayPalette p, float width, float length, float top)
    {
        for (float z = -length / 2 + 2f; z < length / 2; z += 4f)
            Mark(b, 0, z, width - 0.6f, 0.1f, top + Low, p.Seam);
        for (float x = -width / 4f; x < width / 2f - 1f; x += width / 4f)
            Mark(b, x, 0, 0.1f, length, top + Low, p.Seam);
        var rng = new System.Random((int)length + 5);
        for (int i = 0; i < length / 4f; i++)
        {
            int side = i % 2 == 0 ? -1 : 1;
            // Drifts alternate sides, starting 0.6 to 2.2 in from the edge; each further lobe is
            // smaller and steps 0.3 outwards.
            float x = side * (width / 2f - 0.6f - (float)rng.NextDouble() * 1.6f), z = ((float)rng.NextDouble() - 0.5f) * (length - 3f);
            // A few turned slabs on top of each other make a ragged drift rather than a square.
            for (int lobe = 0; lobe < 3; lobe++)
                Mark(b, x + side * lobe * 0.3f, z + lobe * 0.5f, 1.6f - lobe * 0.4f, 2.4f - lobe * 0.5f, top + High, p.LaneMark, (float)rng.NextDouble() * 1.5f);
        }
    }

    private static void Planks(MeshBuilder b, RunwayPalette p, float width, float length, float top)
    {
        const float plank = 0.7f;
        int i = 0;
        for (float z = -length / 2 + plank / 2f; z < length / 2; z += plank, i++)
        {
            // Tints the second plank of every three, leaving the others as bare surface between
            // seams.
            if (i % 3 == 1) Mark(b, 0, z, width - 0.2f, plank - 0.08f, top + Low, p.Surface.Scaled(1.08f));
            Mark(b, 0, z + plank / 2f, width - 0.2f, 0.05f, top + High, p.Seam);
        }
        for (int side = -1; side <= 1; side += 2)
            Mark(b, side * width / 4f, 0, 0.1f, length, top + High, p.LaneMark);
    }
}
