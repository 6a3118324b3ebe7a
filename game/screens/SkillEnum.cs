namespace Dossier.Game;

/// <summary>The menu's permanent unlocks, in the order they must be claimed.</summary>
public enum SkillEnum
{
    Heal = 0,
    Minigun = 1,
    Drone = 2,
}
