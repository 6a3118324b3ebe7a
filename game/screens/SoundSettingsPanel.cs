using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The player's volumes, master, music and effects, in tenths, and the mute switch. Each press writes the saved
/// setting at once, where the mixer reads it, so the change is heard straight away.
/// </summary>
public sealed class SoundSettingsPanel : Behaviour
{
    public const float Step = 0.1f;
    public const int Master = 0, Music = 1, Effects = 2;

    private static readonly string[] Keys = [SoundSettings.MasterVolumeKey, SoundSettings.MusicVolumeKey, SoundSettings.EffectsVolumeKey];
    private static readonly float[] Defaults = [SoundSettings.DefaultMasterVolume, SoundSettings.DefaultMusicVolume, SoundSettings.DefaultEffectsVolume];

    /// <summary>One fill bar per volume, in the order master, music, effects.</summary>
    public Image?[] bars = new Image?[Keys.Length];
    public TextLabel? muteLabel;

    public bool Muted => SoundSettings.Muted(Settings);

    public float Level(int volume) => SoundSettings.Level(Settings, Keys[volume], Defaults[volume]);

    /// <summary>Moves a volume by <paramref name="steps"/> tenths, within 0 and 1.</summary>
    public void Change(int volume, int steps)
    {
        float level = Math.Clamp(MathF.Round(Level(volume) / Step + steps) * Step, 0f, 1f);
        Settings.SetFloat(Keys[volume], level);
        Refresh();
    }

    /// <summary>The same switch as the M key and the pause panel's.</summary>
    public void ToggleMute()
    {
        SoundSwitch.Toggle(World);
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        for (int i = 0; i < bars.Length; i++)
            if (bars[i] is { } bar) bar.FillAmount = Level(i);
        if (muteLabel != null) muteLabel.Text = Muted ? PauseMenu.SoundOffText : PauseMenu.SoundOnText;
    }
}
