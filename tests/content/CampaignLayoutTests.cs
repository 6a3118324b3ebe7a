/*
 * Reads every chapter's layout JSON straight from disk and checks the design rules the levels must
 * keep, without building a world or a scene. Layouts gathers one kind of file for a chapter,
 * "track" or "end", and the tests judge its records by template key, position and gate values.
 * Three theories look at one chapter at a time; the two facts compare the chapters with one
 * another.
 */
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content;

/// <summary>Every chapter's layout files: what each track offers, who holds each end area, and how the chapters climb.</summary>
public class CampaignLayoutTests
{
    public static TheoryData<int> Chapters => new(GameContent.Chapters);

    private static readonly string[] Pickups =
        [PickupTemplates.HealthPack, PickupTemplates.CritDamage, PickupTemplates.CritChance, PickupTemplates.WeaponM4];

    private static readonly string[] OnTheRunway = [.. Pickups, PickupTemplates.Station, PickupTemplates.Door, PickupTemplates.Mover];

    /// <summary>
    /// Keys are matched whole against this list, so a new kind of guard counts in the end-area test
    /// only once its key is added here.
    /// </summary>
    private static readonly string[] Guards = [EnemyTemplates.Guard, EnemyTemplates.BalancedGuard, EnemyTemplates.BalancedGuard2, EnemyTemplates.Leader];

