using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The intel line's sounds, synthesised once on first use.</summary>
public static class IntelSounds
{
    private static readonly Lazy<AudioClip> SharedCollect = new(() => Clip("PaperCollect", Normalize(BuildCollect(), 0.55f)));

    /// <summary>A sheet reaching the agent: a crisp paper rustle with a small bright tick on top.</summary>
    public static AudioClip Collect => SharedCollect.Value;

    private static float[] BuildCollect() => Mix(
        Noise(0.09f, 6500f, 2500f, 1800f, new Envelope(0.004f, 0.03f), 1f, seed: 121),
        Delay(Noise(0.07f, 5000f, 2000f, 1400f, new Envelope(0.003f, 0.02f), 0.6f, seed: 122), 0.035f),
        Delay(Tone(0.08f, 1760f, Waveform.Sine, new Envelope(0.002f, 0.04f), 0.25f), 0.02f));
}
