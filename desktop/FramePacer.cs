using System.Diagnostics;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>
/// Holds the frame rate itself instead of leaving it to raylib, whose wait reads the window's events once a frame:
/// here the wait reads them about every millisecond, and the reader takes each reading's presses.
/// </summary>
internal sealed class FramePacer
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double frameStart = double.NaN;

    /// <summary>Seconds since the last frame began (0 for the first), and the new frame's start.</summary>
    public float BeginFrame()
    {
        double now = clock.Elapsed.TotalSeconds;
        float delta = double.IsNaN(frameStart) ? 0f : (float)(now - frameStart);
        frameStart = now;
        return delta;
    }

    /// <summary>
    /// Reads the window's events until the frame begun last has lasted 1 / <paramref name="rate"/> seconds; a rate of
    /// 0 or less is uncapped and waits not at all.
    /// </summary>
    public void WaitForNext(int rate, Action afterEachReading)
    {
        if (rate <= 0) return;
        double end = frameStart + 1.0 / rate;
        while (clock.Elapsed.TotalSeconds < end)
        {
            Thread.Sleep(1);
            Raylib.PollInputEvents();
            afterEachReading();
        }
    }
}
