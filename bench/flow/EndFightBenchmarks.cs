using BenchmarkDotNet.Attributes;
using Dossier.Content;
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
        var saved = new SavedSettings();
        saved.SetInt(SavedKeys.FirstPlay, 1);
        var world = new World(saved, seed: 7);
        GameContent.Install(world);
        world.Scenes.LoadNow(1);
        host = new HeadlessHost(world);
        host.Step(2);
        var agent = PlayerHealth.Instance!;
        agent.health = agent.maxHealth = 1e9f;
        foreach (var guard in world.Objects.FindObjectsOfType<EnemyHealth>()) guard.health = 1e9f;
        PlayerMovement.Instance!.Transform.Position = new System.Numerics.Vector3(0f, 0f, 137f);
        GameManager.Instance!.StartLevel();
        host.Step(60 * 8);
    }

    [Benchmark]
    public void FightFrame() => host.Step();
}
