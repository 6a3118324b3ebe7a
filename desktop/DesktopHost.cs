using Dossier.Engine;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>
/// Runs a world in a native window: opens it, loops input → step → render until the window closes or
/// the frame cap is reached, and closes it again. One window per process at a time.
/// </summary>
public sealed class DesktopHost
{
    public const string Title = "Dossier";
    /// <summary>Returned when no window could be opened (no display, no GL).</summary>
    public const int NoWindowExitCode = 3;
    private const int DefaultWidth = 540;
    private const int DefaultHeight = 960;

    /// <summary>Mesh draw calls of the last rendered frame.</summary>
    internal int LastDrawCalls { get; private set; }

    /// <summary>Renderers drawn (after culling) in the last rendered frame.</summary>
    internal int LastVisibleRenderers { get; private set; }

    public int Run(World world, DesktopOptions options)
    {
        if (!DisplayProbe.CanOpenWindow(out var reason))
        {
            world.Log.Error($"Could not open the game window: {reason}");
            return NoWindowExitCode;
        }
        NativeLogs.RouteTo(world.Log);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Hidden until it has its size, so it does not flash up at the wrong one.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width ?? DefaultWidth, options.Height ?? DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            world.Log.Error("Could not open the game window: the window system or OpenGL 3.3 is missing");
            return NoWindowExitCode;
        }
        try
        {
            // Escape belongs to the game; the window closes through its close button.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(WindowSize.MinWidth, WindowSize.MinHeight);
            // A window of a given size (the display tests) neither fits the screen nor remembers itself.
            var placement = options.Width == null && options.Height == null ? new WindowPlacement(world) : null;
            placement?.Open();
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            using var session = new DesktopSession(world, options, placement);
            session.Run();
            LastDrawCalls = session.LastDrawCalls;
            LastVisibleRenderers = session.LastVisibleRenderers;
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
