using Dossier.Desktop;
using Dossier.Engine;

namespace Dossier.Tests.Desktop;

public sealed class FrameTimerTests
{
    [Fact]
    public void Logs_average_and_worst_and_the_draw_counts_per_frame_once_a_second()
    {
        var log = new Log();
        var timer = new FrameTimer(log);
        for (int i = 0; i < 59; i++) timer.Add(0.016, new DrawCounts(11, 1000, 8));
        Assert.Empty(log.Recent);
        timer.Add(0.1, new DrawCounts(11, 61000, 8));
        var line = Assert.Single(log.Recent);
        Assert.Contains("worst 100.00 ms", line.Text);
        Assert.Contains("over 60 frames", line.Text);
        Assert.Contains("11 draw calls, 2000 triangles, 8 instanced batches", line.Text);
        for (int i = 0; i < 30; i++) timer.Add(0.02, default);
        Assert.Single(log.Recent);
    }
}
