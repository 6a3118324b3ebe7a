using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dossier.Content;
using Dossier.Engine;

namespace Dossier.Bench.Physics;

/// <summary>
/// One physics step with enemies' ragdolls (eleven limbs each) on the floor slab, each thrown up by a blast under the
/// hips every 3 s, one after another: over the cycle each flies for about a second, lands and settles,
/// so the steps see ragdolls in the air, hitting the floor and coming to rest. Beside it, the same
/// ragdolls once they have fallen and gone to sleep.
/// </summary>
[MemoryDiagnoser]
public class RagdollBenchmarks
{
    private const float Dt = 0.02f;
    private const int Cycle = 150;

    private readonly List<Rigidbody> hips = new();
    private World world = null!;
    private int step;

    [Params(1, 10)]
    public int Ragdolls { get; set; }

    [Params(false, true)]
    public bool Asleep { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = FallenEnemy.FloorWorld();
        hips.Clear();
        for (int i = 0; i < Ragdolls; i++)
        {
            var root = FallenEnemy.Build(world, new Vector3(i % 5 * 2f - 4f, 0, i / 5 * 2.5f));
            FallenEnemy.Body(root, AgentJoints.Chest).Velocity = new Vector3(0, 0, -1);
            if (!Asleep) hips.Add(FallenEnemy.Body(root, AgentJoints.Hips));
        }
        for (int i = 0; i < 8 * Cycle; i++) StepOnce();
    }

    /// <summary>Blasts the ragdoll whose turn it is (none when they sleep), then runs one physics step.</summary>
    [Benchmark]
    public int StepOnce()
    {
        int phase = step++ % Cycle;
        for (int i = 0; i < hips.Count; i++)
            if (phase == i * Cycle / hips.Count) hips[i].AddForce(new Vector3(0, 100, 0), ForceMode.Impulse);
        world.Physics.Step(Dt);
        return world.Physics.BodyCount;
    }
}
