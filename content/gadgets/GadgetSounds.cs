using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The gadgets' sounds, synthesised once on first use; the hum and the firing loop are cut to loop.</summary>
public static class GadgetSounds
{
    private static readonly Lazy<AudioClip> SharedRing = new(() => Clip("GadgetRing", Normalize(BuildRing(), 0.8f), SoundGroup.Impacts, SoundPriority.Impact));
    private static readonly Lazy<AudioClip> SharedBang = new(() => Clip("GadgetBang", Normalize(BuildBang()), SoundGroup.Impacts, SoundPriority.Combat, new SoundVariation(0.04f, 1f)));
    private static readonly Lazy<AudioClip> SharedHiss = new(() => Clip("GadgetHiss", Normalize(BuildHiss(), 0.7f), SoundGroup.Impacts, SoundPriority.Pickup));
    private static readonly Lazy<AudioClip> SharedHum = new(() => Clip("PropellerHum", Normalize(BuildHum(), 0.6f), SoundGroup.Impacts, SoundPriority.Pickup));
    private static readonly Lazy<AudioClip> SharedDroneShot = new(() => Clip("DroneShot", Normalize(BuildDroneShot(), 0.8f), SoundGroup.Weapons, SoundPriority.Combat, new SoundVariation(0.06f, 1.5f)));
    private static readonly Lazy<AudioClip> SharedMinigunLoop = new(() => Clip("MinigunLoop", Normalize(BuildMinigunLoop(), 0.85f), SoundGroup.Weapons, SoundPriority.Combat));

    /// <summary>The noise maker going off: an alarm clock's hammer rattling between two bells.</summary>
    public static AudioClip Ring => SharedRing.Value;

    /// <summary>The grenade: a sharp crack over a short, heavy boom and a rattle of debris.</summary>
    public static AudioClip Bang => SharedBang.Value;

    /// <summary>The toxic bomb's valve popping and the gas rushing out.</summary>
    public static AudioClip Hiss => SharedHiss.Value;

    /// <summary>The drone's rotors, a buzzing drone to loop under its flight.</summary>
    public static AudioClip PropellerHum => SharedHum.Value;

    /// <summary>The drone's gun: a short electric snap.</summary>
    public static AudioClip DroneShot => SharedDroneShot.Value;

    /// <summary>The turret firing: rounds at 20 a second over the whine of the spinning barrels, to loop.</summary>
    public static AudioClip MinigunLoop => SharedMinigunLoop.Value;

    // Sixteen strikes, alternating between two bells a little apart in pitch.
    private static float[] BuildRing()
    {
        var strikes = new float[16][];
        for (int i = 0; i < strikes.Length; i++)
            strikes[i] = Delay(Mix(
                Tone(0.09f, i % 2 == 0 ? 2093f : 2349f, Waveform.Sine, new Envelope(0.001f, 0.03f), 0.8f),
                Tone(0.06f, i % 2 == 0 ? 5230f : 5870f, Waveform.Triangle, new Envelope(0.0005f, 0.01f), 0.25f),
                Noise(0.01f, 9000f, 6000f, 2000f, new Envelope(0f, 0.002f), 0.3f, seed: 300 + i)), i * 0.055f);
        return Mix(strikes);
    }

    private static float[] BuildBang() => Mix(
        Noise(0.04f, 10000f, 4000f, 600f, new Envelope(0f, 0.01f), 0.9f, seed: 311),
        Noise(0.9f, 3000f, 150f, 30f, new Envelope(0.002f, 0.22f), 1f, seed: 312),
        Sweep(0.6f, 110f, 32f, Waveform.Sine, new Envelope(0.002f, 0.18f), 1f),
        Delay(Noise(0.35f, 6000f, 2500f, 1500f, new Envelope(0.02f, 0.1f), 0.25f, seed: 313), 0.15f));

    private static float[] BuildHiss() => Mix(
        Sweep(0.05f, 500f, 180f, Waveform.Sine, new Envelope(0.001f, 0.015f), 0.8f),
        Noise(1.3f, 7000f, 4500f, 1800f, new Envelope(0.04f, 0.7f), 1f, seed: 321),
        Noise(1.3f, 1200f, 600f, 200f, new Envelope(0.1f, 0.6f), 0.35f, seed: 322));

    private static float[] BuildHum() => Mix(
        Tone(0.5f, 120f, Waveform.Saw, new Envelope(0.004f, 0f), 0.5f),
        Tone(0.5f, 240f, Waveform.Sine, new Envelope(0.004f, 0f), 0.4f),
        Tone(0.5f, 362f, Waveform.Sine, new Envelope(0.004f, 0f), 0.15f),
        Noise(0.5f, 900f, 900f, 150f, new Envelope(0.004f, 0f), 0.3f, seed: 331));

    private static float[] BuildDroneShot() => Mix(
        Sweep(0.12f, 2400f, 400f, Waveform.Square, new Envelope(0.001f, 0.03f), 0.4f),
        Noise(0.08f, 9000f, 2000f, 800f, new Envelope(0.0005f, 0.015f), 0.8f, seed: 341),
        Sweep(0.1f, 180f, 60f, Waveform.Sine, new Envelope(0.001f, 0.03f), 0.7f));

    // Ten rounds in half a second, each dying away before the next, so the loop has no seam.
    private static float[] BuildMinigunLoop()
    {
        var layers = new float[11][];
        for (int i = 0; i < 10; i++)
            layers[i] = Delay(Mix(
                Noise(0.045f, 7000f, 1500f, 300f, new Envelope(0.0005f, 0.01f), 1f, seed: 350 + i),
                Sweep(0.04f, 160f, 70f, Waveform.Sine, new Envelope(0.0005f, 0.012f), 0.7f)), i * 0.05f);
        layers[10] = Tone(0.5f, 880f, Waveform.Sine, new Envelope(0.004f, 0f), 0.12f);
        return Mix(layers);
    }
}
