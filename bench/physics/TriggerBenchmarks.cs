using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dossier.Engine;

namespace Dossier.Bench.Physics;

/// <summary>
/// One physics step of a track strip 10 wide and 150 long: mostly static triggers (gates, pickups,
/// cabinets) with one in twenty shapes a moving kinematic body (agents, bullets), on a static floor.
/// The grid is measured beside the all-pairs baseline.
/// </summary>
[MemoryDiagnoser]
public class TriggerBenchmarks
{
    private const float StripLength = 150f;
    private const float Dt = 0.02f;

    private readonly List<Transform> movers = new();
    private World world = null!;
    private int step;

    [Params(100, 1_000, 10_000)]
    public int Shapes { get; set; }

    [Params(false, true)]
    public bool AllPairs { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(42);
        world = new World();
        world.Physics.UseAllPairs = AllPairs;
        var floor = world.Create("floor");
        floor.Transform.Position = new Vector3(0, -0.5f, StripLength / 2);
        floor.AddComponent<BoxCollider>().Size = new Vector3(10, 1, StripLength);
        movers.Clear();
        for (int i = 1; i < Shapes; i++)
        {
            var go = world.Create("shape" + i);
            go.Transform.Position = new Vector3(Range(random, -5, 5), Range(random, 0, 2), Range(random, 0, StripLength));
            if (i % 20 == 0)
            {
                go.AddComponent<SphereCollider>().Radius = 0.3f;
                go.AddComponent<Rigidbody>().IsKinematic = true;
                movers.Add(go.Transform);
                continue;
            }
            go.Transform.Rotation = Rotations.Euler(0, Range(random, 0, 360), 0);
            var box = go.AddComponent<BoxCollider>();
            box.Size = new Vector3(Range(random, 0.5f, 1.5f), Range(random, 0.5f, 1.5f), Range(random, 0.5f, 1.5f));
            box.IsTrigger = true;
        }
        for (int i = 0; i < 10; i++) StepOnce();
    }

    /// <summary>Moves every body forward along the strip (wrapping at its end) and runs one physics step.</summary>
    [Benchmark]
    public int StepOnce()
    {
        step++;
        for (int i = 0; i < movers.Count; i++)
        {
            var t = movers[i];
            var p = t.Position;
            float z = p.Z + 0.25f;
            t.Position = new Vector3(MathF.Sin(step * 0.05f + i) * 4f, p.Y, z > StripLength ? z - StripLength : z);
        }
        world.Physics.Step(Dt);
        return world.Physics.TriggerPairs.Count;
    }

    private static float Range(Random random, float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
}
