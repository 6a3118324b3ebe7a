namespace Dossier.Tests;

/// <summary>
/// Measures what steady work allocates. The runtime may allocate once while it recompiles hot code in the
/// background of a window; an allocation that the work itself makes shows in every window, so the least of a
/// few windows is the work's own figure.
/// </summary>
internal static class Allocations
{
    public static long Steady(Action window, int windows = 3)
    {
        long least = long.MaxValue;
        for (int i = 0; i < windows && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
