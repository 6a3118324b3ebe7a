/*
 * Holds fixed colours as static readonly fields, each parsed from its hex string once, when the
 * type is initialised. No field is computed from another, so related shades must be edited
 * together.
 */
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>Chapter one's colours: pale concrete runway, dark curbs with hazard yellow, a cool city around it.</summary>
public static class Palette
{
    public static readonly Color Concrete = Color.Hex("#9EA7B8");
    /// <summary>
    /// Roughly 25 lower than Concrete in each channel (red 158 to 131, blue 184 to 160); it is
    /// written out separately, so changing Concrete leaves it behind.
    /// </summary>
    public static readonly Color ConcreteDark = Color.Hex("#838DA0");
    public static readonly Color Curb = Color.Hex("#2B2F3A");
    public static readonly Color Hazard = Color.Hex("#F2C14E");
    public static readonly Color LaneMark = Color.Hex("#F4F6FA");
    public static readonly Color Asphalt = Color.Hex("#4F5666");
    public static readonly Color Sidewalk = Color.Hex("#8C93A3");
    public static readonly Color Grass = Color.Hex("#6AA85A");
    public static readonly Color Leaves = Color.Hex("#3E8E4E");
    public static readonly Color LeavesLight = Color.Hex("#58A862");
    public static readonly Color Trunk = Color.Hex("#6B4A32");
    public static readonly Color Steel = Color.Hex("#30343C");
    public static readonly Color Bulb = Color.Hex("#FFE9A8");
    public static readonly Color Glass = Color.Hex("#2E4A7A");
    public static readonly Color Window = Color.Hex("#9EC9F5");
    public static readonly Color WindowWarm = Color.Hex("#FFD98A");
    public static readonly Color Stone = Color.Hex("#D8C7A8");
    public static readonly Color Brick = Color.Hex("#B5654A");
    public static readonly Color Roof = Color.Hex("#565C68");
    public static readonly Color Crate = Color.Hex("#A7793F");
    public static readonly Color CrateDark = Color.Hex("#7A5528");
    public static readonly Color FinishRed = Color.Hex("#D8343A");
    public static readonly Color White = Color.Hex("#FFFFFF");
    /// <summary>
    /// Not pure black: the channels are 21, 23 and 28, a very dark grey leaning to blue, whereas
    /// White is full 255 in all three.
    /// </summary>
    public static readonly Color Black = Color.Hex("#15171C");
}
