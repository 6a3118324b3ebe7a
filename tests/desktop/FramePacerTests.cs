/*
 * Checks that a rate of zero or less makes the pacer return without once calling the callback,
 * which counts its calls.
 */
using Dossier.Desktop;

namespace Dossier.Tests.Desktop;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void An_uncapped_rate_does_not_wait(int rate)
    {
        var pacer = new FramePacer();
        pacer.BeginFrame();
        int readings = 0;
        pacer.WaitForNext(rate, () => readings++);
        Assert.Equal(0, readings);
    }
}
