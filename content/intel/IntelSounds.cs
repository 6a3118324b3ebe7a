using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The intel's sounds (loose sheets, drawers, the line), synthesised once on first use.</summary>
public static class IntelSounds
{
    private static readonly Lazy<AudioClip> SharedCollect = new(() => Clip("PaperCollect", Normalize(BuildCollect(), 0.55f), SoundGroup.Pickups, SoundPriority.Clutter, new SoundVariation(0.08f, 2f)));
    private static readonly Lazy<AudioClip> SharedPaper = new(() => Clip("Paper", Normalize(BuildPaper()), SoundGroup.Pickups, SoundPriority.Clutter, new SoundVariation(0.08f, 2f)));
    private static readonly Lazy<AudioClip> SharedDrawer = new(() => Clip("Drawer", Normalize(BuildDrawer()), SoundGroup.Pickups, SoundPriority.Clutter, new SoundVariation(0.06f, 2f)));

    /// <summary>A sheet reaching the agent: a crisp paper rustle with a small bright tick on top.</summary>
    public static AudioClip Collect => SharedCollect.Value;

    public static AudioClip Paper => SharedPaper.Value;

    public static AudioClip Drawer => SharedDrawer.Value;

    private static float[] BuildCollect() => Mix(
        Noise(0.09f, 6500f, 2500f, 1800f, new Envelope(0.004f, 0.03f), 1f, seed: 121),
        Delay(Noise(0.07f, 5000f, 2000f, 1400f, new Envelope(0.003f, 0.02f), 0.6f, seed: 122), 0.035f),
        Delay(Tone(0.08f, 1760f, Waveform.Sine, new Envelope(0.002f, 0.04f), 0.25f), 0.02f));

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
}
