using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// A straight piece of the conveyor that carries the sheets along the track: a rubber belt between two steel rails,
/// rollers showing under the belt's edges and legs down to the pavement. Centred on its origin, running along z.
/// </summary>
public static class ConveyorArt
{
    /// <summary>The height of the belt's top above the runway's top.</summary>
    public const float BeltTop = 0.5f;

    public const float BeltWidth = 0.9f;

    /// <summary>Where the legs stand: the pavement beside the runway.</summary>
    private const float Ground = -0.12f;

    private const float RailHeight = 0.12f;
    private const float RollerSpacing = 1.25f;
    private const float LegSpacing = 5f;

    private static readonly Lazy<Mesh> SharedRoller = new(() => MeshBuilder.Cylinder("ConveyorRollerPart", 10, 0.5f, 0.5f));

    public static Mesh Segment(float length)
    {
        var b = new MeshBuilder();
        float half = length / 2f, edge = BeltWidth / 2f;
        b.Box(new Vector3(0f, BeltTop - 0.04f, 0f), new Vector3(BeltWidth, 0.08f, length), Quaternion.Identity, PaperPalette.Belt);
        for (float z = -half + 0.3f; z < half; z += 0.6f)
            b.Box(new Vector3(0f, BeltTop + 0.002f, z), new Vector3(BeltWidth - 0.04f, 0.004f, 0.08f), Quaternion.Identity,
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
        for (float z = -half + LegSpacing / 2f; z < half; z += LegSpacing) Legs(b, z, edge);
        return b.Build("ConveyorSegment");
    }

    /// <summary>A roller across the belt just under it; its ends show beyond the rails as bright caps.</summary>
    private static void Roller(MeshBuilder b, float z, float edge)
    {
        var turn = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        var transform = Matrix4x4.CreateScale(0.12f, BeltWidth + 0.3f, 0.12f) * turn *
                        Matrix4x4.CreateTranslation(0f, BeltTop - 0.12f, z);
        b.Append(SharedRoller.Value, transform, PaperPalette.Roller);
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * (edge + 0.16f), BeltTop - 0.12f, z), new Vector3(0.03f, 0.08f, 0.08f), Quaternion.Identity,
                PaperPalette.FrameDark);
    }

    private static void Legs(MeshBuilder b, float z, float edge)
    {
        float height = BeltTop - 0.15f - Ground;
        float middle = Ground + height / 2f;
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * (edge - 0.05f), middle, z), new Vector3(0.08f, height, 0.08f), Quaternion.Identity,
                PaperPalette.FrameDark);
        b.Box(new Vector3(0f, Ground + 0.18f, z), new Vector3(BeltWidth - 0.1f, 0.06f, 0.06f), Quaternion.Identity, PaperPalette.FrameDark);
        b.Box(new Vector3(0f, Ground + 0.02f, z), new Vector3(BeltWidth + 0.1f, 0.04f, 0.3f), Quaternion.Identity, PaperPalette.FrameDark);
    }
}
