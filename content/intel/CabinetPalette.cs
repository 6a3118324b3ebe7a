using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The colours of the cabinet's level bar and label.</summary>
public static class CabinetPalette
{
    public static readonly Color BarFill = Color.Hex("#4CD964");
    public static readonly Color BarBack = new(0.12f, 0.13f, 0.16f, 0.85f);
    public static readonly Color BarFrame = Color.Hex("#F4F6FA");
    public static readonly Color LabelOutline = new(0.08f, 0.09f, 0.12f, 0.9f);
}
