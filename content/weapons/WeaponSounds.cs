using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The agent's guns and what they throw about, synthesised once on first use.</summary>
public static class WeaponSounds
{
    private static readonly Lazy<AudioClip> SharedShot = new(() => SoundSynth.Clip("Shot", Normalize(BuildShot()), SoundGroup.Weapons, SoundPriority.Combat, new SoundVariation(0.06f, 1.5f)));
    private static readonly Lazy<AudioClip> SharedShellBounce = new(() => SoundSynth.Clip("ShellBounce", Normalize(BuildShellBounce()), SoundGroup.Impacts, SoundPriority.Clutter, new SoundVariation(0.1f, 2f)));
    private static readonly Lazy<AudioClip> SharedClip = new(() => SoundSynth.Clip("Clip", Normalize(BuildClip()), SoundGroup.Impacts, SoundPriority.Pickup, new SoundVariation(0.05f, 1f)));
    private static readonly Lazy<AudioClip> SharedReload = new(() => SoundSynth.Clip("Reload", Normalize(BuildReload()), SoundGroup.Impacts, SoundPriority.Pickup));
    private static readonly Lazy<AudioClip> SharedExplosion = new(() => SoundSynth.Clip("Explosion", Normalize(BuildExplosion()), SoundGroup.Impacts, SoundPriority.Combat));

    public static AudioClip Shot => SharedShot.Value;
    public static AudioClip ShellBounce => SharedShellBounce.Value;
    /// <summary>The magazine's click-clack.</summary>
    public static AudioClip Clip => SharedClip.Value;
    public static AudioClip Reload => SharedReload.Value;
    public static AudioClip Explosion => SharedExplosion.Value;

    // A bright crack over a low punch, with a short noisy tail for the room.
    private static float[] BuildShot() => Mix(
        Noise(0.22f, 9000f, 1200f, 400f, new Envelope(0.0005f, 0.035f), 1f, seed: 11),
        Sweep(0.12f, 220f, 55f, Waveform.Sine, new Envelope(0.001f, 0.045f), 0.9f),
        Noise(0.01f, 12000f, 12000f, 3000f, new Envelope(0f, 0.002f), 0.8f, seed: 12));

    // Inharmonic partials of a small brass tube, struck twice as it bounces.
    private static float[] BuildShellBounce() => Mix(
        Tink(0.12f, 1f),
        Delay(Tink(0.08f, 0.45f), 0.07f));

    // Plastic and steel: a high click as the magazine leaves, a lower clack as it seats.
    private static float[] BuildClip() => Mix(
        Click(1900f, 0.7f, seed: 21),
        Delay(Click(1150f, 1f, seed: 22), 0.09f));

    // The magazine slides in, clicks home, and the slide racks forward.
    private static float[] BuildReload() => Mix(
        Noise(0.14f, 2500f, 4000f, 600f, new Envelope(0.04f, 0.06f), 0.35f, seed: 31),
        Delay(Click(1300f, 0.8f, seed: 32), 0.13f),
        Delay(Noise(0.06f, 3500f, 1500f, 500f, new Envelope(0.01f, 0.02f), 0.3f, seed: 33), 0.24f),
        Delay(Mix(Click(850f, 1f, seed: 34), Sweep(0.06f, 300f, 140f, Waveform.Sine, new Envelope(0f, 0.02f), 0.5f)), 0.31f));

    // A crack, then a long low rumble with a sub-bass drop.
    private static float[] BuildExplosion() => Mix(
        Noise(0.03f, 8000f, 3000f, 500f, new Envelope(0f, 0.008f), 0.7f, seed: 81),
        Noise(1.2f, 2200f, 120f, 25f, new Envelope(0.004f, 0.35f), 1f, seed: 82),
        Sweep(0.9f, 85f, 28f, Waveform.Sine, new Envelope(0.003f, 0.3f), 0.5f));

    private static float[] Tink(float seconds, float volume) => Mix(
        Tone(seconds, 3150f, Waveform.Sine, new Envelope(0.0005f, 0.025f), volume),
        Tone(seconds, 5240f, Waveform.Sine, new Envelope(0.0005f, 0.015f), volume * 0.6f),
        Tone(seconds, 7870f, Waveform.Sine, new Envelope(0.0005f, 0.008f), volume * 0.35f));

    private static float[] Click(float pitchHz, float volume, int seed) => Mix(
        Noise(0.03f, 7000f, 3000f, 800f, new Envelope(0.0003f, 0.006f), volume, seed),
        Tone(0.04f, pitchHz, Waveform.Triangle, new Envelope(0.0003f, 0.01f), volume * 0.5f));
}
