/*
 * Checks the layout draft on plain data: shipped chapter files against the text the draft
 * produces, station spacing, refusal of impossible plans, and repeatable props. A plan edit that
 * changes the output fails the first theory until the draft is run again.
 */
using Dossier.Content;
using Dossier.Tools.LayoutDraft;
using static Dossier.Tools.LayoutDraft.Stations;

namespace Dossier.Tests.Tools;

public class LayoutDraftTests
{
    public static TheoryData<int> Plans => new(Draft.Campaign.Select(p => p.Chapter));

    [Theory]
    [MemberData(nameof(Plans))]
    public void What_ships_is_what_the_draft_writes_from_the_chapters_plan(int chapter)
    {
        foreach (var (file, text) in Draft.Files(Draft.Campaign.Single(p => p.Chapter == chapter)))
            Assert.True(text == System.IO.File.ReadAllText(Path.Combine(ChapterLayouts.Root, file)), $"{file} differs from its plan: run the draft");
    }

    [Fact]
    public void Stations_are_spread_evenly_from_the_start_to_the_intel_lines_end_and_a_gunman_stands_beside_the_next()
    {
        // Room is 140 - 26 - 8 = 106; depths 4 + 0 + 3 + 4 leave 95 for two gaps of 47.5. The
        // gunman's zero depth adds no step, so it shares 59.5 with the wall.
        var plan = new LevelPlan(140, [Cabinet(), Gunman(Right), PaperWall(), Cabinet()], []);
        var placed = LevelDraft.Stations(plan).ToList();
        Assert.Equal([8f, 59.5f, 59.5f, 140f - Runway.ClearOfFinish - 4f], placed.Select(p => p.Z));
        Assert.Equal(GunmanX, placed[1].X);
    }

    [Theory]
    [InlineData(150, 1)]
    [InlineData(140, 30)]
    public void A_track_that_cannot_end_at_its_length_or_hold_its_stations_is_refused(int length, int cabinets)
    {
        // 150 rounds to five segments, which end at 140; thirty cabinets need 120 units where 106
        // are free. Stations is lazy, so it throws only once ToList enumerates it.
        var plan = new LevelPlan(length, Enumerable.Repeat(Cabinet(), cabinets).ToList(), []);
        Assert.Throws<InvalidOperationException>(() => LevelDraft.Stations(plan).ToList());
    }

    [Fact]
    public void The_same_plan_and_seed_draw_the_same_props_and_none_stand_on_the_runway()
    {
        foreach (var place in Places.All)
        {
            // Drawing advances the random source, so the repeat needs a fresh Dressing.
            var first = new Dressing(place, 7).Track(260f).ToList();
            Assert.Equal(first, new Dressing(place, 7).Track(260f));
            Assert.All(first, p => Assert.True(MathF.Abs(p.X) >= Dressing.RunwayClearance, $"{p.Key} at x {p.X}"));
            Assert.InRange(first.Max(p => p.Z), 200f, 260f);
        }
    }
}
