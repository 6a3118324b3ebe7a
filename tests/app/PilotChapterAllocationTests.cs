/*
 * Plays a chapter with the pilot and reports the bytes each frame allocates on the current thread;
 * it prints figures and asserts nothing. Frames that built a level or changed scene are listed as
 * BUILD and stay out of the total. The loop ends at the first finished line of the run series or
 * at 30000 frames.
 */
using Dossier.App;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;
using Xunit.Abstractions;

namespace Dossier.Tests.App;

public class PilotChapterAllocationTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        var world = new World(new SavedSettings(), seed: 1);
        GameContent.Install(world);
        world.Scenes.LoadNow(1);
        var pilot = new Autopilot { LeavesResultScreens = true };
        var series = new RunSeries(pilot);
        var host = new HeadlessHost(world) { BeforeStep = pilot.Drive };
        host.Step(2);
        // Starting at -1, which differs from the -2 used when there is no level, keeps the first
        // measured frame from passing as plain play.
        int builds = -1, scene = world.Scenes.ActiveScene;
        long total = 0; int frames = 0;
        var lines = new List<string>();
        while (series.Lines.Count < 1 && host.Frames < 30000)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            series.Observe(world, host.Frames);
            // The figure covers Observe as well as Step, and is read before the report text is
            // built.
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            int nowBuilds = GameManager.Instance?.levelComponent?.Builds ?? -2;
            bool built = nowBuilds != builds || world.Scenes.ActiveScene != scene;
            builds = nowBuilds; scene = world.Scenes.ActiveScene;
            if (built) { lines.Add($"{host.Frames} BUILD {bytes}"); continue; }
            frames++; total += bytes;
            if (bytes > 0) lines.Add($"{host.Frames} {bytes}");
        }
        output.WriteLine($"total {total} over {frames} frames");
        foreach (var l in lines.Take(400)) output.WriteLine(l);
    }
}
