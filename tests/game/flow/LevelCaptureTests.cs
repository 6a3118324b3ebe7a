/*
 * Checks where a level capture is written and when it is refused. The constructor builds a
 * temporary checkout with a solution file, a source layouts folder and a second layouts folder
 * inside a build folder, plus a level holding one coin. Tests set layoutsFolder and levelData on
 * the level, call SaveLevelData, then look at the files on disk and the world's log; failures are
 * expected in the log, not as exceptions.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Flow;

/// <summary>The capture writes into the source tree's layouts folder, and only inside it.</summary>
public sealed class LevelCaptureTests : IDisposable
{
    private readonly DirectoryInfo checkout = Directory.CreateTempSubdirectory("dossier-checkout-");
    private readonly World world = new();
    private readonly LevelComponent root;

    /// <summary>
    /// xUnit creates the class anew for each test, so every test gets its own checkout, which
    /// Dispose deletes.
    /// </summary>
    public LevelCaptureTests()
    {
        System.IO.File.WriteAllText(Path.Combine(checkout.FullName, "Dossier.slnx"), "<Solution />");
        Directory.CreateDirectory(Path.Combine(Layouts, "chapter-1"));
        // The build's own layouts folder exists too, so a capture landing there would be possible
        // and is checked for.
        Directory.CreateDirectory(Path.Combine(Build, "layouts", "chapter-1"));
        root = world.Create("Level").AddComponent<LevelComponent>();
        // Parented to the level root, the coin is the one object a capture has to find.
        world.Instantiate(world.CreateTemplate("Coin"), new Vector3(1f, 0f, 8f), Quaternion.Identity, root.Transform);
    }

    private string Layouts => Path.Combine(checkout.FullName, "content", "layouts");

    /// <summary>
    /// Four levels below the checkout, so the search has to climb to the folder with the solution
    /// file.
    /// </summary>
    private string Build => Path.Combine(checkout.FullName, "app", "bin", "Release", "net10.0");

    public void Dispose() => checkout.Delete(recursive: true);

    [Fact]
    public void The_running_build_captures_into_the_checkouts_content_layouts_not_its_own_copy()
    {
        var source = LayoutFolder.Source;
        Assert.NotNull(source);
        Assert.True(System.IO.File.Exists(Path.Combine(source, "chapter-1", "track-0.json")));
        Assert.EndsWith(Path.Combine("content", "layouts"), source);
        // The running tests have their own output folder, and the source must not be found beneath
        // it.
        Assert.False(source.StartsWith(AppContext.BaseDirectory, StringComparison.Ordinal));
        Assert.Equal(source, root.layoutsFolder);
    }

    [Fact]
    public void A_capture_from_a_build_folder_lands_in_the_source_layouts_beside_the_solution()
    {
        root.layoutsFolder = LayoutFolder.FindSource(Build);
        Assert.Equal(Layouts, root.layoutsFolder);
        root.levelData = new LevelData { layoutFile = "chapter-1/track-0.json" };
        root.SaveLevelData();
        var written = LevelDataJson.Read(System.IO.File.ReadAllText(Path.Combine(Layouts, "chapter-1", "track-0.json")), _ => null);
        Assert.Equal("Coin", Assert.Single(written.gameObjects).templateKey);
        // The exact list also shows that no helper file is left beside the layout.
        Assert.Equal(["track-0.json"], Directory.GetFiles(Path.Combine(Layouts, "chapter-1")).Select(Path.GetFileName));
        Assert.Empty(Directory.GetFiles(Path.Combine(Build, "layouts", "chapter-1")));
        Assert.DoesNotContain(world.Log.Recent, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// The sibling "layouts-next-door" begins with the same text as the layouts folder, so a plain
    /// prefix comparison would let it through. "." names the folder itself, and a null character
    /// cannot be part of a path.
    /// </summary>
    [Theory]
    [InlineData("../escape.json")]
    [InlineData("chapter-1/../../escape.json")]
    [InlineData("../layouts-next-door/escape.json")]
    [InlineData("/escape.json")]
    [InlineData(".")]
    [InlineData("bad\0name.json")]
    public void A_layout_name_leading_out_of_the_layouts_folder_is_refused_and_logged(string layoutFile)
    {
        root.layoutsFolder = Layouts;
        root.levelData = new LevelData { layoutFile = layoutFile };
        root.SaveLevelData();
        Assert.Empty(Directory.GetFiles(checkout.FullName, "*.json", SearchOption.AllDirectories));
        Assert.Contains(world.Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("leads out of"));
    }

    [Fact]
    public void Without_a_source_tree_nothing_is_written_and_the_log_says_so()
    {
        // The search starts above the checkout, where no solution file lies on the way up.
        Assert.Null(LayoutFolder.FindSource(checkout.Parent!.FullName));
        root.layoutsFolder = null;
        root.levelData = new LevelData { layoutFile = "chapter-1/track-0.json" };
        root.SaveLevelData();
        // The capture itself still fills levelData; it is just the writing that is skipped.
        Assert.Single(root.levelData.gameObjects);
        Assert.Empty(Directory.GetFiles(checkout.FullName, "*.json", SearchOption.AllDirectories));
        Assert.Contains(world.Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("no source layouts folder"));
    }

    [Fact]
    public void A_layout_that_cannot_be_written_is_logged_and_leaves_the_old_file_alone()
    {
        var path = Path.Combine(Layouts, "chapter-1", "track-0.json");
        System.IO.File.WriteAllText(path, "old");
        // JSON has no way to write NaN as a number, so the layout fails while being written out.
        root.Transform.GetChild(0).Position = new Vector3(float.NaN, 0f, 0f);
        root.layoutsFolder = Layouts;
        root.levelData = new LevelData { layoutFile = "chapter-1/track-0.json" };
        root.SaveLevelData();
        // The old text survives, so the file must not be opened for writing before the new content
        // is complete.
        Assert.Equal("old", System.IO.File.ReadAllText(path));
        Assert.Contains(world.Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains(path));
    }
}
