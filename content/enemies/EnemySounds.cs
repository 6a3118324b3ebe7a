using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The enemies' sounds, synthesised once on first use.</summary>
public static class EnemySounds
{
    private static readonly Lazy<AudioClip> SharedShot = new(() => Clip("EnemyShot", Normalize(BuildShot(), 0.95f), SoundGroup.Weapons, SoundPriority.Combat, new SoundVariation(0.06f, 1.5f)));
    private static readonly Lazy<AudioClip> SharedHit = new(() => Clip("EnemyBulletHit", Normalize(BuildHit(), 0.85f), SoundGroup.Impacts, SoundPriority.Combat, new SoundVariation(0.08f, 2f)));
    private static readonly Lazy<AudioClip> SharedAlert = new(() => Clip("EnemyAlert", Normalize(BuildAlert(), 0.6f), SoundGroup.Impacts, SoundPriority.Combat));
    private static readonly Lazy<AudioClip> SharedImpact = new(() => Clip("EnemyImpact", Normalize(BuildImpact(), 0.7f), SoundGroup.Impacts, SoundPriority.Impact, new SoundVariation(0.1f, 2f)));
    private static readonly Lazy<AudioClip> SharedFall = new(() => Clip("EnemyFall", Normalize(BuildFall(), 0.6f), SoundGroup.Impacts, SoundPriority.Impact, new SoundVariation(0.06f, 2f)));

    /// <summary>The enemies' rifles: darker and rougher than the agent's crack, with a buzzing body and a longer boom.</summary>
    public static AudioClip Shot => SharedShot.Value;

    /// <summary>An enemy round striking the agent: a hard bright snap.</summary>
    public static AudioClip Hit => SharedHit.Value;

    /// <summary>The agent's round striking an enemy.</summary>
    public static AudioClip Impact => SharedImpact.Value;

    /// <summary>A guard has noticed the agent: two quick rising blips.</summary>
    public static AudioClip Alert => SharedAlert.Value;

    /// <summary>A body hitting the ground: a heavy low thud with a rattle of gear.</summary>
    public static AudioClip Fall => SharedFall.Value;

    private static float[] BuildShot() => Mix(
        Noise(0.3f, 5200f, 700f, 250f, new Envelope(0.0008f, 0.06f), 1f, seed: 301),
        Sweep(0.16f, 160f, 42f, Waveform.Square, new Envelope(0.001f, 0.05f), 0.45f),
        Sweep(0.2f, 120f, 38f, Waveform.Sine, new Envelope(0.001f, 0.08f), 0.8f),
        Delay(Noise(0.25f, 1400f, 300f, 80f, new Envelope(0.02f, 0.1f), 0.35f, seed: 302), 0.04f));

    // A round striking: a hard, high snap and a whip of air, with only a short body under them.
    private static float[] BuildHit() => Mix(
        Noise(0.05f, 9000f, 3500f, 1800f, new Envelope(0.0003f, 0.008f), 1f, seed: 311),
        Sweep(0.09f, 420f, 260f, Waveform.Triangle, new Envelope(0.0005f, 0.02f), 0.5f),
        Tone(0.03f, 3100f, Waveform.Triangle, new Envelope(0.0003f, 0.006f), 0.35f),
        Delay(Noise(0.08f, 4000f, 1500f, 600f, new Envelope(0.004f, 0.02f), 0.3f, seed: 312), 0.01f));

    // The agent's round on a guard: a muffled thwack into cloth and webbing, with a little crack of gear.
    private static float[] BuildImpact() => Mix(
        Noise(0.09f, 2200f, 700f, 300f, new Envelope(0.0008f, 0.02f), 1f, seed: 331),
        Sweep(0.08f, 330f, 180f, Waveform.Sine, new Envelope(0.001f, 0.025f), 0.6f),
        Delay(Noise(0.02f, 7000f, 4000f, 2000f, new Envelope(0.0003f, 0.004f), 0.4f, seed: 332), 0.004f));

    private static float[] BuildAlert() => Mix(
        Tone(0.07f, 988f, Waveform.Square, new Envelope(0.002f, 0.05f), 0.5f),
        Tone(0.07f, 1976f, Waveform.Sine, new Envelope(0.002f, 0.04f), 0.25f),
        Delay(Mix(
            Tone(0.12f, 1480f, Waveform.Square, new Envelope(0.002f, 0.09f), 0.55f),
            Tone(0.12f, 2960f, Waveform.Sine, new Envelope(0.002f, 0.06f), 0.25f)), 0.085f));

    private static float[] BuildFall() => Mix(
        Sweep(0.35f, 95f, 38f, Waveform.Sine, new Envelope(0.002f, 0.14f), 0.6f),
        Noise(0.22f, 1300f, 250f, 50f, new Envelope(0.002f, 0.07f), 0.8f, seed: 321),
        Delay(Noise(0.12f, 4500f, 2500f, 900f, new Envelope(0.001f, 0.03f), 0.5f, seed: 322), 0.03f),
        Noise(0.15f, 2000f, 600f, 300f, new Envelope(0.001f, 0.04f), 0.7f, seed: 323),
        Delay(Sweep(0.12f, 80f, 45f, Waveform.Sine, new Envelope(0.002f, 0.05f), 0.4f), 0.16f));
}
