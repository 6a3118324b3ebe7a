using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The shooting board's hit, synthesised once.</summary>
public static class TargetSounds
{
    private static readonly Lazy<AudioClip> SharedThwack = new(BuildThwack);

    /// <summary>A hollow wooden thwack with a short splintering crackle after it.</summary>
    public static AudioClip Thwack => SharedThwack.Value;

    private static AudioClip BuildThwack() => Clip("TargetThwack", Normalize(Mix(
        Sweep(0.12f, 520f, 210f, Waveform.Triangle, new Envelope(0.001f, 0.035f), 1f),
        Noise(0.06f, 4200f, 1600f, 400f, new Envelope(0.0005f, 0.015f), 0.9f, seed: 81),
        Delay(Noise(0.1f, 7000f, 3000f, 1500f, new Envelope(0.005f, 0.03f), 0.35f, seed: 82), 0.02f))), SoundGroup.Impacts, SoundPriority.Impact, new SoundVariation(0.08f, 2f));
}
