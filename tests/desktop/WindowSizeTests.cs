using Dossier.Desktop;

namespace Dossier.Tests.Desktop;

public sealed class WindowSizeTests
{
    [Theory]
    [InlineData(1366, 768, 0, 0, 367, 652)]        // a small laptop: all of the window on the screen, 9:16
    [InlineData(1920, 1080, 0, 0, 516, 918)]
    [InlineData(1080, 1920, 0, 0, 918, 1632)]      // a portrait screen
    [InlineData(400, 300, 0, 0, 180, 320)]         // never below the smallest window
    [InlineData(1920, 1080, 800, 900, 800, 900)]   // the size the player left it at
    [InlineData(1366, 768, 600, 1000, 367, 652)]   // left on a bigger screen: fitted again
    [InlineData(1920, 1080, 100, 100, 516, 918)]   // a stored size too small to be a window
    public void The_window_fits_the_screen_unless_a_remembered_size_still_does(int screenW, int screenH, int rememberedW, int rememberedH,
        int width, int height)
    {
        Assert.Equal((width, height), WindowSize.Fit(screenW, screenH, rememberedW, rememberedH));
    }
}
