using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Bench.Intel;

/// <summary>
/// The stress scene: the intel line with 1,000 sheets, 200 of the agent's bullets flying down it (each put back at
/// the start when it reaches the end) and 50 guards standing beside it, out of the bullets' way, all from the real
/// templates. One frame.
/// </summary>
[MemoryDiagnoser]
public class CrowdBenchmarks
{
    private const int Sheets = 1_000;
    private const int Bullets = 200;
    private const int Guards = 50;

    private readonly List<Transform> bullets = new(Bullets);
    private IntelLine line = null!;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World(seed: 3);
        var library = new TemplateLibrary();
        line = new IntelLine(world, library, Sheets);
        WeaponTemplates.AddTo(world, library);
        EnemyTemplates.AddTo(world, library);
        var guard = library.Find(EnemyTemplates.Guard)!;
        for (int i = 0; i < Guards; i++)
            world.Instantiate(guard, new Vector3(i % 2 == 0 ? -6f : 6f, 0f, i * IntelLine.LineEnd / Guards), Rotations.Euler(0, 180, 0));
        var bullet = library.Find(WeaponTemplates.Bullet)!;
        for (int i = 0; i < Bullets; i++)
        {
            var shot = world.Instantiate(bullet, Start(), Quaternion.Identity);
            var projectile = shot.GetComponent<Projectile>()!;
            projectile.lifeTime = 1e6f;
            projectile.OnObjectSpawn();
            projectile.SetDirection(Vector3.UnitZ);
            bullets.Add(shot.Transform);
        }
        host = new HeadlessHost(world);
        host.StepSeconds(4f);
    }

    [Benchmark]
    public void CrowdFrame()
    {
        host.Step();
        line.Recycle();
        for (int i = 0; i < bullets.Count; i++)
            if (bullets[i].Position.Z > IntelLine.LineEnd) bullets[i].Position = Start();
    }

    private Vector3 Start() => new(line.Range(-4f, 4f), line.Range(0.5f, 1.5f), line.Range(-2f, 0f));
}
