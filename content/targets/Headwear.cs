/*
 * Picks the hat; Hood, Keffiyeh and Headscarf also suppress hair and ears.
 */
namespace Dossier.Content;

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
