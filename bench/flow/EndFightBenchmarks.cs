using BenchmarkDotNet.Attributes;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Bench;

/// <summary>
/// The game's frame cost headless during the end fight of chapter one's first level: the agent shooting from
/// its stand, both guards walking up and firing back. Nobody can fall (both sides have endless health), so the
/// fight goes on for as long as the benchmark runs.
/// </summary>
[MemoryDiagnoser]
public class EndFightBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = ChapterOne.Load();
        var agent = PlayerHealth.Instance!;
        agent.health = agent.maxHealth = 1e9f;
        foreach (var guard in host.World.Objects.FindObjectsOfType<EnemyHealth>()) guard.health = 1e9f;
        PlayerMovement.Instance!.Transform.Position = new System.Numerics.Vector3(0f, 0f, 137f);
        GameManager.Instance!.StartLevel();
        host.Step(60 * 8);
    }

    [Benchmark]
    public void FightFrame() => host.Step();
}
