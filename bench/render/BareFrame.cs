using System.Diagnostics;
using Raylib_cs;

namespace Dossier.Bench;

/// <summary>
/// The floor a rendered frame stands on: a window of the game's size clearing and swapping, uncapped, with
/// nothing drawn. Prints the average frame time, the first second left out.
/// </summary>
internal static class BareFrame
{
    public const string Flag = "--bare-frame";

    public static void Run(int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "bare frame");
        Raylib.SetTargetFPS(0);
        var clock = Stopwatch.StartNew();
        double countedFrom = -1;
        int counted = 0;
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
            if (clock.Elapsed.TotalSeconds < 1.0) continue;
            if (countedFrom < 0) countedFrom = clock.Elapsed.TotalSeconds;
            else counted++;
        }
        double seconds = clock.Elapsed.TotalSeconds - countedFrom;
        Raylib.CloseWindow();
        Console.WriteLine($"bare frame: average {seconds / Math.Max(counted, 1) * 1000:F3} ms over {counted} frames");
    }
}
