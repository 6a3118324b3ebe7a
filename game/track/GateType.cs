namespace Dossier.Game;

/// <summary>The stat a gate changes when the runner passes it.</summary>
public enum GateType
{
    FireRate = 0,
    Power = 1,
    Range = 2,
    Money = 3,
    MaxHealth = 4,
    Heal = 5,
    Stealth = 6,
}
