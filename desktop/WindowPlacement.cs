using Dossier.Engine;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>
/// Sizes the window to the screen it opens on, follows the game's full-screen switch and keeps the window's size and
/// full-screen state in the saved settings, beside the game's own keys, so the next session opens the same way.
/// </summary>
internal sealed class WindowPlacement(World world)
{
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string FullscreenKey = "Fullscreen";

    private int width;
    private int height;

    /// <summary>Right after the (hidden) window opened: sizes, centres and shows it, and asks for full screen if it was left so.</summary>
    public void Open()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        var settings = world.Settings;
        (width, height) = WindowSize.Fit(screenWidth, screenHeight, settings.GetInt(WidthKey, 0), settings.GetInt(HeightKey, 0));
        Raylib.SetWindowSize(width, height);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + (screenWidth - width) / 2, (int)origin.Y + (screenHeight - height) / 2);
        world.Display.Fullscreen = settings.GetInt(FullscreenKey, 0) == 1;
    }

    /// <summary>Once a frame: applies a change of the full-screen switch and remembers a window resized by hand.</summary>
    public void Update()
    {
        bool fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (world.Display.Fullscreen != fullscreen)
        {
            // Borderless over the whole screen: no change of video mode, and the window comes back as it was.
            Raylib.ToggleBorderlessWindowed();
            world.Settings.SetInt(FullscreenKey, world.Display.Fullscreen ? 1 : 0);
            return;
        }
        if (fullscreen) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w == width && h == height) return;
        (width, height) = (w, h);
        world.Settings.SetInt(WidthKey, w);
        world.Settings.SetInt(HeightKey, h);
    }
}
