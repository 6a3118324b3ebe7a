/*
 * Builds the health pack's mesh out of boxes on first use and shares that one mesh afterwards. It
 * is centred on its own origin, not standing on the ground, so whoever places it must lift it.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The health pack: a white case with a red cross on both faces and a dark carry handle.</summary>
public static class MedkitArt
{
    private static readonly Vector3 Case = new(0.8f, 0.56f, 0.36f);
    private static readonly Lazy<Mesh> Shared = new(Build);

    public static Mesh Medkit => Shared.Value;

    private static Mesh Build()
    {
        var b = new MeshBuilder();
        var level = Quaternion.Identity;
        b.Box(Vector3.Zero, Case, level, PickupPalette.MedWhite);
        // A band round the foot, from y = -0.28 to -0.20, 0.01 wider than the case on each side so
        // its colour shows.
        b.Box(new Vector3(0, -Case.Y / 2f + 0.04f, 0), new Vector3(Case.X + 0.02f, 0.08f, Case.Z + 0.02f), level, PickupPalette.MedGrey);
        for (int face = -1; face <= 1; face += 2)
        {
            // Half the depth plus 0.01 is 0.19, so the 0.02 thick bars start exactly on the case's
            // face at 0.18.
            float z = face * (Case.Z / 2f + 0.01f);
            b.Box(new Vector3(0, 0.02f, z), new Vector3(0.38f, 0.12f, 0.02f), level, PickupPalette.MedRed);
            b.Box(new Vector3(0, 0.02f, z), new Vector3(0.12f, 0.38f, 0.02f), level, PickupPalette.MedRed);
        }
        var handle = PickupPalette.Frame;
        b.Box(new Vector3(0, Case.Y / 2f + 0.09f, 0), new Vector3(0.32f, 0.05f, 0.07f), level, handle);
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * 0.15f, Case.Y / 2f + 0.045f, 0), new Vector3(0.05f, 0.09f, 0.07f), level, handle);
        return b.Build("Medkit");
    }
}
