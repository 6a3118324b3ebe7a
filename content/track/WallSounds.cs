using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The brick wall's knock, synthesised once.</summary>
public static class WallSounds
{
    private static readonly Lazy<AudioClip> SharedKnock = new(BuildKnock);
    private static readonly Lazy<AudioClip> SharedCollapse = new(BuildCollapse);

    /// <summary>A dull knock on masonry with a gritty crumble after it.</summary>
    public static AudioClip Knock => SharedKnock.Value;

    /// <summary>The whole wall coming down: a heavy crumble, then bricks clattering on the track.</summary>
    public static AudioClip Collapse => SharedCollapse.Value;

    // Brick is dry: a sharp crack, a crunch in the middle of the range, grit trickling after.
    private static AudioClip BuildKnock() => Clip("WallKnock", Normalize(Mix(
        Noise(0.012f, 9000f, 5000f, 1500f, new Envelope(0f, 0.003f), 0.8f, seed: 73),
        Noise(0.1f, 2600f, 900f, 350f, new Envelope(0.001f, 0.022f), 1f, seed: 71),
        Sweep(0.08f, 260f, 150f, Waveform.Triangle, new Envelope(0.001f, 0.02f), 0.45f),
        Delay(Noise(0.14f, 5000f, 2500f, 900f, new Envelope(0.01f, 0.05f), 0.35f, seed: 72), 0.03f))), SoundGroup.Impacts, SoundPriority.Impact, new SoundVariation(0.08f, 2f));

    private static AudioClip BuildCollapse()
    {
        var layers = new List<float[]>
        {
            Noise(1.1f, 1800f, 300f, 120f, new Envelope(0.01f, 0.35f), 0.8f, seed: 74),
            Sweep(0.5f, 140f, 60f, Waveform.Sine, new Envelope(0.004f, 0.15f), 0.6f),
        };
        // Bricks landing one after another, each a short dry clack, further apart as the pile settles.
        float at = 0.05f;
        for (int i = 0; i < 11; i++)
        {
            float hz = 700f + 260f * (i * 7 % 5);
            layers.Add(Delay(Mix(
                Noise(0.05f, 4500f, 1800f, 500f, new Envelope(0.0005f, 0.012f), 0.7f - i * 0.04f, seed: 75 + i),
                Tone(0.05f, hz, Waveform.Triangle, new Envelope(0.0005f, 0.015f), 0.3f)), at));
            at += 0.05f + i * 0.012f;
        }
        return Clip("WallCollapse", Normalize(Mix(layers.ToArray())), SoundGroup.Impacts, SoundPriority.Impact);
    }
}
