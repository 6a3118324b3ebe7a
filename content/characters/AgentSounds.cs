using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The agent's own body: footsteps and the blows it takes, synthesised once on first use.</summary>
public static class AgentSounds
{
    private static readonly Lazy<AudioClip> SharedHit = new(() => Clip("Hit", Normalize(BuildHit())));
    private static readonly Lazy<AudioClip> SharedFootstep = new(() => Clip("Footstep", Normalize(BuildFootstep())));

    public static AudioClip Hit => SharedHit.Value;
    public static AudioClip Footstep => SharedFootstep.Value;

    // A dull body blow: a falling low sine under muffled noise.
    private static float[] BuildHit() => Mix(
        Sweep(0.22f, 130f, 45f, Waveform.Sine, new Envelope(0.002f, 0.07f), 1f),
        Noise(0.12f, 900f, 200f, 60f, new Envelope(0.001f, 0.03f), 0.8f, seed: 41));

    private static float[] BuildFootstep() => Mix(
        Noise(0.1f, 1100f, 300f, 80f, new Envelope(0.002f, 0.025f), 0.7f, seed: 91),
        Sweep(0.1f, 110f, 60f, Waveform.Sine, new Envelope(0.002f, 0.03f), 0.6f));
}
