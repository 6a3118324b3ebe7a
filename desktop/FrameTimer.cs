using Dossier.Engine;

namespace Dossier.Desktop;

/// <summary>Collects frame times and draw counts and logs, once a second, their averages and the worst frame time.</summary>
internal sealed class FrameTimer(Log log)
{
    private double sum;
    private double worst;
    private int count;
    private DrawCounts drawn;

    public void Add(double seconds, DrawCounts counts)
    {
        sum += seconds;
        worst = Math.Max(worst, seconds);
        count++;
        drawn += counts;
        if (sum < 1.0) return;
        log.Info($"Frame time: average {sum / count * 1000:F2} ms, worst {worst * 1000:F2} ms over {count} frames; per frame " +
                 $"{drawn.DrawCalls / (double)count:F0} draw calls, {drawn.Triangles / (double)count:F0} triangles, " +
                 $"{drawn.Batches / (double)count:F0} instanced batches");
        sum = 0;
        worst = 0;
        count = 0;
        drawn = default;
    }
}
