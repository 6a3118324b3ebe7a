/*
 * Covers the command line from parsing to complete headless runs. The parsing tests call
 * CommandLine.Parse alone, while the others call Program.Run inside WithDataDir, which gives each
 * a directory of its own, and then judge the exit code, the report and the files left there. One
 * test writes its settings before the run, because the game reads them from that directory.
 */
using Dossier.App;

namespace Dossier.Tests.App;

public class CommandLineTests
{
    private static void WithDataDir(Action<string> run)
    {
        // The directory is only named here, not created. The code being run has to create it,
        // since Delete throws when it is missing.
        var dir = Path.Combine(Path.GetTempPath(), "dossier-app-" + Guid.NewGuid().ToString("N"));
        try
        {
            run(dir);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Every_flag_is_read()
    {
        // The seed of -4 shows that a value with a leading dash is taken as a number and not as
        // another flag.
        var options = CommandLine.Parse(
            ["--headless", "--frames", "600", "--scene", "1", "--seed", "-4", "--screenshot", "a.png", "--data-dir", "d", "--fps-log", "--msaa", "--autoplay", "--runs", "3",
                "--dump-sounds", "wav", "--fps", "0", "--alloc-log"],
            out var error);
        Assert.Null(error);
        // The whole object is compared, so a flag that also disturbed another option would fail as
        // well.
        Assert.Equal(new CommandLine
        {
            Headless = true, Frames = 600, Scene = 1, Seed = -4, ScreenshotPath = "a.png", DataDir = "d", FpsLog = true, Msaa = true, Autoplay = true,
            Runs = 3, DumpSoundsDir = "wav", Fps = 0, AllocLog = true,
        }, options);
        // Without the flag, one run is the default.
        Assert.Equal(1, CommandLine.Parse([], out _).Runs);
    }

    /// <summary>
    /// The cases are missing values, numbers below the lowest allowed, text in place of a number
    /// and an unknown flag. The limits differ: 0 is refused for frames and runs, yet accepted for
    /// fps in the test above.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--scene", "-1")]
    [InlineData("--runs", "0")]
    [InlineData("--fps", "-1")]
    [InlineData("--screenshot")]
    [InlineData("--dump-sounds")]
    [InlineData("--fly")]
    public void Bad_input_is_an_error_not_a_guess(params string[] args)
    {
        CommandLine.Parse(args, out var error);
        // Only the presence of an error is checked here, not its wording.
        Assert.NotNull(error);
    }

    [Fact]
    public void Headless_run_of_the_chapter_exits_0_and_saves_into_the_data_dir()
    {
        WithDataDir(dir =>
        {
            int code = Program.Run(new CommandLine { Headless = true, Frames = 600, Scene = 1, DataDir = dir });
            Assert.Equal(0, code);
            Assert.True(File.Exists(Path.Combine(dir, "settings.json")));
            Assert.Contains("Headless run finished after 600 frames", File.ReadAllText(Path.Combine(dir, "dossier.log")));
            // The session ends as quitting does: nothing of it lingers for the next world in this process.
            Assert.Null(Dossier.Game.GameManager.Instance);
            Assert.Null(Dossier.Game.PlayerSkill.Instance);
        });
    }

    /// <summary>
    /// Two runs in a row on one data directory, each from the title's START to its result screen and back. The shop's
    /// health of 1 makes each a short one: the first shot on the agent ends it.
    /// </summary>
    [Fact]
    public void Headless_autoplay_plays_the_runs_asked_for_one_after_another_and_reports_each_on_a_line()
    {
        WithDataDir(dir =>
        {
            var saved = new Dossier.Engine.SavedSettings();
            saved.SetFloat(Dossier.Game.SavedKeys.HealthValue, 1f);
            saved.SetInt(Dossier.Game.SavedKeys.XpLevel, 4);
            // Saved before Program.Run starts, so the first run already begins with this health
            // and XP level.
            new Dossier.Engine.SettingsFile(Path.Combine(dir, "settings.json"), new Dossier.Engine.Log()).Save(saved);
            var report = new StringWriter();
            int code = Program.Run(new CommandLine { Headless = true, Autoplay = true, Runs = 2, Seed = 3, DataDir = dir }, report);
            Assert.Equal(0, code);
            var lines = report.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(2, lines.Length);
            // The pattern fixes what the setup decides, such as the loss and xp=4 from the saved
            // level, and leaves files and coins open. The frame count must not be 0.
            Assert.All(lines, line => Assert.Matches(@"^result=lost level=1 files=\d+ coins=[\d.]+ frames=[1-9]\d* chapter=1 xp=4$", line));
            // Loaded afresh from disk, so these checks cover what was really written, after both
            // runs together.
            var after = new Dossier.Engine.SettingsFile(Path.Combine(dir, "settings.json"), new Dossier.Engine.Log()).Load();
            Assert.Equal(10, after.GetInt(Dossier.Game.SavedKeys.GainExp, 0));
            Assert.All(Dossier.Game.SavedKeys.RunScoped, key => Assert.False(after.HasKey(key), key));
        });
    }

    [Fact]
    public void Headless_autoplay_exits_1_when_the_game_breaks()
    {
        WithDataDir(dir =>
        {
            var report = new StringWriter();
            // The callback asks for scene 9, which does not exist, once the world has started. The
            // break must give exit code 1 and still leave a report line for the unfinished run.
            int code = Program.Run(new CommandLine { Headless = true, Autoplay = true, Frames = 30, DataDir = dir }, report,
                world => world.Scenes.LoadScene(9));
            Assert.Equal(1, code);
            Assert.StartsWith("result=unfinished ", report.ToString());
        });
    }
}
