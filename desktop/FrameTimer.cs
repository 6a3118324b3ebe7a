/*
 * Adds up frame times, draw counts and phases until the summed frame times reach one second, then
 * logs per-frame averages and starts over. That second is made of the times passed in, not read
 * from a clock.
 */
using Dossier.Engine;

namespace Dossier.Desktop;

/// <summary>Collects frame times, draw counts and where the time went, and logs, once a second, their averages and the worst frame time.</summary>
internal sealed class FrameTimer(Log log)
{
    private double sum;
    private double worst;
    private int count;
    private DrawCounts drawn;
    private FramePhases phases;

    public void Add(double seconds, DrawCounts counts, FramePhases spent)
    {
        sum += seconds;
        worst = Math.Max(worst, seconds);
        count++;
        drawn += counts;
        phases += spent;
        // 34 frames of 30 ms reach 1.02 s and log an average of 30.00 ms; one 1.5 s frame logs by
        // itself.
        if (sum < 1.0) return;
        log.Info($"Frame time: average {sum / count * 1000:F2} ms, worst {worst * 1000:F2} ms over {count} frames; per frame " +
                 $"{drawn.DrawCalls / (double)count:F0} draw calls, {drawn.Triangles / (double)count:F0} triangles, " +
                 $"{drawn.Batches / (double)count:F0} instanced batches; update {Ms(phases.Update)}, scene {Ms(phases.Scene)}, " +
                 $"interface {Ms(phases.Interface)}, present {Ms(phases.Present)}");
        sum = 0;
        worst = 0;
        count = 0;
        drawn = default;
        phases = default;
    }

    /// <summary>
    /// Divides by count, so it has to run before count is reset.
    /// </summary>
    private string Ms(double seconds) => $"{seconds / count * 1000:F2} ms";
}
