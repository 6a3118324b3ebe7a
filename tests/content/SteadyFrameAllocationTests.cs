using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content;

public class SteadyFrameAllocationTests
{
    [Fact]
    public void Running_steering_and_firing_on_chapter_one_allocates_nothing_per_frame()
    {
        var world = new World(seed: 5);
        GameContent.Install(world);
        world.Scenes.LoadNow(1);
        var host = new HeadlessHost(world);
        host.Step(2);
        ClearStations(GameManager.Instance!.levelComponent!);
        GameManager.Instance.StartLevel();
        host.MouseDown(new Vector2(540, 500));
        int frame = 0;
        void Drive(int frames)
        {
            for (int i = 0; i < frames; i++, frame++)
            {
                host.MouseMove(new Vector2(540 + 300 * MathF.Sin(frame * 0.04f), 500));
                host.Step();
            }
        }
        // Long enough for the first reloads, whose spent clips are made once and then reused.
        Drive(360);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Drive(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The measure is of the frame itself, so the stations come off the track: a hit or a pickup is an event that
    /// may allocate (a label's new text, a crit popup), while the runway, the city and the firing must not.
    /// </summary>
    private static void ClearStations(LevelComponent track)
    {
        for (int i = track.Transform.ChildCount - 1; i >= 0; i--)
        {
            var placed = track.Transform.GetChild(i).GameObject;
            if (placed.GetComponentsInChildren<Behaviour>().Count > 0) placed.World.DestroyImmediate(placed);
        }
    }
}
