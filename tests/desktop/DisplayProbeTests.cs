/*
 * Checks how X display names are split into host and number, with a screen suffix dropped, so
 * "localhost:10.0" gives "localhost" and 10.
 */
using Dossier.Desktop;

namespace Dossier.Tests.Desktop;

public sealed class DisplayProbeTests
{
    [Theory]
    [InlineData(":0", "", 0)]
    [InlineData(":99.0", "", 99)]
    [InlineData("unix:1", "unix", 1)]
    [InlineData("localhost:10.0", "localhost", 10)]
    public void Reads_host_and_display_number(string display, string host, int number)
    {
        Assert.True(DisplayProbe.TryParse(display, out var h, out int n));
        Assert.Equal((host, number), (h, n));
    }

    [Theory]
    [InlineData("")]
    [InlineData("nonsense")]
    [InlineData(":x")]
    public void Rejects_malformed_displays(string display) => Assert.False(DisplayProbe.TryParse(display, out _, out _));

    /// <summary>
    /// Relies on the machine running no display server with number 987.
    /// </summary>
    [Fact]
    public void A_display_with_no_server_does_not_answer() => Assert.False(DisplayProbe.Answers(":987"));
}
