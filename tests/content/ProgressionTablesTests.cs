/*
 * Holds the shop, experience, unlock and chapter tables of ProgressionTables to a pace measured in
 * whole runs. Shop prices are compared with multiples of RunCoins, and unlock levels are turned
 * into a number of runs by RunsToReach, which replays the levelling with RunExperience per run.
 * The tests read the tables directly, apart from the one on starting stats, which builds a world
 * so that it can compare the shop with the values on live agent components. Chapter entries are
 * looked up by chapter number and checked for their text and picture.
 */
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content;

public class ProgressionTablesTests
{
    /// <summary>What a whole chapter-1 run earns today, roughly: the coins picked up and the chapter's experience.</summary>
    private const float RunCoins = 7f;
    /// <summary>
    /// RunsToReach adds this once per simulated run, so changing it moves the 1, 2 and 4 runs
    /// expected of the unlocks.
    /// </summary>
    private const int RunExperience = 30;

    /// <summary>
    /// Gives one test case per shop type straight from the table's own list, so a type added there
    /// is covered without an edit here.
    /// </summary>
    public static TheoryData<string> ShopTypes() => new(ProgressionTables.ShopTypes);

    [Theory]
    [MemberData(nameof(ShopTypes))]
    public void Every_shop_row_rises_in_cost_and_value_and_opens_within_two_runs(string type)
    {
        var table = ProgressionTables.Upgrade(type);
        var levels = table.UpgradeDataItem;
        Assert.Equal(type, table.upgradeName);
        Assert.True(levels.Length >= 5, $"{type} has {levels.Length} levels");
        // Starts at index 2, so the first pair compared is levels[1] and levels[2]. The step from
        // levels[0] is checked after the loop, for value only, because the cost of row 0 is not
        // held to the rising order.
        for (int i = 2; i < levels.Length; i++)
        {
            Assert.True(levels[i].Cost > levels[i - 1].Cost, $"{type} level {i + 1} costs no more than the one before");
            Assert.True(levels[i].Value > levels[i - 1].Value, $"{type} level {i + 1} is worth no more than the one before");
        }
        Assert.True(levels[1].Value > levels[0].Value);
        // With 7 coins a run the first purchase must cost from 1 to 14 coins, ends included, and
        // the last one more than 70.
        Assert.InRange(levels[1].Cost, 1f, 2 * RunCoins);
        Assert.True(levels[^1].Cost > 10 * RunCoins, $"{type}'s last level is bought within ten runs");
    }

    [Fact]
    public void The_shop_starts_above_the_agent_s_own_stats_and_stealth_opens_after_one_run()
    {
        var world = new World();
        var agent = world.Create("Agent");
        var shooter = agent.AddComponent<PlayerShooter>();
        var health = agent.AddComponent<PlayerHealth>();
        // Fetches the row for level 2, the first one the shop sells above the starting row. A type
        // without that row fails here on the null.
        float First(string type) => ProgressionTables.Upgrade(type).GetUpgradeDataItem(2)!.Value;
        Assert.True(First(ProgressionTables.Attack) > shooter.power);
        Assert.True(First(ProgressionTables.CritDamage) > shooter.critDamage);
        Assert.True(First(ProgressionTables.Health) > health.maxHealth);
        Assert.True(First(ProgressionTables.Stealth) > health.stealth);
        // Income has no component field to compare with, so the saved setting is read, with 0.2 as
        // the value when nothing is saved.
        Assert.True(First(ProgressionTables.Income) > world.Settings.GetFloat(SavedKeys.IncomeValue, 0.2f));
        Assert.True(First(ProgressionTables.FireRate) / 80f > 0f);
        // Stealth gets a tighter limit than the other types: 7 coins, one run, where the shop test
        // allows 14.
        Assert.InRange(ProgressionTables.Upgrade(ProgressionTables.Stealth).GetUpgradeDataItem(2)!.Cost, 1f, RunCoins);
    }