    [Fact]
    public void The_campaign_has_six_chapters_of_four_four_four_five_five_and_five_levels()
    {
        Assert.Equal([4, 4, 4, 5, 5, 5], GameContent.Chapters.Select(c => Layouts(c, "track").Count));
        Assert.All(GameContent.Chapters, c => Assert.Equal(Layouts(c, "track").Count, Layouts(c, "end").Count));
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Every_track_has_paired_gates_with_a_penalty_and_a_wall_the_intel_stations_coins_pickups_and_gunmen(int chapter)
    {
        foreach (var track in Layouts(chapter, "track"))
        {
            var keys = track.gameObjects.Select(r => r.templateKey).ToList();
            var gates = track.gameObjects.Where(r => r.templateKey.StartsWith("Gate", StringComparison.Ordinal)).ToList();
            Assert.True(gates.Count >= 8, $"{track.name}: {gates.Count} gates");
            Assert.Contains(gates, g => g.Value < 0f);
            // One gate has to meet the three conditions together: a wall gate worth 10 with a
            // positive Value2 fails even if another gate is worth 20.
            Assert.Contains(gates, g => g.templateKey.EndsWith(".Wall", StringComparison.Ordinal) && g.Value >= 15f && g.Value2 > 0f);
            foreach (var key in new[] { CabinetTemplates.Cabinet, IntelBoxTemplates.Wall, IntelBoxTemplates.Box, IntelLineTemplates.ConveyorKey,
                         IntelLineTemplates.PrinterKey, IntelLineTemplates.StackKey, EnemyTemplates.TrackEnemy, TrackTemplates.FinishLine })
                Assert.True(keys.Contains(key), $"{track.name} has no {key}");
            Assert.Contains(keys, k => k.StartsWith(TargetTemplates.Group, StringComparison.Ordinal));
            Assert.True(keys.Count(k => k == PickupTemplates.Coin) >= 10, $"{track.name}: too few coins");
            // Counts records and not kinds, so two health packs are enough to pass.
            Assert.True(keys.Count(Pickups.Contains) >= 2, $"{track.name}: too few pickups");
        }
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Props_beside_a_track_keep_off_the_runway_and_stations_stay_on_it_short_of_the_finish(int chapter)
    {
        var dressing = Places.Of(chapter).DressingKeys.ToHashSet();
        foreach (var track in Layouts(chapter, "track"))
        {
            float finish = track.gameObjects.Single(r => r.templateKey == TrackTemplates.FinishLine).position.Z;
            foreach (var r in track.gameObjects)
            {
                // Dressing starts at 6.5 on either side and the rest ends at 5, which leaves a
                // strip 1.5 wide with neither placed in it.
                if (dressing.Contains(r.templateKey)) Assert.True(MathF.Abs(r.position.X) >= 6.5f, $"{track.name}: {r.templateKey} at {r.position}");
                else Assert.InRange(r.position.X, -5f, 5f);
                // With the finish at 260, for example, gates, pickups and stations must lie
                // between 5 and 240, so the last 20 units before the line stay free of them.
                if (OnTheRunway.Contains(r.templateKey) || r.templateKey.StartsWith("Gate", StringComparison.Ordinal))
                    Assert.InRange(r.position.Z, 5f, finish - 20f);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Every_end_area_has_guards_clear_of_the_turret_and_the_last_one_a_leader_beside_another(int chapter)
    {
        var ends = Layouts(chapter, "end");
        foreach (var end in ends)
        {
            var arena = end.gameObjects.Single(r => r.templateKey == TrackTemplates.Arena).position;
            var guards = end.gameObjects.Where(r => Guards.Contains(r.templateKey)).ToList();
            Assert.NotEmpty(guards);
            // Taking away the arena's position and the turret's offset leaves the vector from the
            // turret's spot to the guard, and its ground length must exceed 2.
            Assert.All(guards, g => Assert.True(Vector(g.position - arena - Minigun.EndAreaOffset) > 2f, $"{end.name}: a guard on the turret's spot"));
            Assert.All(guards, g => Assert.InRange(g.position.X, -6f, 6f));
        }
        string leader = chapter switch { 1 => EnemyTemplates.BalancedGuard, 2 => EnemyTemplates.BalancedGuard2, _ => EnemyTemplates.Leader };
        Assert.Contains(ends[^1].gameObjects, r => r.templateKey == leader);
        Assert.True(ends[^1].gameObjects.Count(r => Guards.Contains(r.templateKey)) >= 3, "the last end area holds fewer than three guards");
    }

    [Fact]
    public void Each_chapter_runs_at_least_as_far_with_at_least_as_many_gunmen_as_the_one_before()
    {
        // Length takes the longest track, while Gunmen is an average per track, so a chapter of
        // five levels does not beat one of four by count alone.
        var measures = GameContent.Chapters.Select(c => (
            Length: Layouts(c, "track").Max(t => t.gameObjects.Single(r => r.templateKey == TrackTemplates.FinishLine).position.Z),
            Gunmen: Layouts(c, "track").Average(t => t.gameObjects.Count(r => r.templateKey == EnemyTemplates.TrackEnemy)))).ToList();
        for (int i = 1; i < measures.Count; i++)
        {
            Assert.True(measures[i].Length >= measures[i - 1].Length, $"chapter {i + 1} is shorter than chapter {i}");
            Assert.True(measures[i].Gunmen >= measures[i - 1].Gunmen, $"chapter {i + 1} has fewer gunmen than chapter {i}");
        }
        Assert.Equal(260f, measures[^1].Length);
    }

    /// <summary>
    /// Length on the ground only: height is dropped, so (3, 9, 4) gives 5.
    /// </summary>
    private static float Vector(System.Numerics.Vector3 v) => new System.Numerics.Vector2(v.X, v.Z).Length();

    private static List<LevelData> Layouts(int chapter, string kind)
    {
        var layouts = new List<LevelData>();
        // Files are numbered from 0 and reading stops at the first gap: with track-0 and track-2
        // only track-0 is read, and a missing folder gives an empty list. The lookup handed to
        // Read answers null for any key, so the tests here go by templateKey and not by a
        // template.
        for (int k = 0; System.IO.File.Exists(Path.Combine(ChapterLayouts.Folder(chapter), $"{kind}-{k}.json")); k++)
            layouts.Add(LevelDataJson.Read(System.IO.File.ReadAllText(Path.Combine(ChapterLayouts.Folder(chapter), $"{kind}-{k}.json")), _ => null,
                $"chapter {chapter} {kind}-{k}"));
        return layouts;
    }
}
