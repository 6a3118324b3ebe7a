/*
 * Works the volume and mute buttons as a player would, in the main menu's sound card and in the
 * pause panel of a chapter. Click reports whether the button could be pressed, so a false result
 * before opening or after closing shows that the controls are out of reach. The outcome is read
 * from the host's saved settings and from the bars and label of the SoundSettingsPanel.
 */
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content;

public class SoundMenuTests
{
    private static HeadlessHost Menu()
    {
        var settings = new SavedSettings();
        // Saved before the world is made, so the menu scene already loads with it.
        settings.SetInt(SavedKeys.Tutorial, 1);
        var world = new World(settings, seed: 4);
        GameContent.Install(world);
        world.Scenes.LoadNow(0);
        var host = new HeadlessHost(world);
        host.Step();
        return host;
    }

    /// <summary>
    /// The rows imply the starting volumes: music 0.8, as one press down gives 0.7, and effects 1,
    /// as three give 0.7. Nine presses would take music to -0.1, so it must stop at 0.
    /// </summary>
    [Theory]
    [InlineData("Music", false, 1, SoundSettings.MusicVolumeKey, 0.7f)]
    [InlineData("Music", false, 9, SoundSettings.MusicVolumeKey, 0f)]     // stops at silence
    [InlineData("Master", true, 1, SoundSettings.MasterVolumeKey, 1f)]    // already full
    [InlineData("Effects", false, 3, SoundSettings.EffectsVolumeKey, 0.7f)]
    public void The_volume_buttons_step_the_saved_volume_in_tenths(string volume, bool up, int presses, string key, float expected)
    {
        var host = Menu();
        Assert.False(host.Click(SoundControls.StepButton(volume, up)));
        Assert.True(host.Click(SoundMenu.OpenButton));
        host.Step();
        for (int i = 0; i < presses; i++) Assert.True(host.Click(SoundControls.StepButton(volume, up)));
        // The fallback of -1 tells a key that was never written from a volume of 0. The Master row
        // therefore needs the press to save 1 even though the volume does not change.
        Assert.Equal(expected, host.Saved.GetFloat(key, -1f), 4);
        var bar = host.World.Objects.FindObjectOfType<SoundSettingsPanel>()!.bars;
        Assert.Contains(bar, b => MathF.Abs(b!.FillAmount - expected) < 1e-4f);
    }

    [Fact]
    public void Mute_switches_every_sound_off_and_back_and_the_card_closes()
    {
        var host = Menu();
        host.Click(SoundMenu.OpenButton);
        // A frame passes between opening the card and using it, and again after closing it before
        // the last check.
        host.Step();
        Assert.True(host.Click(SoundControls.MuteButton));
        Assert.True(SoundSettings.Muted(host.Saved));
        Assert.Equal("SOUND: OFF", host.World.Objects.FindObjectOfType<SoundSettingsPanel>()!.muteLabel!.Text);
        Assert.True(host.Click(SoundControls.MuteButton));
        Assert.False(SoundSettings.Muted(host.Saved));
        Assert.True(host.Click(SoundMenu.CloseButton));
        host.Step();
        Assert.False(host.Click(SoundControls.MuteButton));
    }

    [Fact]
    public void The_pause_panel_holds_the_same_volumes()
    {
        var host = TrackStations.Chapter(seed: 4);
        Assert.False(host.Click(SoundControls.StepButton("Effects", up: false)));
        // Pauses through the component, so this test does not depend on a pause button.
        host.World.Objects.FindObjectOfType<PauseMenu>()!.Pause();
        host.Step();
        Assert.True(host.Click(SoundControls.StepButton("Effects", up: false)));
        Assert.True(host.Click(SoundControls.StepButton("Music", up: true)));
        // The two volumes meet at 0.9 from opposite sides, effects down from 1 and music up from
        // 0.8.
        Assert.Equal(0.9f, SoundSettings.Effects(host.Saved), 4);
        Assert.Equal(0.9f, SoundSettings.Music(host.Saved), 4);
    }
}
