using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The click of a pressed button, for the buttons that make no sound of their own: a press whose handlers already
/// played an interface sound (a tab, a purchase, a popup) is left to that sound, so no press sounds twice.
/// </summary>
public sealed class ButtonSounds : Behaviour
{
    public AudioPlayer? audio;

    private long soundsAtClick = -1;

    protected override void OnEnable() => World.Ui.ButtonClicked += Clicked;

    protected override void OnDisable() => World.Ui.ButtonClicked -= Clicked;

    protected override void LateUpdate()
    {
        if (soundsAtClick < 0) return;
        if (World.Audio.InterfaceSounds == soundsAtClick) audio?.Play();
        soundsAtClick = -1;
    }

    private void Clicked(Button button) => soundsAtClick = World.Audio.InterfaceSounds;
}
