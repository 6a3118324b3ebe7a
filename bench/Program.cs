using BenchmarkDotNet.Running;

namespace Dossier.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["mix"]) EndFightMix.Run(Console.Out);
        else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
