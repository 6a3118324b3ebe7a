using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The agent's own body: footsteps and the blows it takes, synthesised once on first use.</summary>
public static class AgentSounds
{
    private static readonly Lazy<AudioClip> SharedHit = new(() => Clip("Hit", Normalize(BuildHit(), 0.6f), SoundGroup.Impacts, SoundPriority.Combat, new SoundVariation(0.07f, 2f)));
    private static readonly Lazy<AudioClip> SharedFootstep = new(() => Clip("Footstep", Normalize(BuildFootstep()), SoundGroup.Impacts, SoundPriority.Clutter, new SoundVariation(0.1f, 2f)));

    public static AudioClip Hit => SharedHit.Value;
    public static AudioClip Footstep => SharedFootstep.Value;

    // A dull body blow: a falling low sine under muffled noise.
    private static float[] BuildHit() => Mix(
        Sweep(0.22f, 130f, 45f, Waveform.Sine, new Envelope(0.002f, 0.07f), 0.7f),
        Sweep(0.12f, 380f, 220f, Waveform.Triangle, new Envelope(0.001f, 0.035f), 0.6f),
        Noise(0.12f, 1800f, 500f, 250f, new Envelope(0.001f, 0.03f), 0.9f, seed: 41));

    // A sole on tarmac: a soft scuff with a little grit, more heel than thud.
    private static float[] BuildFootstep() => Mix(
        Noise(0.1f, 2400f, 600f, 250f, new Envelope(0.002f, 0.022f), 0.8f, seed: 91),
        Sweep(0.08f, 180f, 100f, Waveform.Sine, new Envelope(0.002f, 0.025f), 0.4f));
}
