/*
 * Feeds FrameTimer made-up frame times and checks the summary it logs once their sum passes a
 * second.
 */
using Dossier.Desktop;
using Dossier.Engine;

namespace Dossier.Tests.Desktop;

public sealed class FrameTimerTests
{
    [Fact]
    public void Logs_average_and_worst_the_draw_counts_and_the_phases_per_frame_once_a_second()
    {
        var log = new Log();
        var timer = new FrameTimer(log);
        var phases = new FramePhases(0.001, 0.004, 0.002, 0.009);
        for (int i = 0; i < 59; i++) timer.Add(0.016, new DrawCounts(11, 1000, 8), phases);
        Assert.Empty(log.Recent);
        // The 59 frames add up to 0.944 s, and this one brings the sum to 1.044 s. Triangles
        // average (59 * 1000 + 61000) / 60 = 2000, and present averages (59 * 9 + 69) / 60 = 10
        // ms.
        timer.Add(0.1, new DrawCounts(11, 61000, 8), phases with { Present = 0.069 });
        var line = Assert.Single(log.Recent);
        Assert.Contains("worst 100.00 ms", line.Text);
        Assert.Contains("over 60 frames", line.Text);
        Assert.Contains("11 draw calls, 2000 triangles, 8 instanced batches", line.Text);
        Assert.Contains("update 1.00 ms, scene 4.00 ms, interface 2.00 ms, present 10.00 ms", line.Text);
        // Another 0.6 s stays under a second, so a second line would mean the sum was not
        // restarted.
        for (int i = 0; i < 30; i++) timer.Add(0.02, default, default);
        Assert.Single(log.Recent);
    }
}
