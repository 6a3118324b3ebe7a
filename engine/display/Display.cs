namespace Dossier.Engine;

/// <summary>
/// The window as the game sees it: whether it should fill the screen. The game flips <see cref="Fullscreen"/>;
/// the desktop host applies the change and keeps it in step when the window is changed from outside.
/// </summary>
public sealed class Display
{
    public bool Fullscreen { get; set; }

    public void ToggleFullscreen() => Fullscreen = !Fullscreen;
}
