namespace Dossier.Desktop;

/// <summary>How the desktop window runs: an optional frame cap, a screenshot of the last frame, timing logs, MSAA and the window size.</summary>
public sealed record DesktopOptions(
    int? Frames = null,
    string? ScreenshotPath = null,
    bool FpsLog = false,
    bool Msaa = false,
    int Width = 540,
    int Height = 960);
