using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The enemies' sounds, synthesised once on first use.</summary>
public static class EnemySounds
{
    private static readonly Lazy<AudioClip> SharedShot = new(() => Clip("EnemyShot", Normalize(BuildShot(), 0.8f)));
    private static readonly Lazy<AudioClip> SharedHit = new(() => Clip("EnemyBulletHit", Normalize(BuildHit(), 0.85f)));
    private static readonly Lazy<AudioClip> SharedAlert = new(() => Clip("EnemyAlert", Normalize(BuildAlert(), 0.6f)));
    private static readonly Lazy<AudioClip> SharedFall = new(() => Clip("EnemyFall", Normalize(BuildFall(), 0.85f)));

    /// <summary>The enemies' rifles: darker and rougher than the agent's crack, with a buzzing body and a longer boom.</summary>
    public static AudioClip Shot => SharedShot.Value;

    /// <summary>An enemy round striking the agent: a slap with a short low thump under it.</summary>
    public static AudioClip Hit => SharedHit.Value;

    /// <summary>A guard has noticed the agent: two quick rising blips.</summary>
    public static AudioClip Alert => SharedAlert.Value;

    /// <summary>A body hitting the ground: a heavy low thud with a rattle of gear.</summary>
    public static AudioClip Fall => SharedFall.Value;

    private static float[] BuildShot() => Mix(
        Noise(0.3f, 5200f, 700f, 250f, new Envelope(0.0008f, 0.06f), 1f, seed: 301),
        Sweep(0.16f, 160f, 42f, Waveform.Square, new Envelope(0.001f, 0.05f), 0.45f),
        Sweep(0.2f, 120f, 38f, Waveform.Sine, new Envelope(0.001f, 0.08f), 0.8f),
        Delay(Noise(0.25f, 1400f, 300f, 80f, new Envelope(0.02f, 0.1f), 0.35f, seed: 302), 0.04f));

    private static float[] BuildHit() => Mix(
        Noise(0.06f, 6000f, 1800f, 600f, new Envelope(0.0005f, 0.012f), 0.9f, seed: 311),
        Sweep(0.14f, 190f, 70f, Waveform.Sine, new Envelope(0.001f, 0.045f), 1f),
        Tone(0.03f, 2400f, Waveform.Triangle, new Envelope(0.0003f, 0.006f), 0.3f));

    private static float[] BuildAlert() => Mix(
        Tone(0.07f, 988f, Waveform.Square, new Envelope(0.002f, 0.05f), 0.5f),
        Tone(0.07f, 1976f, Waveform.Sine, new Envelope(0.002f, 0.04f), 0.25f),
        Delay(Mix(
            Tone(0.12f, 1480f, Waveform.Square, new Envelope(0.002f, 0.09f), 0.55f),
            Tone(0.12f, 2960f, Waveform.Sine, new Envelope(0.002f, 0.06f), 0.25f)), 0.085f));

    private static float[] BuildFall() => Mix(
        Sweep(0.35f, 95f, 38f, Waveform.Sine, new Envelope(0.002f, 0.14f), 1f),
        Noise(0.22f, 1300f, 250f, 50f, new Envelope(0.002f, 0.07f), 0.8f, seed: 321),
        Delay(Noise(0.12f, 4500f, 2500f, 900f, new Envelope(0.001f, 0.03f), 0.3f, seed: 322), 0.03f),
        Delay(Sweep(0.12f, 80f, 45f, Waveform.Sine, new Envelope(0.002f, 0.05f), 0.4f), 0.16f));
}
