using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The filing cabinet, one look per level: grey steel, blue, green, gold and black with red trim, taller and with
/// more drawers as the level rises. A carcass is open at the front where its drawers sit; its origin is on the
/// ground at the middle of its footprint and its front faces the runner (−z). A drawer is a deep tray with a face,
/// a handle and a label card, built with its face towards its own +z, so that a drawer holder turned half round
/// slides it out towards the runner along +z.
/// </summary>
public static class CabinetArt
{
    public const float Width = 1.5f;
    public const float Depth = 0.8f;
    public const float Plinth = 0.1f;
    public const float TopLip = 0.06f;
    public const float DrawerDepth = 0.6f;

    private const float Wall = 0.05f;
    private const float Gap = 0.03f;
    private const float HandleWidth = 0.42f;

    /// <summary>The look of one level: its height, its drawer count and its colours.</summary>
    public sealed record Style(float Height, int Drawers, Color Shell, Color Edge, Color Face, Color Trim, Color Handle);

    /// <summary>Levels 1 to 5, in order.</summary>
    public static readonly IReadOnlyList<Style> Styles =
    [
        new(1.05f, 3, Color.Hex("#8A939F"), Color.Hex("#5D646E"), Color.Hex("#A3ACB8"), Color.Hex("#C9CFD8"), Color.Hex("#3B3F46")),
        new(1.05f, 3, Color.Hex("#2F63B8"), Color.Hex("#1F427D"), Color.Hex("#3D7BE0"), Color.Hex("#9CC3FF"), Color.Hex("#E8EEF8")),
        new(1.27f, 4, Color.Hex("#2E8B4F"), Color.Hex("#1D5E35"), Color.Hex("#3BAA62"), Color.Hex("#A6E8B8"), Color.Hex("#F0F4EE")),
        new(1.40f, 4, Color.Hex("#C8961E"), Color.Hex("#8C6512"), Color.Hex("#E8B532"), Color.Hex("#FFE7A0"), Color.Hex("#5A3E0A")),
        new(1.72f, 5, Color.Hex("#1E2026"), Color.Hex("#0E0F12"), Color.Hex("#2B2E36"), Color.Hex("#D92B2B"), Color.Hex("#D92B2B")),
    ];

    private static readonly Color Paper = Color.Hex("#F5F1E6");
    private static readonly Color Card = Color.Hex("#FBF8EF");
    private static readonly Color Ink = Color.Hex("#2B2F3A");
    private static readonly Color Inside = Color.Hex("#1A1C21");

    private static readonly Lazy<Mesh[]> SharedCarcasses = new(() => Styles.Select(Carcass).ToArray());
    private static readonly Lazy<Mesh[]> SharedDrawers = new(() => Enumerable.Range(0, Styles.Count).Select(Drawer).ToArray());

    /// <summary>The carcass of the given level (1 to 5).</summary>
    public static Mesh CarcassOf(int level) => SharedCarcasses.Value[level - 1];

    /// <summary>A drawer of the given level (1 to 5), centred on its own origin.</summary>
    public static Mesh DrawerOf(int level) => SharedDrawers.Value[level - 1];

    /// <summary>The height of one drawer slot at the given level.</summary>
    public static float Pitch(int level)
    {
        var style = Styles[level - 1];
        return (style.Height - Plinth - TopLip) / style.Drawers;
    }

    /// <summary>The height of the middle of slot <paramref name="slot"/> (0 is the bottom one) at the given level.</summary>
    public static float SlotHeight(int level, int slot) => Plinth + Pitch(level) * (slot + 0.5f);

    private static Mesh Carcass(Style style)
    {
        var b = new MeshBuilder();
        float half = Width / 2f, h = style.Height;
        b.Box(new Vector3(0f, Plinth / 2f, 0.02f), new Vector3(Width - 0.06f, Plinth, Depth - 0.04f), Quaternion.Identity, style.Edge);
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * (half - Wall / 2f), h / 2f, 0f), new Vector3(Wall, h, Depth), Quaternion.Identity, style.Shell);
        b.Box(new Vector3(0f, h / 2f, half - Wall / 2f), new Vector3(Width, h, Wall), Quaternion.Identity, style.Shell);
        b.Box(new Vector3(0f, h - TopLip / 2f, 0f), new Vector3(Width + 0.04f, TopLip, Depth + 0.04f), Quaternion.Identity, style.Edge);
        b.Box(new Vector3(0f, Plinth + 0.01f, 0f), new Vector3(Width - 2f * Wall, 0.02f, Depth - Wall), Quaternion.Identity, Inside);
        // Trim strips down the front edges read the level's colour from far behind.
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * (half - 0.02f), h / 2f, -Depth / 2f - 0.005f), new Vector3(0.05f, h - 0.04f, 0.02f), Quaternion.Identity, style.Trim);
        b.Box(new Vector3(0f, h - TopLip / 2f, -Depth / 2f - 0.025f), new Vector3(Width + 0.04f, 0.025f, 0.01f), Quaternion.Identity, style.Trim);
        if (style.Drawers >= 5) Warnings(b, style);
        return b.Build($"CabinetCarcass{style.Drawers}");
    }

    /// <summary>The top level wears red hazard bands on its sides.</summary>
    private static void Warnings(MeshBuilder b, Style style)
    {
        for (int side = -1; side <= 1; side += 2)
        for (int band = 0; band < 2; band++)
            b.Box(new Vector3(side * (Width / 2f + 0.005f), style.Height * (0.3f + 0.4f * band), 0f),
                new Vector3(0.01f, 0.08f, Depth - 0.1f), Quaternion.Identity, style.Trim);
    }

    private static Mesh Drawer(int index)
    {
        var style = Styles[index];
        float pitch = Pitch(index + 1);
        float w = Width - 2f * Wall - 0.02f, h = pitch - Gap;
        var b = new MeshBuilder();
        float face = DrawerDepth / 2f;
        b.Box(new Vector3(0f, 0f, face - 0.025f), new Vector3(w, h, 0.05f), Quaternion.Identity, style.Face);
        // The tray behind the face shows its sides and its sheets when the drawer is out.
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * (w / 2f - 0.03f), -h * 0.1f, 0f), new Vector3(0.03f, h * 0.8f, DrawerDepth - 0.05f), Quaternion.Identity, style.Edge);
        b.Box(new Vector3(0f, -h / 2f + 0.02f, 0f), new Vector3(w - 0.06f, 0.02f, DrawerDepth - 0.05f), Quaternion.Identity, style.Edge);
        b.Box(new Vector3(0f, -h / 2f + 0.08f + h * 0.25f, -0.02f), new Vector3(w - 0.16f, h * 0.5f, DrawerDepth - 0.15f), Quaternion.Identity, Paper);
        b.Box(new Vector3(0f, h * 0.12f, face + 0.02f), new Vector3(HandleWidth, 0.05f, 0.04f), Quaternion.Identity, style.Handle);
        b.Box(new Vector3(0f, -h * 0.2f, face + 0.004f), new Vector3(0.28f, Math.Min(0.11f, h * 0.32f), 0.01f), Quaternion.Identity, Card);
        b.Box(new Vector3(0f, -h * 0.2f, face + 0.01f), new Vector3(0.18f, 0.018f, 0.004f), Quaternion.Identity, Ink);
        return b.Build($"CabinetDrawer{index + 1}");
    }
}
