using Dossier.Engine;
using Dossier.Game;

namespace Dossier.App;

/// <summary>
/// What a headless session's frames allocate once its first level stands (<c>--alloc-log</c>). A frame that builds a
/// level or loads a scene is counted apart: those may allocate, the frames of play should not.
/// </summary>
public sealed class FrameAllocations
{
    private int builds = -1;
    private int scene = -1;
    private bool levelStood;

    public long PlayBytes { get; private set; }
    public int PlayFrames { get; private set; }
    public int AllocatingFrames { get; private set; }
    public long LargestFrame { get; private set; }
    public long BuildBytes { get; private set; }
    public int BuildFrames { get; private set; }

    /// <summary>Steps one frame of <paramref name="host"/> and counts what it allocated.</summary>
    public void Step(HeadlessHost host)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        int nowBuilds = GameManager.Instance?.levelComponent?.Builds ?? 0;
        int nowScene = host.World.Scenes.ActiveScene;
        bool building = nowBuilds != builds || nowScene != scene;
        bool counting = levelStood;
        levelStood |= nowBuilds > 0;
        builds = nowBuilds;
        scene = nowScene;
        if (counting) Count(bytes, building);
    }

    public string Line =>
        $"Allocated {PlayBytes} B in {PlayFrames} frames of play ({(PlayFrames == 0 ? 0 : PlayBytes / PlayFrames)} B a frame; " +
        $"{AllocatingFrames} frames allocated, the most {LargestFrame} B) and {BuildBytes} B in {BuildFrames} frames building a level or loading a scene";

    private void Count(long bytes, bool build)
    {
        if (build)
        {
            BuildBytes += bytes;
            BuildFrames++;
            return;
        }
        PlayBytes += bytes;
        PlayFrames++;
        if (bytes == 0) return;
        AllocatingFrames++;
        LargestFrame = Math.Max(LargestFrame, bytes);
    }
}
