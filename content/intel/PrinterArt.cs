using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The printer that bridges the conveyor: two side towers and a roof over the belt, a little green display on the
/// side facing the runner, and the print head that shuttles across under the roof. Centred on the belt.
/// </summary>
public static class PrinterArt
{
    public const float Length = 1.1f;
    public const float InnerWidth = ConveyorArt.BeltWidth + 0.3f;
    public const float TowerWidth = 0.3f;

    /// <summary>The underside of the roof, above the belt's top.</summary>
    public const float Clearance = 0.45f;

    public const float RoofHeight = 0.45f;

    /// <summary>The top of the printer above the belt's top; the counter floats above it.</summary>
    public const float Top = Clearance + RoofHeight;

    private static readonly Lazy<Mesh> SharedHousing = new(BuildHousing);
    private static readonly Lazy<Mesh> SharedHead = new(BuildHead);

    public static Mesh Housing => SharedHousing.Value;
    public static Mesh Head => SharedHead.Value;

    private static Mesh BuildHousing()
    {
        var b = new MeshBuilder();
        float belt = ConveyorArt.BeltTop, base0 = 0f;
        float towerX = InnerWidth / 2f + TowerWidth / 2f;
        float towerHeight = belt + Top - base0;
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * towerX, base0 + towerHeight / 2f, 0f), new Vector3(TowerWidth, towerHeight, Length),
                Quaternion.Identity, PaperPalette.Housing);
            b.Box(new Vector3(side * towerX, base0 + 0.05f, 0f), new Vector3(TowerWidth + 0.04f, 0.1f, Length + 0.04f),
                Quaternion.Identity, PaperPalette.HousingDark);
        }
        float roofY = belt + Clearance + RoofHeight / 2f;
        float outer = InnerWidth + 2f * TowerWidth;
        b.Box(new Vector3(0f, roofY, 0f), new Vector3(outer, RoofHeight, Length), Quaternion.Identity, PaperPalette.Housing);
        b.Box(new Vector3(0f, belt + Top + 0.02f, 0f), new Vector3(outer - 0.1f, 0.04f, Length - 0.1f), Quaternion.Identity,
            PaperPalette.HousingDark);
        // Paper slots at both ends of the tunnel and the display facing the runner.
        b.Box(new Vector3(0f, belt + Clearance + 0.03f, -Length / 2f - 0.01f), new Vector3(InnerWidth, 0.06f, 0.02f),
            Quaternion.Identity, PaperPalette.FrameDark);
        b.Box(new Vector3(0.2f, roofY + 0.05f, -Length / 2f - 0.01f), new Vector3(0.5f, 0.2f, 0.02f), Quaternion.Identity,
            PaperPalette.Ink);
        b.Box(new Vector3(0.2f, roofY + 0.05f, -Length / 2f - 0.02f), new Vector3(0.42f, 0.13f, 0.01f), Quaternion.Identity,
            PaperPalette.Screen);
        b.Box(new Vector3(-0.45f, roofY + 0.05f, -Length / 2f - 0.015f), new Vector3(0.1f, 0.1f, 0.02f), Quaternion.Identity,
            PaperPalette.Stamp);
        return b.Build("PrinterHousing");
    }

    /// <summary>The print head: a dark carriage with a red ink cartridge, centred on its origin.</summary>
    private static Mesh BuildHead()
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, new Vector3(0.28f, 0.14f, 0.4f), Quaternion.Identity, PaperPalette.FrameDark);
        b.Box(new Vector3(0f, 0.09f, 0f), new Vector3(0.16f, 0.06f, 0.28f), Quaternion.Identity, PaperPalette.Stamp);
        b.Box(new Vector3(0f, 0.1f, 0f), new Vector3(InnerWidth, 0.04f, 0.06f), Quaternion.Identity, PaperPalette.Roller);
        return b.Build("PrinterHead");
    }
}
