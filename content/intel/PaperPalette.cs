/*
 * Holds the colours in one place for the line's mesh builders and effects, so a shade used by
 * several of them changes everywhere at once. The meshes take them as they are, while the effects
 * derive variants through WithAlpha.
 */
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The intel line's colours: white sheets with ink and a red stamp, a dark rubber belt on steel, a grey printer.</summary>
public static class PaperPalette
{
    public static readonly Color Sheet = Color.Hex("#FBFAF5");
    public static readonly Color SheetBack = Color.Hex("#F1EEE6");
    /// <summary>
    /// The sheet's flight trail also ends in this colour at zero alpha.
    /// </summary>
    public static readonly Color Ruling = Color.Hex("#B9CDE6");
    public static readonly Color Ink = Color.Hex("#2A2E38");
    public static readonly Color InkLight = Color.Hex("#6C7282");
    public static readonly Color Stamp = Color.Hex("#D23A3F");
    public static readonly Color Belt = Color.Hex("#2C3038");
    public static readonly Color BeltStripe = Color.Hex("#3C414C");
    public static readonly Color Frame = Color.Hex("#5F6B7D");
    public static readonly Color FrameDark = Color.Hex("#3D4552");
    public static readonly Color Roller = Color.Hex("#A9B2C0");
    public static readonly Color Housing = Color.Hex("#DCE1E8");
    public static readonly Color HousingDark = Color.Hex("#9AA3B1");
    public static readonly Color Screen = Color.Hex("#3FD68A");
    public static readonly Color Desk = Color.Hex("#8A5E3B");
    public static readonly Color DeskDark = Color.Hex("#5E3F27");
    /// <summary>
    /// Colours both the collection band and, at zero alpha, the collect burst.
    /// </summary>
    public static readonly Color Zone = Color.Hex("#F2C14E");
}
