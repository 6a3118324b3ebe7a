/*
 * Checks the places that dress the chapters: their template keys, roadside layout, light, fallback
 * and finished scenes. The first tests read the data returned by Places.Of for chapters 1 to 6
 * without loading a scene. The last one installs the game content, loads each chapter listed in
 * GameContent.Chapters and compares the built world with that same data.
 */
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content;

public class PlacesTests
{
    public static TheoryData<int> CampaignChapters => new(Enumerable.Range(1, 6));

    /// <summary>The chapters whose layouts stand beside the build.</summary>
    public static TheoryData<int> ChaptersWithLayouts => new(GameContent.Chapters);

    [Theory]
    [MemberData(nameof(CampaignChapters))]
    public void Every_key_the_dressing_names_is_a_template_the_place_adds_and_its_own_keys_carry_its_name(int chapter)
    {
        var place = Places.Of(chapter);
        var world = new World(seed: 1);
        var library = new TemplateLibrary();
        TrackTemplates.AddTo(world, library, place);
        Assert.All(place.DressingKeys, key => Assert.NotNull(library.Find(key)));
        Assert.All([TrackTemplates.Segment, TrackTemplates.FinishLine, TrackTemplates.Arena], key => Assert.NotNull(library.Find(key)));
        Assert.InRange(place.Props.Count, 3, 8);
        // Chapter one is exempt from the prefix rule; later places must put their own name and a
        // dot before each prop key.
        if (chapter > 1) Assert.All(place.Props, prop => Assert.StartsWith(place.Name + ".", prop.Key, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(CampaignChapters))]
    public void Roadside_rows_stand_clear_of_the_runway_and_space_their_props_forward(int chapter)
    {
        foreach (var row in Places.Of(chapter).Roadside)
        {
            // The end with the smaller absolute x is the one nearest the runway, and it must lie
            // more than 0.5 beyond the runway's edge.
            Assert.True(MathF.Min(MathF.Abs(row.X.From), MathF.Abs(row.X.To)) > TrackArt.Width / 2f + 0.5f, $"{row.Keys[0]} stands on the runway");
            // The distance check alone would pass a band from -8 to 8, whose ends are both far out
            // though it spans the runway; equal signs rule that out.
            Assert.True(MathF.Sign(row.X.From) == MathF.Sign(row.X.To), $"{row.Keys[0]}'s band crosses the runway");
            // A gap of zero or less would not carry the row forward from one prop to the next.
            Assert.True(row.Gap.From > 0f && row.Gap.From <= row.Gap.To, $"{row.Keys[0]}'s gap {row.Gap}");
        }
        Assert.All(Places.Of(chapter).EndArea, group => Assert.True(group.Count > 0 && group.Z.From <= group.Z.To));
    }

    [Fact]
    public void Each_place_has_its_own_light_and_sky()
    {
        var lights = Places.All.Select(p => p.Light).ToList();
        Assert.Equal(6, lights.Count);
        // Distinct drops repeats, so equal counts mean that no two places share the value.
        Assert.Equal(lights.Count, lights.Select(l => l.SkyTop).Distinct().Count());
        Assert.Equal(lights.Count, lights.Select(l => l.SkyHorizon).Distinct().Count());
        Assert.Equal(lights.Count, lights.Select(l => l.Sun).Distinct().Count());
        Assert.Equal(lights.Count, lights.Select(l => l.Fog).Distinct().Count());
    }

    /// <summary>
    /// These are the numbers just outside the range 1 to 6 on either side.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_chapter_without_a_place_is_reported_and_dressed_as_chapter_one(int chapter)
    {
        var log = new Log();
        Assert.Same(DowntownPlace.Place, Places.Of(chapter, log));
        // Exactly one warning must name the chapter, so both a silent fallback and a repeated
        // report fail.
        Assert.Single(log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains($"Chapter {chapter}"));
    }

    [Theory]
    [MemberData(nameof(ChaptersWithLayouts))]
    public void The_chapter_scene_builds_in_its_place_with_ground_under_every_layout_and_no_warning(int chapter)
    {
        var world = new World(seed: 3);
        GameContent.Install(world);
        world.Scenes.LoadNow(chapter);
        var host = new HeadlessHost(world);
        host.Step();
        Assert.DoesNotContain(host.Logged, l => l.Level != LogLevel.Info);
        Assert.Equal(Places.Of(chapter).Light.SkyTop, world.RenderSettings.SkyTop);
        var widest = Places.Of(chapter).Ground[0];
        var ground = world.Objects.Find(widest.Name)!.Transform;
        // The position is read as the centre and the z scale as the length: a centre of 100 and a
        // scale of 300 give -50 to 250.
        float from = ground.Position.Z - ground.LocalScale.Z / 2f, to = ground.Position.Z + ground.LocalScale.Z / 2f;
        var manager = GameManager.Instance!;
        // Normal layouts and level ends are both checked, and each object must keep 10 units from
        // either end of the ground: -40 to 240 for a strip from -50 to 250.
        Assert.All(manager.levels.Concat(manager.levelEnds).SelectMany(l => l.gameObjects), r => Assert.InRange(r.position.Z, from + 10f, to - 10f));
    }
}
