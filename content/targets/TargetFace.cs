using Dossier.Engine;

namespace Dossier.Content;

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
