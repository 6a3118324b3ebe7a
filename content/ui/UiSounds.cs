using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The interface's sounds, synthesised once on first use.</summary>
public static class UiSounds
{
    private static readonly Lazy<AudioClip> SharedUiClick = new(() => Clip("UiClick", Normalize(BuildUiClick())));
    private static readonly Lazy<AudioClip> SharedSuccess = new(() => Clip("Success", Normalize(BuildSuccess())));
    private static readonly Lazy<AudioClip> SharedFail = new(() => Clip("Fail", Normalize(BuildFail())));

    public static AudioClip UiClick => SharedUiClick.Value;
    public static AudioClip Success => SharedSuccess.Value;
    public static AudioClip Fail => SharedFail.Value;

    private static float[] BuildUiClick() => Mix(
        Tone(0.045f, 1800f, Waveform.Sine, new Envelope(0.0005f, 0.01f), 1f),
        Tone(0.045f, 900f, Waveform.Triangle, new Envelope(0.0005f, 0.008f), 0.4f));

    // A short brass-like fanfare: C5 E5 G5, then a held C6.
    private static float[] BuildSuccess() => Mix(
        Brass(0.12f, 523.3f, 0.7f),
        Delay(Brass(0.12f, 659.3f, 0.75f), 0.1f),
        Delay(Brass(0.12f, 784f, 0.8f), 0.2f),
        Delay(Brass(0.5f, 1046.5f, 1f), 0.3f));

    // Three falling notes, the last sagging flat.
    private static float[] BuildFail() => Mix(
        Tone(0.18f, 392f, Waveform.Triangle, new Envelope(0.01f, 0.15f), 0.8f),
        Delay(Tone(0.18f, 329.6f, Waveform.Triangle, new Envelope(0.01f, 0.15f), 0.8f), 0.17f),
        Delay(Sweep(0.45f, 261.6f, 185f, Waveform.Triangle, new Envelope(0.01f, 0.3f), 1f), 0.34f));

    private static float[] Brass(float seconds, float hz, float volume) => Mix(
        Tone(seconds, hz, Waveform.Saw, new Envelope(0.01f, seconds * 0.8f), volume * 0.35f),
        Tone(seconds, hz, Waveform.Triangle, new Envelope(0.01f, seconds), volume * 0.6f),
        Tone(seconds, hz * 0.5f, Waveform.Sine, new Envelope(0.01f, seconds), volume * 0.3f));
}
