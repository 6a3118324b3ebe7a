/*
 * Checks starts with an unusable data directory, a malformed command line or a missing scene. The
 * directory cases go through Program.Run and expect a full run with one warning, the command line
 * cases stop at CommandLine.Parse, and the scene case expects the usage exit code. All share a
 * temporary directory that the constructor step creates and Dispose removes.
 */
using Dossier.App;
using Dossier.Engine;

namespace Dossier.Tests.App;

/// <summary>Starts that cannot go as asked: each says why, with its exit code, and none crashes.</summary>
public sealed class BadStartTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no case sees the files another one made.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("dossier-start-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// These names are the keys of the switch in DataDir; a name without a case there falls to its
    /// default.
    /// </summary>
    public static TheoryData<string> UnwritablePlaces => new() { "a file", "under a file", "a system folder", "a folder at the save" };

    [Theory]
    [MemberData(nameof(UnwritablePlaces))]
    public void A_data_directory_that_takes_no_saves_is_said_once_and_shown_and_the_game_plays_on(string place)
    {
        var dataDir = DataDir(place);
        World? world = null;
        // The started callback captures the world, whose notice and log are read after the run has
        // returned.
        int code = Program.Run(new CommandLine { Headless = true, Frames = 120, Scene = 1, DataDir = dataDir }, started: w => world = w);
        Assert.Equal(0, code);
        Assert.StartsWith("Progress cannot be saved: ", world!.Notice);
        Assert.Single(world.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Progress cannot be saved: "));
        Assert.Contains(world.Log.Recent, l => l.Text == "Headless run finished after 120 frames");
    }

    private string DataDir(string place)
    {
        var file = Path.Combine(dir, "file");
        switch (place)
        {
            case "a file":
                System.IO.File.WriteAllText(file, "");
                return file;
            case "under a file":
                System.IO.File.WriteAllText(file, "");
                // A directory cannot be created beneath a regular file, so this path fails at
                // creation, unlike the previous case, where the path itself is the file.
                return Path.Combine(file, "dossier");
            case "a system folder":
                return "/proc/dossier-" + Guid.NewGuid().ToString("N");
            default:
                // Here the directory itself is writable, but a folder occupies the name of the
                // save file, so only writing the save fails.
                Directory.CreateDirectory(Path.Combine(dir, "settings.json"));
                return dir;
        }
    }

    [Theory]
    [InlineData("--frames 99999999999", "--frames 99999999999 is too big: it takes -2147483648 to 2147483647")]
    [InlineData("--seed -99999999999", "--seed -99999999999 is too small")]
    [InlineData("--runs 1e3", "--runs needs a whole number")]
    [InlineData("--scene", "--scene needs a whole number")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--frames -5", "--frames needs a number above 0")]
    public void A_bad_command_line_says_what_is_wrong(string args, string error)
    {
        CommandLine.Parse(args.Split(' '), out var said);
        // The message is cut to the expected length, so a case may give just its beginning. A
        // shorter message stays whole and a null one stays null; both fail the comparison.
        Assert.Equal(error, said?[..Math.Min(said.Length, error.Length)]);
    }

    [Fact]
    public void A_scene_that_does_not_exist_is_a_usage_error()
    {
        // The options are built directly, so the scene number is judged by Program.Run and not by
        // the parser.
        Assert.Equal(Program.ExitUsage, Program.Run(new CommandLine { Headless = true, Frames = 5, Scene = 9, DataDir = dir }));
    }
}
