/*
 * Picks the hair shapes BackHair and TopHair draw around the head.
 */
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
