using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The brick wall's knock, synthesised once.</summary>
public static class WallSounds
{
    private static readonly Lazy<AudioClip> SharedKnock = new(BuildKnock);

    /// <summary>A dull knock on masonry with a gritty crumble after it.</summary>
    public static AudioClip Knock => SharedKnock.Value;

    private static AudioClip BuildKnock() => Clip("WallKnock", Normalize(Mix(
        Sweep(0.14f, 180f, 70f, Waveform.Sine, new Envelope(0.001f, 0.05f), 1f),
        Noise(0.09f, 2400f, 700f, 150f, new Envelope(0.001f, 0.025f), 0.8f, seed: 71),
        Delay(Noise(0.12f, 5000f, 2500f, 900f, new Envelope(0.01f, 0.05f), 0.3f, seed: 72), 0.03f))));
}
