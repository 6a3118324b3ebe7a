/*
 * Feeds broken layout files to the chapter loader and checks what it logs and what it still
 * returns. The constructor fills a template library and each test writes numbered JSON files into
 * its own temp folder, then loads them as tracks or ends. The last test goes through a whole world
 * instead, to see what the player gets when a chapter has no layout at all.
 */
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content;

/// <summary>Layout files that would give a silent or stuck level: each is an error naming its file and record, and is left out.</summary>
public sealed class BadLayoutTests : IDisposable
{
    /// <summary>
    /// The smallest record that makes a track playable; Guard does the same for an end.
    /// </summary>
    private const string Finish = """{"template":"FinishLine","position":[0,0,90],"rotation":[0,0,0],"Value":0,"Value2":0}""";
    private const string Guard = """{"template":"Guard","position":[0,0,155],"rotation":[0,0,0],"Value":0,"Value2":0}""";

    private readonly string folder = Directory.CreateTempSubdirectory("dossier-layouts-").FullName;
    private readonly TemplateLibrary library = new();
    private readonly Log log = new();

    /// <summary>
    /// Records name their templates, so the library has to be filled before a layout is loaded.
    /// </summary>
    public BadLayoutTests()
    {
        var world = new World();
        WeaponTemplates.AddTo(world, library);
        LayoutTemplates.AddTo(world, library, Places.Of(1));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// With two dollar signs only doubled braces are filled in, so the single ones stay as JSON. No
    /// arguments give an empty list.
    /// </summary>
    private static string Records(params string[] records) => $$"""{"gameObjects":[{{string.Join(",", records)}}]}""";

    /// <summary>
    /// Each row is the kind of layout, the file's text and a part of the expected error. Records
    /// are counted from 0, so a bad one after Finish or Guard is record 1; the valid first record
    /// keeps the missing finish line or guard from being the cause.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "track", "", "could not be read" },
        { "track", "{}", "no \"gameObjects\" list" },
        { "end", "null", "no \"gameObjects\" list" },
        { "track", Records(), "cannot be played: it holds no records" },
        { "end", Records(), "cannot be played: it holds no records" },
        { "track", Records(Finish, "null"), "record 1 is null" },
        { "track", Records("""{"template":"Coin","position":[0,1,20]}"""), "no finish line" },
        { "end", Records("""{"template":"Crate","position":[7,0,146]}"""), "no guard" },
        { "track", Records(Finish, """{"template":"Coin","position":[0,1]}"""), "a vector needs three numbers (at $.gameObjects[1].position" },
        { "end", Records(Guard, """{"template":"Guard","position":[0,0,1],"rotation":[0,0,0,0]}"""), "(at $.gameObjects[1].rotation" },
        { "end", Records(Guard, """{"template":"Crate","rotation":[0,0,0]}"""), "record 1 ('Crate') has no position" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_layout_that_cannot_be_played_is_an_error_naming_its_file_and_is_left_out(string kind, string text, string error)
    {
        System.IO.File.WriteAllText(Path.Combine(folder, kind + "-0.json"), text);
        // A good file follows the bad one, to show that one failure doesn't stop the loading.
        System.IO.File.WriteAllText(Path.Combine(folder, kind + "-1.json"), kind == "track" ? Records(Finish) : Records(Guard));
        var layouts = kind == "track" ? ChapterLayouts.Tracks(folder, library, log) : ChapterLayouts.Ends(folder, library, log);
        Assert.Equal([kind + "-1"], layouts.Select(l => l.name));
        // Exactly one error is allowed, so a broken file may not be reported twice.
        var line = Assert.Single(log.Recent, l => l.Level == LogLevel.Error);
        Assert.Contains(Path.Combine(folder, kind + "-0.json"), line.Text);
        Assert.Contains(error, line.Text);
    }

    [Fact]
    public void A_missing_number_is_a_warning_and_the_files_after_it_still_load()
    {
        // Leaving out 1 makes the gap. The file written next, track-04.json, must not be loaded as
        // a track: its name is absent from the expected list.
        foreach (var k in new[] { 0, 2, 3 }) System.IO.File.WriteAllText(Path.Combine(folder, $"track-{k}.json"), Records(Finish));
        System.IO.File.WriteAllText(Path.Combine(folder, "track-04.json"), Records(Finish));
        var tracks = ChapterLayouts.Tracks(folder, library, log);
        Assert.Equal(["track-0", "track-2", "track-3"], tracks.Select(t => t.name));
        Assert.Single(log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("no track-1.json"));
        Assert.DoesNotContain(log.Recent, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_chapter_without_a_playable_layout_shows_a_screen_that_leads_back_to_the_menu()
    {
        var world = new World();
        GameContent.Install(world);
        // Registers an extra scene under number 77, whose build has to fall back to the error
        // screen instead of a level.
        world.Scenes.Register(77, w => ChapterScene.Build(w, 77));
        world.Scenes.LoadNow(77);
        world.Step(0.02f);
        Assert.Null(GameManager.Instance);
        var title = world.Objects.FindObjectsOfType<TextLabel>().Single(l => l.Name == "Title");
        Assert.Equal("CHAPTER 77 CANNOT BE PLAYED", title.Text);
        world.Objects.FindObjectsOfType<Button>().Single(b => b.Name == LayoutErrorScreen.MenuButton).OnClick.Invoke();
        // The active scene is checked only after a further step, once the click has been handled.
        world.Step(0.02f);
        Assert.Equal(0, world.Scenes.ActiveScene);
    }
}
