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
        // The measure is of the frame itself: a hit or a pickup is an event that may allocate (a label's new
        // text, a crit popup), while the runway, the city and the firing must not.
        TrackStations.Clear(GameManager.Instance!.levelComponent!);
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
        Assert.Equal(0, Allocations.Steady(() => Drive(600)));
    }
}
