using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dossier.Engine;

namespace Dossier.Bench.Physics;

/// <summary>
/// One physics step with dropped guns (gun-sized boxes) on the floor slab, each thrown up and spun every 3 s, one
/// after another, so the steps see guns in the air, landing and lying still; with the tumbling contact, which turns
/// them at their corners, against the plain one, which only moves them.
/// </summary>
[MemoryDiagnoser]
public class TumblingBenchmarks
{
    private const float Dt = 0.02f;
    private const int Cycle = 150;

    private readonly List<Rigidbody> guns = new();
    private World world = null!;
    private int step;

    [Params(3, 12)]
    public int Guns { get; set; }

    [Params(false, true)]
    public bool Tumbles { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = FallenEnemy.FloorWorld();
        guns.Clear();
        for (int i = 0; i < Guns; i++)
        {
            var gun = world.Create("Gun");
            gun.Transform.Position = new Vector3(i % 4 * 1.5f - 2f, 0.5f, i / 4 * 1.5f);
            gun.AddComponent<BoxCollider>().Size = new Vector3(0.06f, 0.2f, 0.6f);
            var body = gun.AddComponent<Rigidbody>();
            body.Tumbles = Tumbles;
            guns.Add(body);
        }
        for (int i = 0; i < 4 * Cycle; i++) StepOnce();
    }

    /// <summary>Throws the gun whose turn it is, then runs one physics step.</summary>
    [Benchmark]
    public int StepOnce()
    {
        int phase = step++ % Cycle;
        for (int i = 0; i < guns.Count; i++)
        {
            if (phase != i * Cycle / guns.Count) continue;
            guns[i].AddForce(new Vector3(0, 5, 1.3f), ForceMode.Impulse);
            guns[i].AddTorque(new Vector3(3, 1, 2), ForceMode.Impulse);
        }
        world.Physics.Step(Dt);
        return world.Physics.BodyCount;
    }
}
