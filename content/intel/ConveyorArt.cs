using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// A straight piece of the conveyor that carries the sheets along the track: a low rubber belt laid on the runway
/// between two steel rails, with rollers' ends showing beyond the rails and feet every few metres. Centred on its
/// origin, running along z.
/// </summary>
public static class ConveyorArt
{
    /// <summary>The height of the belt's top above the runway's top.</summary>
    public const float BeltTop = 0.14f;

    public const float BeltWidth = 0.9f;


    private const float RailHeight = 0.12f;
    private const float RollerSpacing = 1.25f;
    private const float FootSpacing = 5f;

    public static Mesh Segment(float length)
    {
        var b = new MeshBuilder();
        float half = length / 2f, edge = BeltWidth / 2f;
        b.Box(new Vector3(0f, BeltTop - 0.04f, 0f), new Vector3(BeltWidth, 0.08f, length), Quaternion.Identity, PaperPalette.Belt);
        for (float z = -half + 0.3f; z < half; z += 0.6f)
            b.BoxFace(new Vector3(0f, BeltTop + 0.002f, z), new Vector3(BeltWidth - 0.04f, 0.004f, 0.08f), Vector3.UnitY,
                PaperPalette.BeltStripe);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (edge + 0.05f);
            b.Box(new Vector3(x, BeltTop - 0.1f + RailHeight, 0f), new Vector3(0.1f, 0.2f + RailHeight, length), Quaternion.Identity,
                PaperPalette.Frame);
            b.Box(new Vector3(x, BeltTop + RailHeight + 0.01f, 0f), new Vector3(0.12f, 0.02f, length), Quaternion.Identity,
                Palette.Hazard);
        }
        for (float z = -half + RollerSpacing / 2f; z < half; z += RollerSpacing) Roller(b, z, edge);
        for (float z = -half + FootSpacing / 2f; z < half; z += FootSpacing) Feet(b, z, edge);
        return b.Build("ConveyorSegment");
    }

    /// <summary>
    /// A roller under the belt, of which only the ends show, beyond the rails: a short stub of roller each side and
    /// a bright cap on it. The length hidden under the belt and the rails is not built.
    /// </summary>
    private static void Roller(MeshBuilder b, float z, float edge)
    {
        const float diameter = 0.12f, stubLength = 0.05f;
        float stub = edge + 0.1f + stubLength / 2f;
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * stub, BeltTop - 0.12f, z), new Vector3(stubLength, diameter, diameter), Quaternion.Identity,
                PaperPalette.Roller);
            b.Box(new Vector3(side * (edge + 0.16f), BeltTop - 0.12f, z), new Vector3(0.03f, 0.08f, 0.08f), Quaternion.Identity,
                PaperPalette.FrameDark);
        }
    }

    /// <summary>A dark cross-piece under the belt that shows beyond the rails as two feet on the runway.</summary>
    private static void Feet(MeshBuilder b, float z, float edge) =>
        b.Box(new Vector3(0f, 0.02f, z), new Vector3(2f * edge + 0.4f, 0.04f, 0.3f), Quaternion.Identity, PaperPalette.FrameDark);
}
