using BenchmarkDotNet.Attributes;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Bench;

/// <summary>The game's frame cost headless on chapter one's first level while the agent runs and steers.</summary>
[MemoryDiagnoser]
public class ChapterFrameBenchmarks
{
    private HeadlessHost host = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = ChapterOne.Load();
        GameManager.Instance!.StartLevel();
        host.MouseDown(new System.Numerics.Vector2(540, 600));
        host.Step(30);
    }

    /// <summary>One frame of running with a slow side-to-side drag; the agent is reset before it reaches the finish.</summary>
    [Benchmark]
    public void RunningFrame()
    {
        frame++;
        host.MouseMove(new System.Numerics.Vector2(540 + 200 * MathF.Sin(frame * 0.05f), 600));
        host.Step();
        var runner = PlayerMovement.Instance!;
        if (runner.Transform.Position.Z < 130f) return;
        runner.ResetPlayer();
        runner.StartPlayerMovement();
    }
}
