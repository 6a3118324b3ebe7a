/*
 * Tests how the world's log thins out an error that repeats every frame, and how a log file limits
 * its size on disk. The first test steps a world through 600 frames and reads the recent lines
 * back; the second writes straight to a LogFile in a temporary folder.
 */
using Dossier.Engine;

namespace Dossier.Tests.Engine.Diagnostics;

public sealed class LogTests
{
    private sealed class Faulty : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("broken every frame");
    }

    [Fact]
    public void A_script_failing_every_frame_is_logged_whole_once_then_counted_once_a_second()
    {
        var world = new World();
        // The log reads simulated time here, so its one-second window follows the stepped frames
        // and not the speed of the test machine.
        world.Log.Clock = () => world.Time.TimeAsDouble;
        world.Create("Faulty").AddComponent<Faulty>();
        for (int i = 0; i < 600; i++) world.Step(1f / 60f);

        var errors = world.Log.Recent.Where(l => l.Level == LogLevel.Error).ToList();
        Assert.Contains("Faulty.Update", errors[0].Text);
        Assert.Contains("   at ", errors[0].Text);
        Assert.InRange(errors.Count, 9, 11);
        Assert.All(errors.Skip(1), l => Assert.Matches(@"broken every frame \(\d+ more in the last 1 s\)$", l.Text));
        // Of 600 failures the first is logged whole, so at most 599 are counted; up to about a
        // second's worth may still wait uncounted at the end.
        Assert.InRange(errors.Skip(1).Sum(l => int.Parse(System.Text.RegularExpressions.Regex.Match(l.Text, @"\((\d+) more").Groups[1].Value)), 600 - 61, 599);
    }

    [Fact]
    public void The_log_file_turns_over_at_its_size_and_keeps_one_old_file()
    {
        var dir = Directory.CreateTempSubdirectory("dossier-log-").FullName;
        try
        {
            var path = Path.Combine(dir, "dossier.log");
            using (var file = new LogFile(path, maxBytes: 2000))
                for (int i = 0; i < 300; i++) file.Write(new LogLine(LogLevel.Info, $"line {i}"));
            Assert.InRange(new FileInfo(path).Length, 1, 2000);
            Assert.InRange(new FileInfo(path + ".1").Length, 1, 2000);
            Assert.EndsWith("line 299", File.ReadAllLines(path)[^1]);
            Assert.Equal(2, Directory.GetFiles(dir).Length);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
