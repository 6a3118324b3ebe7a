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
    private double due = double.NaN;

    /// <summary>Below this much time left the wait stops sleeping: a sleep of 1 ms can take 2.</summary>
    private const double SleepMargin = 0.002;

    /// <summary>Seconds since the last frame began (0 for the first), and the new frame's start.</summary>
    public float BeginFrame()
    {
        double now = clock.Elapsed.TotalSeconds;
        float delta = double.IsNaN(frameStart) ? 0f : (float)(now - frameStart);
        frameStart = now;
        return delta;
    }

    /// <summary>
    /// Reads the window's events until the frame is due: frames fall due on a steady beat of 1 / <paramref name="rate"/>
    /// seconds, so the wait's own lateness (a millisecond's sleep is often more) is made up by the next frame and the
    /// rate holds on average; a frame late by more than a whole beat starts the beat again rather than hurrying to
    /// catch up. The last stretch is waited without sleeping, so the frame is not late by a sleep. A rate of 0 or less
    /// is uncapped and waits not at all.
    /// </summary>
    public void WaitForNext(int rate, Action afterEachReading)
    {
        if (rate <= 0)
        {
            due = double.NaN;
            return;
        }
        double beat = 1.0 / rate;
        double now = clock.Elapsed.TotalSeconds;
        due = double.IsNaN(due) || now - due > beat ? frameStart + beat : due + beat;
        for (double left = due - now; left > 0; left = due - clock.Elapsed.TotalSeconds)
        {
            if (left > SleepMargin) Thread.Sleep(1);
            else Thread.Yield();
            Raylib.PollInputEvents();
            afterEachReading();
        }
    }
}
