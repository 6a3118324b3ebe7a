using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The chapter's pause panel: it stops the game while it shows, and offers resume, the sound and full-screen
/// switches and the way back to the menu, which is the result screens' way (<see cref="GameManager.Retry"/>): the run
/// is given up there, while closing the window keeps it for the next start.
/// </summary>
[RunsWhilePaused]
public sealed class PauseMenu : Behaviour
{
    public const string SoundOnText = "SOUND: ON";
    public const string SoundOffText = "SOUND: OFF";
    public const string FullscreenOnText = "FULL SCREEN: ON";
    public const string FullscreenOffText = "FULL SCREEN: OFF";

    public GameObject? panel;
    public TextLabel? soundLabel;
    public TextLabel? screenLabel;

    public bool IsShown => panel is { ActiveSelf: true };

    public void Pause()
    {
        if (IsShown) return;
        World.Paused = true;
        panel?.SetActive(true);
        ShowSwitches();
    }

    public void Resume()
    {
        if (!IsShown) return;
        panel?.SetActive(false);
        World.Paused = false;
    }

    public void Toggle()
    {
        if (IsShown) Resume();
        else Pause();
    }

    public void ToggleSound() => SoundSwitch.Toggle(World);

    public void ToggleFullscreen() => World.Display.ToggleFullscreen();

    public void QuitToMenu()
    {
        Resume();
        GameManager.Instance?.Retry();
    }

    // The keys may flip a switch while the panel shows.
    protected override void Update()
    {
        if (IsShown) ShowSwitches();
    }

    protected override void OnDisable()
    {
        if (IsShown) World.Paused = false;
    }

    private void ShowSwitches()
    {
        if (soundLabel != null) soundLabel.Text = SoundSwitch.IsOn(Settings) ? SoundOnText : SoundOffText;
        if (screenLabel != null) screenLabel.Text = World.Display.Fullscreen ? FullscreenOnText : FullscreenOffText;
    }
}
