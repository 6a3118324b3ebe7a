using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The gate meshes, built around the gate's origin on the track: the glass panel stands in the plane z = 0
/// between two posts and under a header plate, facing the runner (−z). A stat gate has light posts and a bar
/// housing under the glass; a number gate has hazard-striped posts and a yellow header plate.
/// </summary>
public static class GateArt
{
    public const float PanelWidth = 4.8f;
    public const float PanelBottom = 0.3f;
    public const float PanelTop = 3.05f;
    public const float PostX = PanelWidth / 2f + 0.12f;
    public const float HeaderHeight = 3.33f;
    public const float ValueHeight = 1.85f;
    public const float BarHeight = 0.72f;
    public const float BarWidth = 3.6f;
    public const float BarThickness = 0.2f;

    private const float PostWidth = 0.24f;
    private const float PostTop = 3.7f;
    private const float Depth = 0.3f;

    private static readonly Lazy<Mesh> SharedPanel = new(BuildPanel);
    private static readonly Lazy<Mesh> SharedStatFrame = new(() => BuildFrame("GateFrame", striped: false));
    private static readonly Lazy<Mesh> SharedNumberFrame = new(() => BuildFrame("GateNumberFrame", striped: true));
    private static readonly Lazy<Mesh> SharedBarHousing = new(BuildBarHousing);

    /// <summary>The glass between the posts; its material gives it the bonus or penalty colour.</summary>
    public static Mesh Panel => SharedPanel.Value;

    public static Mesh StatFrame => SharedStatFrame.Value;

    public static Mesh NumberFrame => SharedNumberFrame.Value;

    /// <summary>The dark slot the stat gate's progress bar sits in, just in front of the glass.</summary>
    public static Mesh BarHousing => SharedBarHousing.Value;

    public static Material BonusMaterial() =>
        new(GatePalette.Bonus) { Name = "GateBonus", Emission = GatePalette.BonusGlow, DoubleSided = true };

    public static Material PenaltyMaterial() =>
        new(GatePalette.Penalty) { Name = "GatePenalty", Emission = GatePalette.PenaltyGlow, DoubleSided = true };

    private static Mesh BuildPanel()
    {
        var b = new MeshBuilder();
        float height = PanelTop - PanelBottom;
        b.Box(new Vector3(0f, PanelBottom + height / 2f, 0f), new Vector3(PanelWidth, height, 0.04f), Quaternion.Identity);
        return b.Build("GatePanel");
    }

    private static Mesh BuildFrame(string name, bool striped)
    {
        var b = new MeshBuilder();
        for (int side = -1; side <= 1; side += 2) Post(b, side * PostX, striped);
        var plate = striped ? GatePalette.Trim : GatePalette.Plate;
        float plateHeight = 0.56f;
        b.Box(new Vector3(0f, HeaderHeight, 0f), new Vector3(PanelWidth + 0.2f, plateHeight, Depth), Quaternion.Identity, plate);
        var edge = striped ? GatePalette.TrimDark : GatePalette.Trim;
        b.Box(new Vector3(0f, HeaderHeight - plateHeight / 2f - 0.03f, -0.02f), new Vector3(PanelWidth + 0.2f, 0.06f, Depth), Quaternion.Identity, edge);
        b.Box(new Vector3(0f, HeaderHeight + plateHeight / 2f + 0.03f, -0.02f), new Vector3(PanelWidth + 0.2f, 0.06f, Depth), Quaternion.Identity, edge);
        // A thin rim round the glass, so its edge reads against the runway.
        float height = PanelTop - PanelBottom;
        b.Box(new Vector3(0f, PanelTop - 0.03f, -0.03f), new Vector3(PanelWidth, 0.06f, 0.04f), Quaternion.Identity, GatePalette.Frame);
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * (PanelWidth / 2f - 0.03f), PanelBottom + height / 2f, -0.03f), new Vector3(0.06f, height, 0.04f),
                Quaternion.Identity, GatePalette.Frame);
        // A low sill under the glass.
        b.Box(new Vector3(0f, PanelBottom / 2f, 0f), new Vector3(PanelWidth, PanelBottom, 0.22f), Quaternion.Identity, GatePalette.FrameShade);
        return b.Build(name);
    }

    private static void Post(MeshBuilder b, float x, bool striped)
    {
        b.Box(new Vector3(x, PostTop / 2f, 0f), new Vector3(PostWidth, PostTop, Depth), Quaternion.Identity, GatePalette.Frame);
        b.Box(new Vector3(x, PostTop + 0.06f, 0f), new Vector3(PostWidth + 0.1f, 0.12f, Depth + 0.1f), Quaternion.Identity, GatePalette.FrameShade);
        b.Box(new Vector3(x, 0.12f, 0f), new Vector3(PostWidth + 0.26f, 0.24f, Depth + 0.3f), Quaternion.Identity, GatePalette.Foot);
        if (!striped) return;
        for (float y = 0.5f; y < PostTop - 0.5f; y += 0.5f)
            b.Box(new Vector3(x, y, 0f), new Vector3(PostWidth + 0.02f, 0.22f, Depth + 0.02f), Quaternion.Identity, GatePalette.Trim);
    }

    private static Mesh BuildBarHousing()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, BarHeight, -0.05f), new Vector3(BarWidth + 0.16f, BarThickness + 0.14f, 0.06f), Quaternion.Identity, GatePalette.BarFrame);
        return b.Build("GateBarHousing");
    }
}
