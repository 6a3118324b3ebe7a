using Dossier.Engine;

namespace Dossier.Desktop;

/// <summary>
/// How the desktop window runs: an optional frame cap, a screenshot of the last frame, timing logs, MSAA, the
/// window size (none: fit the screen, or the size the player left it at), a driver called after the real input is
/// read and before each step, which may override it, and a frame rate that overrides the game's (0 = uncapped).
/// </summary>
public sealed record DesktopOptions(
    int? Frames = null,
    string? ScreenshotPath = null,
    bool FpsLog = false,
    bool Msaa = false,
    int? Width = null,
    int? Height = null,
    Action<World>? BeforeStep = null,
    int? FrameRate = null);
