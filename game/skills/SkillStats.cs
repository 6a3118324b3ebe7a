namespace Dossier.Game;

/// <summary>The stats a stat-boost skill can raise, named as the catalogue names them (case counts).</summary>
public static class SkillStats
{
    public const string Power = "Power";
    public const string Range = "Range";
    public const string CritDamage = "CritDamage";
    public const string CritChance = "CritChance";
    public const string FireRate = "FireRate";
    public const string Reload = "Reload";
    public const string MaxHealth = "MaxHealth";
    public const string Stealth = "Stealth";
    public const string Heal = "Heal";

    public static readonly IReadOnlyList<string> All = [Power, Range, CritDamage, CritChance, FireRate, Reload, MaxHealth, Stealth, Heal];
}
