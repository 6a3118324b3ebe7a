using Dossier.App;

namespace Dossier.Tests.App;

public class CommandLineTests
{
    [Fact]
    public void Every_flag_is_read()
    {
        var options = CommandLine.Parse(
            ["--headless", "--frames", "600", "--scene", "1", "--seed", "-4", "--screenshot", "a.png", "--data-dir", "d", "--fps-log", "--msaa", "--autoplay"],
            out var error);
        Assert.Null(error);
        Assert.Equal(new CommandLine
        {
            Headless = true, Frames = 600, Scene = 1, Seed = -4, ScreenshotPath = "a.png", DataDir = "d", FpsLog = true, Msaa = true, Autoplay = true,
        }, options);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--scene", "-1")]
    [InlineData("--screenshot")]
    [InlineData("--fly")]
    public void Bad_input_is_an_error_not_a_guess(params string[] args)
    {
        CommandLine.Parse(args, out var error);
        Assert.NotNull(error);
    }

    [Fact]
    public void Headless_run_of_the_chapter_exits_0_and_saves_into_the_data_dir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "dossier-app-" + Guid.NewGuid().ToString("N"));
        try
        {
            int code = Program.Run(new CommandLine { Headless = true, Frames = 600, Scene = 1, DataDir = dir });
            Assert.Equal(0, code);
            Assert.True(File.Exists(Path.Combine(dir, "settings.json")));
            Assert.Contains("Headless run finished after 600 frames", File.ReadAllText(Path.Combine(dir, "dossier.log")));
            // The session ends as quitting does: nothing of it lingers for the next world in this process.
            Assert.Null(Dossier.Game.GameManager.Instance);
            Assert.Null(Dossier.Game.PlayerSkill.Instance);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
