/*
 * Builds a click and a fanfare in code by mixing short notes into one buffer, normalising it and
 * wrapping it as a clip with a group and a priority. Later reads return the same clip object, so
 * its users share it.
 */
using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The interface's sounds, synthesised once on first use.</summary>
public static class UiSounds
{
    private static readonly Lazy<AudioClip> SharedUiClick = new(() => Clip("UiClick", Normalize(BuildUiClick()), SoundGroup.Ui, SoundPriority.Interface));
    /// <summary>
    /// Normalising comes after mixing, so the notes' levels only count relative to each other.
    /// </summary>
    private static readonly Lazy<AudioClip> SharedSuccess = new(() => Clip("Success", Normalize(BuildSuccess()), SoundGroup.Stingers, SoundPriority.Interface));

    public static AudioClip UiClick => SharedUiClick.Value;
    public static AudioClip Success => SharedSuccess.Value;

    private static float[] BuildUiClick() => Mix(
        Tone(0.045f, 1800f, Waveform.Sine, new Envelope(0.0005f, 0.01f), 1f),
        Tone(0.045f, 900f, Waveform.Triangle, new Envelope(0.0005f, 0.008f), 0.4f));

    // A short brass-like fanfare: C5 E5 G5, then a held C6.
    private static float[] BuildSuccess() => Mix(
        Instruments.Brass(0.12f, 523.3f, 0.7f),
        Delay(Instruments.Brass(0.12f, 659.3f, 0.75f), 0.1f),
        Delay(Instruments.Brass(0.12f, 784f, 0.8f), 0.2f),
        Delay(Instruments.Brass(0.5f, 1046.5f, 1f), 0.3f));
}
