namespace Dossier.Desktop;

/// <summary>
/// Where one frame's time went on the main thread, in seconds: the game's update, the scene (sky, meshes and
/// world labels handed to GL), the interface, and presenting the picture (which waits for GL to finish drawing).
/// </summary>
internal record struct FramePhases(double Update, double Scene, double Interface, double Present)
{
    public static FramePhases operator +(FramePhases a, FramePhases b) =>
        new(a.Update + b.Update, a.Scene + b.Scene, a.Interface + b.Interface, a.Present + b.Present);

    public static double Since(long timestamp) => System.Diagnostics.Stopwatch.GetElapsedTime(timestamp).TotalSeconds;
}
