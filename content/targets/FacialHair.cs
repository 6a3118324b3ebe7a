/*
 * Picks the beard shapes FacialHairOf draws; None adds no shape.
 */
namespace Dossier.Content;

public enum FacialHair
{
    None,
    Moustache,
    Goatee,
    Beard,
    Stubble,
}
