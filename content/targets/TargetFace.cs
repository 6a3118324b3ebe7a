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
}

public enum Eyewear
{
    None,
    Round,
    Shades,
    Monocle,
    EyePatch,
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
}

/// <summary>
/// How one mission target looks in the target list: a head-and-shoulders portrait drawn from these parts.
/// <see cref="Tie"/> null is an open collar; <see cref="Accent"/> colours the hat or the glasses' frames.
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
    bool Scar = false);
