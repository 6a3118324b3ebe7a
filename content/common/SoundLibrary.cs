using System.Diagnostics;
using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>
/// The game's sounds, synthesised once at start-up. Each is a few layers: a body (tone or sweep), a texture
/// (filtered noise) and a transient click, normalised to the same peak so the mix stays even.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly Lazy<SoundLibrary> SharedLibrary = new(() => new SoundLibrary());
    private readonly Dictionary<string, AudioClip> byName = new();

    public SoundLibrary()
    {
        var watch = Stopwatch.StartNew();
        Shot = Add("Shot", BuildShot());
        ShellBounce = Add("ShellBounce", BuildShellBounce());
        Clip = Add("Clip", BuildClip());
        Reload = Add("Reload", BuildReload());
        Coin = Add("Coin", BuildCoin());
        Hit = Add("Hit", BuildHit());
        GateHit = Add("GateHit", BuildGateHit());
        GateCollect = Add("GateCollect", BuildGateCollect());
        Paper = Add("Paper", BuildPaper());
        Drawer = Add("Drawer", BuildDrawer());
        Explosion = Add("Explosion", BuildExplosion());
        UiClick = Add("UiClick", BuildUiClick());
        Success = Add("Success", BuildSuccess());
        Fail = Add("Fail", BuildFail());
        Footstep = Add("Footstep", BuildFootstep());
        BuildTime = watch.Elapsed;
    }

    /// <summary>The library every scene shares, built on first use.</summary>
    public static SoundLibrary Shared => SharedLibrary.Value;

    public AudioClip Shot { get; }
    public AudioClip ShellBounce { get; }
    /// <summary>The magazine's click-clack.</summary>
    public AudioClip Clip { get; }
    public AudioClip Reload { get; }
    public AudioClip Coin { get; }
    public AudioClip Hit { get; }
    public AudioClip GateHit { get; }
    public AudioClip GateCollect { get; }
    public AudioClip Paper { get; }
    public AudioClip Drawer { get; }
    public AudioClip Explosion { get; }
    public AudioClip UiClick { get; }
    public AudioClip Success { get; }
    public AudioClip Fail { get; }
    public AudioClip Footstep { get; }

    /// <summary>How long synthesis took, for the start-up log.</summary>
    public TimeSpan BuildTime { get; }

    public IReadOnlyCollection<AudioClip> All => byName.Values;

    public AudioClip? Find(string name) => byName.GetValueOrDefault(name);

    private AudioClip Add(string name, float[] samples)
    {
        var clip = SoundSynth.Clip(name, Normalize(samples));
        byName[name] = clip;
        return clip;
    }

    // A bright crack over a low punch, with a short noisy tail for the room.
    private static float[] BuildShot() => Mix(
        Noise(0.22f, 9000f, 1200f, 400f, new Envelope(0.0005f, 0.035f), 1f, seed: 11),
        Sweep(0.12f, 220f, 55f, Waveform.Sine, new Envelope(0.001f, 0.045f), 0.9f),
        Noise(0.01f, 12000f, 12000f, 3000f, new Envelope(0f, 0.002f), 0.8f, seed: 12));

    // Inharmonic partials of a small brass tube, struck twice as it bounces.
    private static float[] BuildShellBounce() => Mix(
        Tink(0.12f, 1f),
        Delay(Tink(0.08f, 0.45f), 0.07f));

    private static float[] Tink(float seconds, float volume) => Mix(
        Tone(seconds, 3150f, Waveform.Sine, new Envelope(0.0005f, 0.025f), volume),
        Tone(seconds, 5240f, Waveform.Sine, new Envelope(0.0005f, 0.015f), volume * 0.6f),
        Tone(seconds, 7870f, Waveform.Sine, new Envelope(0.0005f, 0.008f), volume * 0.35f));

    // Plastic and steel: a high click as the magazine leaves, a lower clack as it seats.
    private static float[] BuildClip() => Mix(
        Click(1900f, 0.7f, seed: 21),
        Delay(Click(1150f, 1f, seed: 22), 0.09f));

    private static float[] Click(float pitchHz, float volume, int seed) => Mix(
        Noise(0.03f, 7000f, 3000f, 800f, new Envelope(0.0003f, 0.006f), volume, seed),
        Tone(0.04f, pitchHz, Waveform.Triangle, new Envelope(0.0003f, 0.01f), volume * 0.5f));

    // The magazine slides in, clicks home, and the slide racks forward.
    private static float[] BuildReload() => Mix(
        Noise(0.14f, 2500f, 4000f, 600f, new Envelope(0.04f, 0.06f), 0.35f, seed: 31),
        Delay(Click(1300f, 0.8f, seed: 32), 0.13f),
        Delay(Noise(0.06f, 3500f, 1500f, 500f, new Envelope(0.01f, 0.02f), 0.3f, seed: 33), 0.24f),
        Delay(Mix(Click(850f, 1f, seed: 34), Sweep(0.06f, 300f, 140f, Waveform.Sine, new Envelope(0f, 0.02f), 0.5f)), 0.31f));

    // Two bright bell notes a fourth apart (B5, E6).
    private static float[] BuildCoin() => Mix(
        Bell(0.2f, 987.8f, 0.7f),
        Delay(Bell(0.4f, 1318.5f, 1f), 0.075f));

    private static float[] Bell(float seconds, float hz, float volume) => Mix(
        Tone(seconds, hz, Waveform.Sine, new Envelope(0.002f, seconds * 0.45f), volume),
        Tone(seconds, hz * 2f, Waveform.Sine, new Envelope(0.001f, seconds * 0.2f), volume * 0.3f),
        Tone(seconds, hz * 3.01f, Waveform.Triangle, new Envelope(0.001f, seconds * 0.08f), volume * 0.12f));

    // A dull body blow: a falling low sine under muffled noise.
    private static float[] BuildHit() => Mix(
        Sweep(0.22f, 130f, 45f, Waveform.Sine, new Envelope(0.002f, 0.07f), 1f),
        Noise(0.12f, 900f, 200f, 60f, new Envelope(0.001f, 0.03f), 0.8f, seed: 41));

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

    // Rustle: a scatter of short bright noise grains.
    private static float[] BuildPaper()
    {
        var grains = new float[9][];
        var random = new Random(61);
        for (int i = 0; i < grains.Length; i++)
        {
            float at = i * 0.03f + (float)random.NextDouble() * 0.02f;
            float volume = 0.5f + 0.5f * (float)random.NextDouble();
            var grain = Noise(0.05f, 6000f, 3500f, 1500f, new Envelope(0.005f, 0.015f), volume, seed: 62 + i);
            grains[i] = Delay(grain, at);
        }
        return Mix(grains);
    }

    // Wood on wood: a low, swelling scrape that stops on a knock.
    private static float[] BuildDrawer() => Mix(
        Noise(0.34f, 700f, 450f, 90f, new Envelope(0.08f, 0f), 0.7f, seed: 71),
        Tone(0.34f, 95f, Waveform.Triangle, new Envelope(0.08f, 0.25f), 0.25f),
        Delay(Mix(
            Sweep(0.1f, 180f, 90f, Waveform.Sine, new Envelope(0.001f, 0.035f), 1f),
            Noise(0.05f, 1500f, 500f, 100f, new Envelope(0f, 0.012f), 0.6f, seed: 72)), 0.32f));

    // A crack, then a long low rumble with a sub-bass drop.
    private static float[] BuildExplosion() => Mix(
        Noise(0.03f, 8000f, 3000f, 500f, new Envelope(0f, 0.008f), 0.7f, seed: 81),
        Noise(1.2f, 2200f, 120f, 25f, new Envelope(0.004f, 0.35f), 1f, seed: 82),
        Sweep(0.9f, 85f, 28f, Waveform.Sine, new Envelope(0.003f, 0.3f), 0.9f));

    private static float[] BuildUiClick() => Mix(
        Tone(0.045f, 1800f, Waveform.Sine, new Envelope(0.0005f, 0.01f), 1f),
        Tone(0.045f, 900f, Waveform.Triangle, new Envelope(0.0005f, 0.008f), 0.4f));

    // A short brass-like fanfare: C5 E5 G5, then a held C6.
    private static float[] BuildSuccess() => Mix(
        Brass(0.12f, 523.3f, 0.7f),
        Delay(Brass(0.12f, 659.3f, 0.75f), 0.1f),
        Delay(Brass(0.12f, 784f, 0.8f), 0.2f),
        Delay(Brass(0.5f, 1046.5f, 1f), 0.3f));

    private static float[] Brass(float seconds, float hz, float volume) => Mix(
        Tone(seconds, hz, Waveform.Saw, new Envelope(0.01f, seconds * 0.8f), volume * 0.35f),
        Tone(seconds, hz, Waveform.Triangle, new Envelope(0.01f, seconds), volume * 0.6f),
        Tone(seconds, hz * 0.5f, Waveform.Sine, new Envelope(0.01f, seconds), volume * 0.3f));

    // Three falling notes, the last sagging flat.
    private static float[] BuildFail() => Mix(
        Tone(0.18f, 392f, Waveform.Triangle, new Envelope(0.01f, 0.15f), 0.8f),
        Delay(Tone(0.18f, 329.6f, Waveform.Triangle, new Envelope(0.01f, 0.15f), 0.8f), 0.17f),
        Delay(Sweep(0.45f, 261.6f, 185f, Waveform.Triangle, new Envelope(0.01f, 0.3f), 1f), 0.34f));

    private static float[] BuildFootstep() => Mix(
        Noise(0.1f, 1100f, 300f, 80f, new Envelope(0.002f, 0.025f), 0.7f, seed: 91),
        Sweep(0.1f, 110f, 60f, Waveform.Sine, new Envelope(0.002f, 0.03f), 0.6f));
}
