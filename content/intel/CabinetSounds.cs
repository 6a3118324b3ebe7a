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

    // A tall steel box: a low clang with long, close partials that beat, and the drawer's runners rattling out.
    private static AudioClip BuildSlide() => Clip("CabinetSlide", Normalize(Mix(
        Tone(0.35f, 523f, Waveform.Triangle, new Envelope(0.001f, 0.1f), 0.5f),
        Tone(0.35f, 531f, Waveform.Sine, new Envelope(0.001f, 0.12f), 0.35f),
        Tone(0.35f, 1187f, Waveform.Sine, new Envelope(0.001f, 0.06f), 0.3f),
        Sweep(0.08f, 240f, 160f, Waveform.Sine, new Envelope(0.001f, 0.025f), 0.45f),
        Delay(Rattle(), 0.03f)), 0.8f), SoundGroup.Impacts, SoundPriority.Impact, new SoundVariation(0.07f, 2f));

    private static AudioClip BuildRustle() => Clip("CabinetRustle", Normalize(Mix(
        Sweep(0.06f, 260f, 140f, Waveform.Square, new Envelope(0.001f, 0.025f), 0.35f),
        Delay(Noise(0.25f, 6500f, 2500f, 1800f, new Envelope(0.03f, 0.1f), 0.8f, seed: 212), 0.02f),
        Delay(Noise(0.18f, 8000f, 4000f, 3000f, new Envelope(0.02f, 0.08f), 0.4f, seed: 213), 0.08f)), 0.6f), SoundGroup.Pickups, SoundPriority.Clutter, new SoundVariation(0.08f, 2f));

    private static float[] Rattle()
    {
        var ticks = new float[7][];
        for (int i = 0; i < ticks.Length; i++)
            ticks[i] = Delay(Noise(0.025f, 5500f, 3000f, 1200f, new Envelope(0.0005f, 0.006f), 0.45f - i * 0.04f, seed: 214 + i), i * 0.024f);
        return Mix(ticks);
    }
}
