namespace Dossier.Engine;

public enum MaterialKind
{
    /// <summary>Flat colour under the sun and ambient light, with fog.</summary>
    Lit,
    /// <summary>Flat colour, no lighting (glows, UI-like panels in the world).</summary>
    Unlit,
    /// <summary>A bar: the part left of the fill property's fraction in the main colour, the rest in the back colour.</summary>
    Fill,
}
