/*
 * Synthesises two interface sounds from tones and noise, each on first use and then kept for later
 * calls. Both builders place short layers in time with Delay, mix them into one buffer, normalise
 * it and wrap it as a clip.
 */
using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The incoming message's sounds, synthesised once.</summary>
public static class MissionSounds
{
    private static readonly Lazy<AudioClip> SharedMessage = new(BuildMessage);
    private static readonly Lazy<AudioClip> SharedBuzz = new(BuildBuzz);

    /// <summary>A secure line opening: three rising beeps, then a chatter of data blips.</summary>
    public static AudioClip Message => SharedMessage.Value;

    /// <summary>A phone rattling on a desk: short bursts of a low motor hum with a buzzy edge.</summary>
    public static AudioClip Buzz => SharedBuzz.Value;

    private static AudioClip BuildMessage()
    {
        var layers = new List<float[]>
        {
            Beep(0f, 1318.5f),
            Beep(0.11f, 1568f),
            Beep(0.22f, 2093f),
        };
        // The fixed seed gives the same run of pitches each time the clip is built.
        var random = new Random(7);
        for (int i = 0; i < 10; i++)
        {
            float hz = 900f + 1400f * (float)random.NextDouble();
            // Blips start every 0.035 s from 0.42, after the last beep has ended at 0.22 + 0.09 =
            // 0.31; the tenth starts at 0.735.
            layers.Add(Delay(Tone(0.03f, hz, Waveform.Square, new Envelope(0.002f, 0.012f), 0.22f), 0.42f + i * 0.035f));
        }
        return Clip("IncomingMessage", Normalize(Mix(layers.ToArray())), SoundGroup.Ui, SoundPriority.Interface);
    }

    private static float[] Beep(float at, float hz) => Delay(Mix(
        Tone(0.09f, hz, Waveform.Sine, new Envelope(0.004f, 0.05f), 0.8f),
        Tone(0.09f, hz * 2f, Waveform.Triangle, new Envelope(0.002f, 0.02f), 0.2f)), at);

    /// <summary>
    /// Six bursts of 0.05 s start 0.07 s apart, so 0.02 s of silence separates them and the last
    /// ends at 0.4. Each takes its own noise seed, so their rasp differs.
    /// </summary>
    private static AudioClip BuildBuzz()
    {
        var bursts = new float[6][];
        for (int i = 0; i < bursts.Length; i++)
            bursts[i] = Delay(Mix(
                Tone(0.05f, 160f, Waveform.Square, new Envelope(0.004f, 0f), 0.45f),
                Tone(0.05f, 80f, Waveform.Sine, new Envelope(0.004f, 0f), 0.6f),
                Noise(0.05f, 2400f, 1800f, 300f, new Envelope(0.002f, 0.03f), 0.25f, seed: 90 + i)), i * 0.07f);
        return Clip("PhoneBuzz", Normalize(Mix(bursts), 0.8f), SoundGroup.Ui, SoundPriority.Interface);
    }
}
