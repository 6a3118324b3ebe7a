using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The shooting boards' colours: a red and white face over a dark backing, on a wooden stand.</summary>
public static class TargetPalette
{
    public static readonly Color Red = Color.Hex("#E0353D");
    public static readonly Color RedEdge = Color.Hex("#A3222B");
    public static readonly Color White = Color.Hex("#F6F3EC");
    public static readonly Color WhiteEdge = Color.Hex("#C9C3B6");
    public static readonly Color Rim = Color.Hex("#23262E");
    public static readonly Color Backing = Color.Hex("#2F333D");
    public static readonly Color Wood = Color.Hex("#9A6A3E");
    public static readonly Color WoodDark = Color.Hex("#6E4A2A");
    public static readonly Color Foot = Color.Hex("#30343C");
}
