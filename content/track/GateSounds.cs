using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The gates' sounds, synthesised once on first use.</summary>
public static class GateSounds
{
    private static readonly Lazy<AudioClip> SharedGateHit = new(() => Clip("GateHit", Normalize(BuildGateHit()), SoundGroup.Impacts, SoundPriority.Impact, new SoundVariation(0.05f, 1.5f)));
    private static readonly Lazy<AudioClip> SharedGateCollect = new(() => Clip("GateCollect", Normalize(BuildGateCollect()), SoundGroup.Pickups, SoundPriority.Impact));

    public static AudioClip GateHit => SharedGateHit.Value;
    public static AudioClip GateCollect => SharedGateCollect.Value;

    // Glass: high, slightly detuned partials that ring for a moment after a sharp tick.
    private static float[] BuildGateHit() => Mix(
        Tone(0.16f, 2637f, Waveform.Sine, new Envelope(0.0005f, 0.04f), 0.8f),
        Tone(0.16f, 3960f, Waveform.Sine, new Envelope(0.0005f, 0.03f), 0.5f),
        Tone(0.16f, 6150f, Waveform.Sine, new Envelope(0.0005f, 0.015f), 0.3f),
        Noise(0.015f, 10000f, 10000f, 4000f, new Envelope(0f, 0.003f), 0.6f, seed: 51));

    // A rising major arpeggio, C6 E6 G6 C7.
    private static float[] BuildGateCollect() => Mix(
        Bell(0.18f, 1046.5f, 0.6f),
        Delay(Bell(0.18f, 1318.5f, 0.7f), 0.05f),
        Delay(Bell(0.2f, 1568f, 0.8f), 0.1f),
        Delay(Bell(0.35f, 2093f, 1f), 0.15f));
}
