/*
 * Holds the colours that the mesh builders, particles, labels and bar materials share, parsed from
 * hex once when the class is first used. A change here shows wherever the colour is used, often on
 * several unrelated props.
 */
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The pickups' colours: warm gold for money, clean white and red for health, strong signal colours for the signs.</summary>
public static class PickupPalette
{
    public static readonly Color Gold = Color.Hex("#FFC83A");
    public static readonly Color GoldDeep = Color.Hex("#E09A1C");
    public static readonly Color GoldLight = Color.Hex("#FFE98A");
    /// <summary>
    /// Also the pale blocks of the sliding barrier.
    /// </summary>
    public static readonly Color MedWhite = Color.Hex("#F4F6F8");
    public static readonly Color MedGrey = Color.Hex("#C5CCD6");
    public static readonly Color MedRed = Color.Hex("#E5303A");
    public static readonly Color Heal = Color.Hex("#52E07A");
    public static readonly Color DamageRed = Color.Hex("#E03A3E");
    public static readonly Color DamageDeep = Color.Hex("#9E1E28");
    public static readonly Color ChanceBlue = Color.Hex("#3F7BEF");
    public static readonly Color ChanceDeep = Color.Hex("#22408F");
    public static readonly Color SignEdge = Color.Hex("#F7F7F2");
    /// <summary>
    /// Colours the medkit's handle as well as the power-up's posts, the pedestal, the pad and the
    /// barrier's feet.
    /// </summary>
    public static readonly Color Frame = Color.Hex("#2F343E");
    public static readonly Color FrameLight = Color.Hex("#4A515E");
    public static readonly Color Glow = Color.Hex("#45E3FF");
    /// <summary>
    /// Shared by the header's stripe, the burst icon, the fill bar, the caption and the pad's
    /// marks.
    /// </summary>
    public static readonly Color Hazard = Color.Hex("#F2C14E");
    public static readonly Color HazardDark = Color.Hex("#1E2026");
    public static readonly Color DoorPanel = Color.Hex("#56708F");
    public static readonly Color DoorWindow = Color.Hex("#A9D6F2");
    public static readonly Color BarrierRed = Color.Hex("#D8343A");
    public static readonly Color Lamp = Color.Hex("#FF9A2E");
}
