/*
 * Builds one mesh from a band whose top is at y 0.013 and chevrons starting at 0.014, so their
 * faces never coincide.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The collection point's marking across the runway: a yellow band between dark chevrons pointing ahead.</summary>
public static class CollectionArt
{
    public const float Depth = 1.6f;

    public static Mesh Zone(float width)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.008f, 0f), new Vector3(width, 0.01f, Depth), Quaternion.Identity, PaperPalette.Zone);
        // Width 6 gives centres -2.4, -1.2, 0, 1.2 and 2.4.
        for (float x = -width / 2f + 0.6f; x < width / 2f; x += 1.2f) Chevron(b, x);
        return b.Build("CollectionZone");
    }

    private static void Chevron(MeshBuilder b, float x)
    {
        const float y = 0.016f, arm = 0.35f, thick = 0.14f;
        for (int side = -1; side <= 1; side += 2)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 4f);
            // Half an arm times cos 45° is about 0.35 of it, so the arms meet near z = 0, pointing
            // to +z.
            b.Box(new Vector3(x + side * arm * 0.35f, y, -arm * 0.35f), new Vector3(arm, 0.004f, thick), turn, PaperPalette.Ink);
        }
    }
}
