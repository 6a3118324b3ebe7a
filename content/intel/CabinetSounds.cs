using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The cabinet's sounds, synthesised once on first use.</summary>
public static class CabinetSounds
{
    private static readonly Lazy<AudioClip> SharedSlide = new(BuildSlide);
    private static readonly Lazy<AudioClip> SharedRustle = new(BuildRustle);

    /// <summary>A hit: the steel box rings with a low thud while a drawer rattles out on its runners.</summary>
    public static AudioClip Slide => SharedSlide.Value;

    /// <summary>A drawer hitting its stop and the sheets flying out of it.</summary>
    public static AudioClip Rustle => SharedRustle.Value;

    private static AudioClip BuildSlide() => Clip("CabinetSlide", Normalize(Mix(
        Sweep(0.16f, 180f, 90f, Waveform.Sine, new Envelope(0.001f, 0.06f), 1f),
        Tone(0.22f, 640f, Waveform.Triangle, new Envelope(0.001f, 0.08f), 0.25f),
        Noise(0.18f, 2600f, 900f, 500f, new Envelope(0.01f, 0.08f), 0.55f, seed: 211)), 0.8f));

    private static AudioClip BuildRustle() => Clip("CabinetRustle", Normalize(Mix(
        Sweep(0.06f, 260f, 140f, Waveform.Square, new Envelope(0.001f, 0.025f), 0.35f),
        Delay(Noise(0.25f, 6500f, 2500f, 1800f, new Envelope(0.03f, 0.1f), 0.8f, seed: 212), 0.02f),
        Delay(Noise(0.18f, 8000f, 4000f, 3000f, new Envelope(0.02f, 0.08f), 0.4f, seed: 213), 0.08f)), 0.6f));
}
