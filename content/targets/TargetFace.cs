using Dossier.Engine;

namespace Dossier.Content;

public enum HairStyle
{
    Bald,
    Short,
    Slick,
    Long,
    Bun,
    Mohawk,
    Curly,
    Parted,
}

public enum Eyewear
{
    None,
    Round,
    Shades,
    Monocle,
    EyePatch,
    Goggles,
}

public enum FacialHair
{
    None,
    Moustache,
    Goatee,
    Beard,
    Stubble,
}

public enum Headwear
{
    None,
    Fedora,
    Cap,
    Beanie,
    Peaked,
    Tiara,
    Hood,
    Ushanka,
    Keffiyeh,
    Headscarf,
    Beret,
    SunHat,
}

/// <summary>What the target wears below the neck; the jacket is drawn in the face's suit colour.</summary>
public enum Collar
{
    Suit,
    Turtleneck,
    Parka,
    Robe,
    Uniform,
    LabCoat,
}

/// <summary>
/// How one mission target looks in the target list: a head-and-shoulders portrait drawn from these parts.
/// <see cref="Tie"/> null is an open collar (with <see cref="BowTie"/> it is tied in a bow); <see cref="Accent"/>
/// colours the hat or the glasses' frames. Hoods, scarves and keffiyehs hide the hair and the ears.
/// Hair and hats shape the black silhouette a target shows while still to come, so no two targets of a
/// chapter should share both.
/// </summary>
public sealed record TargetFace(
    string Codename,
    Color Skin,
    Color Hair,
    HairStyle HairStyle,
    Color Suit,
    Color Shirt,
    Color? Tie = null,
    Eyewear Eyewear = Eyewear.None,
    FacialHair FacialHair = FacialHair.None,
    Headwear Headwear = Headwear.None,
    Color Accent = default,
    bool Scar = false,
    Collar Collar = Collar.Suit,
    bool BowTie = false);
