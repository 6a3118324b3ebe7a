using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The desktop's keys, in every scene: Esc or P pause and resume (the game also pauses when its window loses the
/// focus), M switches the sound, F11 or Alt+Enter the full screen, Enter or Space press the screen's main button.
/// Steering keys are the runner's own. Ticks while paused, since it is what resumes.
/// </summary>
[RunsWhilePaused]
public sealed class KeyCommands : Behaviour
{
    /// <summary>The scene's pause panel; the menu has none.</summary>
    public PauseMenu? pauseMenu;
    private bool wasFocused;

    protected override void Start()
    {
        SoundSwitch.Apply(World);
        wasFocused = Input.HasFocus;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Keys.Escape) || Input.GetKeyDown(Keys.P)) pauseMenu?.Toggle();
        // A window that never had the focus (some window managers) is not a player leaving.
        if (wasFocused && !Input.HasFocus) pauseMenu?.Pause();
        wasFocused = Input.HasFocus;
        if (Input.GetKeyDown(Keys.M)) SoundSwitch.Toggle(World);
        bool enter = Input.GetKeyDown(Keys.Enter) || Input.GetKeyDown(Keys.KeypadEnter);
        bool alt = Input.GetKey(Keys.LeftAlt) || Input.GetKey(Keys.RightAlt);
        if (Input.GetKeyDown(Keys.F11) || (enter && alt)) World.Display.ToggleFullscreen();
        else if (enter || Input.GetKeyDown(Keys.Space)) World.Ui.PressDefault();
    }
}
