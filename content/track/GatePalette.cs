/*
 * Gives the gates and their walls one shared set of colours. GateArt passes the frame and trim
 * colours into its boxes as it builds the meshes, while the panel, bar and text colours go onto
 * materials and labels, so one value here can recolour several parts.
 */
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The colours of the gates and brick walls.</summary>
public static class GatePalette
{
    /// <summary>The panel of a bonus: clear blue glass that glows a little.</summary>
    public static readonly Color Bonus = new(0.2f, 0.55f, 1f, 0.5f);
    /// <summary>
    /// Goes into the panel material's Emission, apart from the half-transparent base colour.
    /// </summary>
    public static readonly Color BonusGlow = new(0.04f, 0.13f, 0.3f);
    /// <summary>The panel of a penalty: red glass.</summary>
    public static readonly Color Penalty = new(1f, 0.2f, 0.18f, 0.5f);
    public static readonly Color PenaltyGlow = new(0.3f, 0.04f, 0.03f);

    public static readonly Color Frame = Color.Hex("#E9EDF4");
    public static readonly Color FrameShade = Color.Hex("#B9C1CF");
    public static readonly Color Plate = Color.Hex("#1E2633");
    /// <summary>
    /// Changes role with the gate: edge strips on a stat gate's dark plate, but the plate itself
    /// and the post stripes on a number gate, whose edges take TrimDark.
    /// </summary>
    public static readonly Color Trim = Color.Hex("#F2C14E");
    public static readonly Color TrimDark = Color.Hex("#2B2F3A");
    public static readonly Color Foot = Color.Hex("#30343C");

    public static readonly Color BarFill = Color.Hex("#FFD44D");
    /// <summary>
    /// Lies behind the fill of both the stat gate's bar and the wall's health bar.
    /// </summary>
    public static readonly Color BarBack = new(0.08f, 0.1f, 0.14f, 0.75f);
    public static readonly Color BarFrame = Color.Hex("#12161E");
    public static readonly Color WallBarFill = Color.Hex("#FF5A3C");

    public static readonly Color Label = Color.White;
    public static readonly Color LabelOutline = new(0.04f, 0.06f, 0.12f, 0.9f);
    public static readonly Color Header = Color.Hex("#FFE9A8");
    public static readonly Color Gain = Color.Hex("#FFE14D");
    public static readonly Color GainOutline = new(0.3f, 0.12f, 0f, 0.9f);

    public static readonly Color Brick = Color.Hex("#B5654A");
    public static readonly Color BrickFace = Color.Hex("#C8765A");
    public static readonly Color Spark = Color.Hex("#BFE4FF");
    public static readonly Color Dust = Color.Hex("#C9A48A");
}
