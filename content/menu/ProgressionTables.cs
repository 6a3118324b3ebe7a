using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The tables the designer tunes, in one place: the shop's rows, the experience per level, the unlocks' levels
/// and the chapters' names, difficulties and pictures.
/// Balanced against a chapter-1 run, which earns about 7 coins and 10 to 30 experience (30 for the whole chapter):
/// each row's first upgrade is in reach after one or two runs (stealth's after one, as the agent has none until
/// it is bought), prices grow by about 40% a level so the last ones take many chapters, and the experience rows
/// put the heal's level after the first run, the minigun's after two and the drone's after four.
/// </summary>
public static class ProgressionTables
{
    /// <summary>A shop row's type words, in the shop's order; the game reads each as type + "_Value".</summary>
    public const string FireRate = "FireRate";
    public const string Attack = "Attack";
    public const string Health = "Health";
    public const string Stealth = "Stealth";
    public const string CritDamage = "CritDamage";
    public const string Income = "Income";

    public static readonly IReadOnlyList<string> ShopTypes = [FireRate, Attack, Health, Stealth, CritDamage, Income];

    /// <summary>One chapter as the mission tab shows it.</summary>
    public sealed record Chapter(string Name, string Difficulty, Func<Sprite> Picture);

    /// <summary>The chapters' entries, chapter 1 first; the menu lists those whose chapter folder exists.</summary>
    public static readonly IReadOnlyList<Chapter> Chapters =
    [
        new("DOWNTOWN DROP", "EASY", ChapterPictures.Downtown),
        new("THE EMBASSY", "NORMAL", ChapterPictures.Embassy),
        new("HARBOUR RUN", "HARD", ChapterPictures.Harbour),
        new("MOUNTAIN LAB", "VERY HARD", ChapterPictures.MountainLab),
        // The vault's picture stands in until the desert's and the island's are drawn.
        new("DESERT COMPOUND", "EXPERT", ChapterPictures.Vault),
        new("THE ISLAND", "ELITE", ChapterPictures.Vault),
    ];

    /// <summary>
    /// Each shop row as (cost, value) per level, level 1 first. Level 1 is what the agent has before buying
    /// (its cost is never charged, its value only labels the row): fire rate adds value / 80 to the reload speed,
    /// attack replaces the power of 2, health the 80 of maximum health, stealth the 0 the agent starts with,
    /// crit damage the 2 of a critical hit and income the 0.2 a coin pickup is worth.
    /// </summary>
    private static readonly Dictionary<string, (float Cost, float Value)[]> Shop = new()
    {
        [FireRate] = [(0, 0), (6, 8), (9, 16), (13, 24), (18, 32), (25, 40), (35, 48), (49, 56), (68, 64), (95, 72), (130, 80)],
        [Attack] = [(0, 2), (7, 2.3f), (10, 2.6f), (14, 2.9f), (20, 3.2f), (28, 3.5f), (39, 3.8f), (55, 4.1f), (77, 4.4f), (108, 4.7f), (150, 5)],
        [Health] = [(0, 80), (5, 90), (7, 100), (10, 110), (14, 120), (20, 130), (28, 140), (39, 150), (55, 160), (77, 170), (108, 180)],
        [Stealth] = [(0, 0), (3, 5), (5, 10), (8, 15), (12, 20), (17, 25), (24, 30), (34, 35), (48, 40), (67, 45), (94, 50)],
        [CritDamage] = [(0, 2), (8, 2.2f), (11, 2.4f), (15, 2.6f), (21, 2.8f), (30, 3), (42, 3.2f), (59, 3.4f), (83, 3.6f), (116, 3.8f), (160, 4)],
        [Income] = [(0, 0.2f), (10, 0.25f), (14, 0.3f), (20, 0.35f), (28, 0.4f), (40, 0.45f), (56, 0.5f), (78, 0.55f), (110, 0.6f), (150, 0.65f), (210, 0.7f)],
    };

    /// <summary>Points from each experience level to the next, level 1 first; past the last row the bar stays full.</summary>
    private static readonly int[] Experience = [25, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120, 130, 140, 150, 160, 170, 180, 190, 200];

    /// <summary>The experience level from which each unlock may be claimed.</summary>
    private static readonly (SkillEnum Skill, int Level)[] Unlocks = [(SkillEnum.Heal, 2), (SkillEnum.Minigun, 3), (SkillEnum.Drone, 4)];

    /// <summary>The shop table of <paramref name="type"/>, one of <see cref="ShopTypes"/>.</summary>
    public static UpgradeData Upgrade(string type) => new()
    {
        upgradeName = type,
        UpgradeDataItem = Shop[type].Select(level => new UpgradeDataItem { Cost = level.Cost, Value = level.Value }).ToArray(),
    };

    public static LevelExperienceData ExperienceTable() => new()
    {
        Items = Experience.Select((points, i) => new LevelExperienceItem { XpLevelId = i + 1, NextLevelXPAmount = points }).ToArray(),
    };

    public static XpLevelSkillData UnlockTable() => new()
    {
        Items = Unlocks.Select(u => new XpLevelSkillItem { XpLevelId = u.Level, Skill = u.Skill }).ToArray(),
    };

    /// <summary>The entry of chapter <paramref name="number"/> (from 1), or null when none is written yet.</summary>
    public static Chapter? ChapterEntry(int number) => number >= 1 && number <= Chapters.Count ? Chapters[number - 1] : null;
}
