using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The skill draft's sounds, synthesised once on first use.</summary>
public static class SkillSounds
{
    private static readonly Lazy<AudioClip> SharedChoice = new(BuildChoice);
    private static readonly Lazy<AudioClip> SharedGain = new(BuildGain);

    /// <summary>A card picked: a rubber stamp thumped onto paper, with a bright bell over it.</summary>
    public static AudioClip Choice => SharedChoice.Value;

    /// <summary>The skill taking hold on the agent: a shimmer rising through a fifth and an octave.</summary>
    public static AudioClip Gain => SharedGain.Value;

    private static AudioClip BuildChoice() => Clip("SkillChoice", Normalize(Mix(
        Sweep(0.12f, 160f, 70f, Waveform.Sine, new Envelope(0.001f, 0.05f), 1f),
        Noise(0.06f, 2600f, 900f, 200f, new Envelope(0.001f, 0.02f), 0.7f, seed: 141),
        Delay(Tone(0.35f, 1318.5f, Waveform.Sine, new Envelope(0.002f, 0.16f), 0.45f), 0.04f),
        Delay(Tone(0.35f, 1975.5f, Waveform.Sine, new Envelope(0.002f, 0.12f), 0.25f), 0.06f)), 0.7f), SoundGroup.Ui, SoundPriority.Interface);

    private static AudioClip BuildGain() => Clip("SkillGain", Normalize(Mix(
        Sweep(0.5f, 440f, 880f, Waveform.Triangle, new Envelope(0.03f, 0.3f), 0.5f),
        Delay(Tone(0.3f, 1318.5f, Waveform.Sine, new Envelope(0.005f, 0.2f), 0.5f), 0.12f),
        Delay(Tone(0.4f, 1760f, Waveform.Sine, new Envelope(0.005f, 0.28f), 0.6f), 0.22f),
        Noise(0.5f, 9000f, 6000f, 3000f, new Envelope(0.1f, 0.3f), 0.12f, seed: 142)), 0.7f), SoundGroup.Stingers, SoundPriority.Interface);
}
