using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The gadgets' colours: those of their draft cards, so a gadget in the end fight is the icon the player picked.</summary>
public static class GadgetPalette
{
    public static readonly Color Ink = IconShapes.Ink;
    public static readonly Color Signal = SkillPalette.Signal;
    public static readonly Color Bone = SkillPalette.Bone;
    public static readonly Color StampRed = SkillPalette.StampRed;
    public static readonly Color Olive = SkillPalette.Olive;
    public static readonly Color OliveDark = Color.Hex("#434C24");
    public static readonly Color Steel = SkillPalette.Steel;
    public static readonly Color Gunmetal = SkillPalette.Gunmetal;
    public static readonly Color Brass = SkillPalette.Brass;
    public static readonly Color Gas = SkillPalette.Gas;
    public static readonly Color GasDeep = Color.Hex("#4E9A2A");
    public static readonly Color Sky = SkillPalette.Sky;
    public static readonly Color Fuse = Color.Hex("#FF9A2E");
}
