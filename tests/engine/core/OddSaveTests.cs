/*
 * Points SettingsFile at damaged, unreadable and unwritable saves, then checks what Load returns,
 * what is logged and what is left on disk. Save is held to reporting trouble through Problem,
 * ProblemChanged and a single warning. xUnit builds a new instance for each test case, so each
 * gets its own temporary folder, which Dispose removes. Some tests use mkfifo, /dev/zero and
 * /proc, and so need Linux.
 */
using System.Diagnostics;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Core;

/// <summary>Saves as a damaged disk, a hand edit or a stray file leave them: each loads, or is set aside, and never throws.</summary>
public sealed class OddSaveTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("dossier-odd-save-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string SavePath => Path.Combine(dir, "settings.json");

    public enum Outcome
    {
        /// <summary>The file loads; the key holds the value given.</summary>
        Loaded,
        /// <summary>The file is kept; the key is missing, with a warning.</summary>
        MissingWithWarning,
        /// <summary>The file is moved aside with an error; the store starts from defaults.</summary>
        SetAside,
    }

    /// <summary>
    /// The columns are a label for the test report, the file's text, the expected outcome and what
    /// GetFloat must give for "Coin", which is the fallback 0 where no value survives. The integer
    /// row holds int.MaxValue + 1. The last row puts MaxBytes spaces before a valid empty object,
    /// two bytes over the limit, so its size alone condemns it.
    /// </summary>
    public static TheoryData<string, string, Outcome, float> Contents => new()
    {
        { "not a number", """{"floats":{"Coin":{"value":"NaN","bits":2143289344}}}""", Outcome.MissingWithWarning, 0f },
        { "infinity", """{"floats":{"Coin":{"value":"Infinity","bits":2139095040}}}""", Outcome.MissingWithWarning, 0f },
        { "minus infinity", """{"floats":{"Coin":{"value":"-Infinity","bits":-8388608}}}""", Outcome.MissingWithWarning, 0f },
        { "a null entry", """{"floats":{"Coin":null}}""", Outcome.MissingWithWarning, 0f },
        { "no bits, a readable value", """{"floats":{"Coin":{"value":"3.5"}}}""", Outcome.Loaded, 3.5f },
        { "no bits, an unreadable value", """{"floats":{"Coin":{"value":"lots"}}}""", Outcome.MissingWithWarning, 0f },
        { "null", "null", Outcome.SetAside, 0f },
        { "an array", "[1, 2]", Outcome.SetAside, 0f },
        { "an integer past 32 bits", """{"ints":{"ChapterId":2147483648}}""", Outcome.SetAside, 0f },
        { "cut off mid-way", """{"floats":{"Coin":{"value":"3.5","bi""", Outcome.SetAside, 0f },
        { "bigger than a save", new string(' ', SettingsFile.MaxBytes) + "{}", Outcome.SetAside, 0f },
    };

    [Theory]
    [MemberData(nameof(Contents))]
    public void An_odd_save_loads_its_good_keys_or_is_set_aside(string _, string content, Outcome outcome, float coin)
    {
        File.WriteAllText(SavePath, content);
        var log = new Log();
        var loaded = new SettingsFile(SavePath, log).Load();
        Assert.Equal(coin, loaded.GetFloat("Coin", 0f));
        // Comparing booleans tests both directions: a set-aside save must be gone from its path,
        // and a kept one must still be there. The two log checks below work the same way.
        Assert.Equal(outcome == Outcome.SetAside, !File.Exists(SavePath));
        Assert.Equal(outcome == Outcome.SetAside, log.Contains(LogLevel.Error, "moved to"));
        Assert.Equal(outcome == Outcome.MissingWithWarning, log.Contains(LogLevel.Warning, "\"Coin\" is not a finite number"));
    }

    [Fact]
    public void A_pipe_or_an_endless_device_at_the_save_is_set_aside_without_being_read()
    {
        // Opening a pipe without a writer blocks, and /dev/zero never ends, so a Load that read
        // either would hang the test instead of failing it. The kind of file has to be settled
        // first.
        var pipe = Path.Combine(dir, "pipe.json");
        Process.Start("mkfifo", pipe)!.WaitForExit();
        var zeros = Path.Combine(dir, "zeros.json");
        File.CreateSymbolicLink(zeros, "/dev/zero");
        foreach (var path in new[] { pipe, zeros })
        {
            var log = new Log();
            Assert.Empty(new SettingsFile(path, log).Load().Ints);
            Assert.True(log.Contains(LogLevel.Error, "not a plain file"), path);
            Assert.False(File.Exists(path));
        }
    }

    [Fact]
    public void A_save_that_cannot_be_moved_aside_says_so_and_stays()
    {
        var log = new Log();
        // This path exists but holds no JSON, and procfs refuses renames, so the load fails and so
        // does moving the file aside. Load must still return.
        new SettingsFile("/proc/self/status", log).Load();
        Assert.True(log.Contains(LogLevel.Error, "nor moved aside"));
        Assert.False(log.Contains(LogLevel.Error, "moved to"));
    }

    /// <summary>Places where no save can be written, each made by <c>block</c> under the test's folder.</summary>
    public static TheoryData<string> Unwritable => new() { "folder is a file", "save is a folder", "read-only system folder" };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void An_unwritable_place_is_reported_once_saves_never_throw_and_a_cleared_place_saves_again(string block)
    {
        var (path, clear) = Blocked(block);
        var log = new Log();
        var file = new SettingsFile(path, log);
        var problems = new List<string?>();
        file.ProblemChanged = problems.Add;
        var settings = file.Load();
        settings.SetInt("Level", 2);
        file.Save(settings);
        // The second save fails the same way, yet must add neither a warning nor a ProblemChanged
        // call.
        file.Save(settings);
        Assert.NotNull(file.Problem);
        Assert.Single(log.Recent, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Progress cannot be saved: "));
        Assert.Single(problems);
        if (clear == null) return;
        // With the obstacle gone the same SettingsFile must recover: the next Save clears Problem,
        // and a second instance reads Level 2 back from disk.
        clear();
        file.Save(settings);
        Assert.Null(file.Problem);
        Assert.Equal(2, new SettingsFile(path, new Log()).Load().GetInt("Level", 0));
        Assert.False(File.Exists(path + ".tmp"));
    }

    /// <summary>
    /// Returns the save path with an action that removes the obstacle, or null where nothing can.
    /// Deleting the file "data" leaves no folder at all, so the save that follows has to create
    /// one.
    /// </summary>
    private (string path, Action? clear) Blocked(string block)
    {
        switch (block)
        {
            case "folder is a file":
                var folder = Path.Combine(dir, "data");
                File.WriteAllText(folder, "");
                return (Path.Combine(folder, "settings.json"), () => File.Delete(folder));
            case "save is a folder":
                Directory.CreateDirectory(SavePath);
                return (SavePath, () => Directory.Delete(SavePath));
            default:
                return ("/proc/dossier/settings.json", null);
        }
    }

    [Fact]
    public void The_folder_of_a_save_is_flushed_so_the_rename_survives_a_power_cut()
    {
        Assert.True(DirectoryFlush.Flush(dir));
        Assert.False(DirectoryFlush.Flush(Path.Combine(dir, "missing")));
    }

    /// <summary>
    /// Step hands changed settings to SettingsChanged, so the callback's exception surfaces inside
    /// the frame. Two changed frames must leave one error entry with the exception's text.
    /// </summary>
    [Fact]
    public void A_failing_save_never_leaves_the_frame()
    {
        var world = new World();
        world.Log.Clock = () => 0;
        world.SettingsChanged = _ => throw new IOException("disk gone");
        world.Settings.SetInt("Level", 1);
        world.Step(0.02f);
        world.Settings.SetInt("Level", 2);
        world.Step(0.02f);
        Assert.Single(world.Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("disk gone"));
    }
}
