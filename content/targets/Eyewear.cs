/*
 * Picks the shapes EyewearOf draws over the eyes; None adds nothing.
 */
namespace Dossier.Content;

public enum Eyewear
{
    None,
    Round,
    Shades,
    Monocle,
    EyePatch,
    Goggles,
}
