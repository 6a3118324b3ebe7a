using BenchmarkDotNet.Attributes;
using Dossier.Content;
using Dossier.Engine;

namespace Dossier.Bench.Intel;

/// <summary>One frame of a busy intel line (<see cref="IntelLine"/>) at several sheet counts, so the cost per sheet shows.</summary>
[MemoryDiagnoser]
public class PaperBenchmarks
{
    private IntelLine line = null!;
    private HeadlessHost host = null!;

    [Params(125, 1_000, 2_000)]
    public int Sheets { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var world = new World(seed: 3);
        line = new IntelLine(world, new TemplateLibrary(), Sheets);
        host = new HeadlessHost(world);
        host.StepSeconds(4f);
    }

    [Benchmark]
    public void LineFrame()
    {
        host.Step();
        line.Recycle();
    }
}
