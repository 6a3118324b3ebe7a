namespace Dossier.Content;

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
