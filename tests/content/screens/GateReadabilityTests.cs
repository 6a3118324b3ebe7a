using Dossier.App;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Support;
using Xunit.Abstractions;

namespace Dossier.Tests.Content.Screens;

public class GateReadabilityTests(ITestOutputHelper output)
{
    private const float ReadingTime = 2f;

    /// <summary>
    /// Every gate pair of every chapter-one track, played by the pilot at the default speed, can be read for at least
    /// two seconds before the agent reaches it, with the HUD in place; and no crit popup, gain text or upgrade banner
    /// covers a label still to be read or the agent's bars.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_gate_pair_reads_two_seconds_ahead_and_no_passing_word_covers_it(int track)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.Level, track);
        settings.SetInt(SavedKeys.LevelEnd, track);
        var host = TrackStations.Chapter(4, settings);
        var measure = new GateReadability();
        host.BeforeStep = new Autopilot().Drive;
        while (PlayerMovement.Instance is { levelEnded: false, isDead: false } && host.Frames < 60 * 90)
        {
            host.Step();
            measure.Observe(host.World);
        }
        var times = measure.ReadingTimes;
        foreach (var (z, seconds) in times) output.WriteLine($"pair at {z}: {seconds:0.00} s");
        Assert.True(times.Count >= 3, $"{times.Count} pairs reached");
        Assert.All(times, t => Assert.True(t.Value >= ReadingTime, $"pair at {t.Key} reads {t.Value:0.00} s before the pass"));
        Assert.Empty(measure.Covered);
    }
}
