using Dossier.Desktop;

namespace Dossier.Tests.Desktop;

public sealed class DisplayProbeTests
{
    [Theory]
    [InlineData(":0", "", 0)]
    [InlineData(":99.0", "", 99)]
    [InlineData("unix:1", "unix", 1)]
    [InlineData("localhost:10.0", "localhost", 10)]
    public void ReadsHostAndDisplayNumber(string display, string host, int number)
    {
        Assert.True(DisplayProbe.TryParse(display, out var h, out int n));
        Assert.Equal((host, number), (h, n));
    }

    [Theory]
    [InlineData("")]
    [InlineData("nonsense")]
    [InlineData(":x")]
    public void RejectsMalformedDisplays(string display) => Assert.False(DisplayProbe.TryParse(display, out _, out _));

    [Fact]
    public void ADisplayWithNoServerDoesNotAnswer() => Assert.False(DisplayProbe.Answers(":987"));
}
