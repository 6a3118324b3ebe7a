using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The menu's colours: a dark desk under the agency's paper and brass, a card colour per tab.</summary>
public static class MenuPalette
{
    public static readonly Color Desk = Color.Hex("#20283A");
    public static readonly Color DeskLight = Color.Hex("#2C3850");
    public static readonly Color Mission = Color.Hex("#C8323A");
    public static readonly Color Skills = Color.Hex("#3F74C9");
    public static readonly Color Upgrades = Color.Hex("#2E9E5B");
    public static readonly Color Locked = Color.Hex("#7A8294");
    public static readonly Color Badge = Color.Hex("#E8403A");
    public static readonly Color XpFill = Color.Hex("#5CC8F0");
    public static readonly Color Owned = Color.Hex("#3FA45B");
}