    [Fact]
    public void Experience_rows_count_up_from_1_and_the_unlocks_come_after_one_two_and_four_runs()
    {
        var rows = ProgressionTables.ExperienceTable().Items;
        // Comparing with 1, 2, 3 and so on rules out gaps, duplicates and a wrong order in one
        // check. RunsToReach depends on it, since it finds each row by its level id.
        Assert.Equal(Enumerable.Range(1, rows.Length), rows.Select(r => r.XpLevelId));
        // Zipping the rows with themselves shifted by one pairs each row with its successor. Equal
        // amounts pass; only a drop fails.
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.True(pair.Second.NextLevelXPAmount >= pair.First.NextLevelXPAmount));

        var unlocks = ProgressionTables.UnlockTable().Items;
        // Single throws when a skill has no unlock row or more than one, so that is tested along
        // the way.
        int Level(SkillEnum skill) => unlocks.Single(u => u.Skill == skill).XpLevelId;
        Assert.True(Level(SkillEnum.Heal) < Level(SkillEnum.Minigun));
        Assert.True(Level(SkillEnum.Minigun) < Level(SkillEnum.Drone));
        Assert.Equal([1, 2, 4], new[] { SkillEnum.Heal, SkillEnum.Minigun, SkillEnum.Drone }.Select(s => RunsToReach(rows, Level(s))));
    }

    [Fact]
    public void Every_chapter_the_game_registers_has_a_name_a_difficulty_and_a_picture()
    {
        // Without this an empty chapter list would pass, since the loop below would check nothing.
        Assert.NotEmpty(GameContent.Chapters);
        foreach (int chapter in GameContent.Chapters)
        {
            var entry = ProgressionTables.ChapterEntry(chapter);
            Assert.NotNull(entry);
            Assert.False(string.IsNullOrWhiteSpace(entry.Name));
            Assert.False(string.IsNullOrWhiteSpace(entry.Difficulty));
            Assert.NotEmpty(entry.Picture().Shapes);
        }
        // Chapter numbers start at 1, so 0 must give null and not the first entry.
        Assert.Null(ProgressionTables.ChapterEntry(0));
        Assert.Equal(ProgressionTables.Chapters.Count, ProgressionTables.Chapters.Select(c => c.Name).Distinct().Count());
    }

    [Theory]
    [InlineData(1, "DOWNTOWN DROP", "EASY")]
    [InlineData(2, "THE EMBASSY", "NORMAL")]
    [InlineData(3, "HARBOUR RUN", "HARD")]
    [InlineData(4, "MOUNTAIN LAB", "VERY HARD")]
    [InlineData(5, "DESERT COMPOUND", "EXPERT")]
    [InlineData(6, "THE ISLAND", "ELITE")]
    public void Each_chapter_of_the_campaign_has_its_menu_entry_and_a_picture_of_its_own(int chapter, string name, string difficulty)
    {
        var entry = ProgressionTables.ChapterEntry(chapter);
        Assert.NotNull(entry);
        Assert.Equal((name, difficulty), (entry.Name, entry.Difficulty));
        var picture = entry.Picture();
        // Exactly one chapter may carry this picture name, so a picture reused by a second chapter
        // fails even if both entries are otherwise complete.
        Assert.Single(ProgressionTables.Chapters, c => c.Picture().Name == picture.Name);
        Assert.All(picture.Shapes.SelectMany(shape => shape.Points), p => Assert.True(p.X is >= 0f and <= 1f && p.Y is >= 0f and <= 1f, $"{picture.Name}: {p}"));
    }

    /// <summary>Whole chapter runs of experience it takes from level 1 to <paramref name="level"/>.</summary>
    private static int RunsToReach(LevelExperienceItem[] rows, int level)
    {
        // Points left over after a level carry on to the next. If levels 1 and 2 asked for 20 and
        // 30 points, run one would give 30, pay 20 and keep 10; run two would make 40, pay 30 and
        // reach level 3, so the answer would be 2. A target of level 1 takes 0 runs.
        int reached = 1, points = 0, runs = 0;
        while (reached < level)
        {
            runs++;
            points += RunExperience;
            // A loop and not an if, because one run can pay for several levels. Every level below
            // the target needs a row: without one, reached stops rising and the outer loop has no
            // way to end.
            while (rows.FirstOrDefault(r => r.XpLevelId == reached) is { } row && points >= row.NextLevelXPAmount)
            {
                points -= row.NextLevelXPAmount;
                reached++;
            }
        }
        return runs;
    }
}
