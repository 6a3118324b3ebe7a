/*
 * Picks one job by the first argument: the fight's mix report, the bare window timing, or
 * otherwise BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

namespace Dossier.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        // Only a lone "mix" matches; "mix" with further arguments reaches the switcher.
        if (args is ["mix"]) EndFightMix.Run(Console.Out);
        else if (args.Length > 0 && args[0] == BareFrame.Flag)
            BareFrame.Run(args.Length > 1 && int.TryParse(args[1], out int frames) ? frames : 1500);
        else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
