using Dossier.Engine;

namespace Dossier.Desktop;

/// <summary>Collects frame times and logs, once a second, their average and the worst of them.</summary>
internal sealed class FrameTimer(Log log)
{
    private double sum;
    private double worst;
    private int count;

    public void Add(double seconds)
    {
        sum += seconds;
        worst = Math.Max(worst, seconds);
        count++;
        if (sum < 1.0) return;
        log.Info($"Frame time: average {sum / count * 1000:F2} ms, worst {worst * 1000:F2} ms over {count} frames");
        sum = 0;
        worst = 0;
        count = 0;
    }
}
