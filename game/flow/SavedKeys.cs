using Dossier.Engine;

namespace Dossier.Game;

/// <summary>Every key the game keeps in the saved settings.</summary>
public static class SavedKeys
{
    // Run-scoped: wiped by GameManager.Retry, in this order.
    public const string LevelEnd = "LevelEnd";
    public const string Level = "Level";
    public const string Health = "Health";
    public const string MaxHealth = "MaxHealth";
    public const string Stealth = "Stealth";
    public const string Rate = "Rate";
    public const string FireRate = "FireRate";
    public const string Range = "Range";
    public const string Power = "Power";
    public const string BarValue = "BarValue";
    public const string BarTarget = "BarTarget";
    public const string BarLevel = "BarLevel";
    public const string AmmoLevel = "AmmoLevel";
    public const string Distractor = "Distractor";
    public const string Skill = "Skill";
    public const string Silent = "Silent";
    public const string ToxicBomb = "ToxicBomb";
    public const string Grenade = "Grenade";
    public const string Drone = "Drone";
    public const string Minigun = "Minigun";
    public const string Projectile = "Projectile";
    public const string DoubleIntel = "DoubleIntel";
    public const string TripleIntel = "TripleIntel";
    public const string DualShot = "DualShot";
    public const string LifeSteal = "LifeSteal";
    // Also wiped with the run, so that closing the game loses nothing of it: the files held, and a won level
    // whose skill draft is still to be chosen.
    public const string Files = "Files";
    public const string LevelWon = "LevelWon";

    // Persistent: never deleted.
    public const string ChapterId = "ChapterId";
    public const string Coin = "Coin";
    public const string KillCount = "KillCount";
    public const string Level2Try = "Level2Try";
    public const string GainExp = "GainExp";
    public const string XpLevel = "XpLevel";
    public const string AvailableXpPoint = "AvailableXpPoint";
    public const string LevelUpReward = "LevelUpReward";
    public const string SkillHeal = "Skill_Heal";
    public const string SkillMiniGun = "Skill_MiniGun";
    public const string SkillDrone = "Skill_Drone";
    public const string FirstPlay = "FirstPlay";
    public const string Tutorial = "Tutorial";
    public const string HapticEnabled = "HapticEnabled";
    public const string SoundEnabled = SoundSettings.EnabledKey;

    // Menu upgrades reach the game scene as <type> + "_Value".
    public const string HealthValue = "Health_Value";
    public const string FireRateValue = "FireRate_Value";
    public const string CritDamageValue = "CritDamage_Value";
    public const string StealthValue = "Stealth_Value";
    public const string AttackValue = "Attack_Value";
    public const string IncomeValue = "Income_Value";
    public const string EvolveValue = "Evolve_Value";

    /// <summary>The keys that live for one run, in the order the run wipe deletes them.</summary>
    public static readonly IReadOnlyList<string> RunScoped =
    [
        LevelEnd, Level, Health, MaxHealth, Stealth, Rate, FireRate, Range, Power, BarValue, BarTarget, BarLevel,
        AmmoLevel, Distractor, Skill, Silent, ToxicBomb, Grenade, Drone, Minigun, Projectile, DoubleIntel,
        TripleIntel, DualShot, LifeSteal, Files, LevelWon,
    ];

    public static string UpgradeLevel(string upgradeType) => upgradeType + "_Level";

    public static string UpgradeValue(string upgradeType) => upgradeType + "_Value";
}
