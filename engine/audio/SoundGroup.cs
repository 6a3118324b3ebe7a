namespace Dossier.Engine;

/// <summary>The mix's buses. Each has its own level, so a whole family of sounds is balanced against the others at once.</summary>
public enum SoundGroup
{
    /// <summary>Gunfire, the agent's and the enemies': what leads the mix in play.</summary>
    Weapons,
    /// <summary>Things struck, broken and falling.</summary>
    Impacts,
    /// <summary>Coins, sheets, power-ups: small rewards heard often.</summary>
    Pickups,
    /// <summary>Buttons, tabs and screens.</summary>
    Ui,
    /// <summary>Short musical moments: level-ups, fanfares, the result stings.</summary>
    Stingers,
    Music,
}
