using System.Runtime.CompilerServices;

namespace Dossier.Engine;

/// <summary>
/// Small building blocks for the game's sounds: tones and sweeps with envelopes, filtered noise, layering and a
/// normalise that keeps the mix inside −1..1. Everything is mono at <see cref="SampleRate"/>; noise is seeded so a
/// sound is the same on every start.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;
    private const int CutoffStride = 16;

    public static float[] Silence(float seconds) => new float[Samples(seconds)];

    public static float[] Tone(float seconds, float frequency, Waveform wave, Envelope envelope, float volume = 1f) =>
        Sweep(seconds, frequency, frequency, wave, envelope, volume);

    /// <summary>A tone whose pitch glides exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Sweep(float seconds, float fromHz, float toHz, Waveform wave, Envelope envelope, float volume = 1f)
    {
        var samples = Silence(seconds);
        float length = Math.Max(samples.Length - 1, 1) / (float)SampleRate;
        float phase = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            samples[i] = Oscillator(wave, phase) * volume;
            phase += (fromHz == toHz ? fromHz : Glide(fromHz, toHz, t / length)) / SampleRate;
            if (phase >= 1f) phase -= MathF.Floor(phase);
        }
        envelope.Apply(samples, length);
        return samples;
    }

    /// <summary>
    /// White noise through a low-pass whose cutoff glides from <paramref name="lowPassFromHz"/> to
    /// <paramref name="lowPassToHz"/>, then a high-pass at <paramref name="highPassHz"/> (0 for none).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Noise(float seconds, float lowPassFromHz, float lowPassToHz, float highPassHz, Envelope envelope,
        float volume = 1f, int seed = 1)
    {
        var samples = Silence(seconds);
        float length = Math.Max(samples.Length - 1, 1) / (float)SampleRate;
        var random = new Random(seed);
        float low = 0f, rumble = 0f, lowCoefficient = 0f;
        float highCoefficient = highPassHz > 0f ? OnePole(highPassHz) : 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            // The cutoff glides slowly against the sample rate: a fresh coefficient every few samples is enough.
            if (i % CutoffStride == 0) lowCoefficient = OnePole(Glide(lowPassFromHz, lowPassToHz, t / length));
            float white = (float)(random.NextDouble() * 2.0 - 1.0);
            low += lowCoefficient * (white - low);
            rumble += highCoefficient * (low - rumble);
            float filtered = highPassHz > 0f ? low - rumble : low;
            samples[i] = filtered * volume;
        }
        envelope.Apply(samples, length);
        return samples;
    }

    /// <summary>Sums layers that all start at 0; the result is as long as the longest.</summary>
    /// <summary>A struck bell: the note with a fading octave and a faint inharmonic third partial.</summary>
    public static float[] Bell(float seconds, float hz, float volume) => Mix(
        Tone(seconds, hz, Waveform.Sine, new Envelope(0.002f, seconds * 0.45f), volume),
        Tone(seconds, hz * 2f, Waveform.Sine, new Envelope(0.001f, seconds * 0.2f), volume * 0.3f),
        Tone(seconds, hz * 3.01f, Waveform.Triangle, new Envelope(0.001f, seconds * 0.08f), volume * 0.12f));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Mix(params float[][] layers)
    {
        int length = 0;
        foreach (var layer in layers) length = Math.Max(length, layer.Length);
        var mix = new float[length];
        foreach (var layer in layers)
            for (int i = 0; i < layer.Length; i++) mix[i] += layer[i];
        return mix;
    }

    /// <summary>The sound preceded by <paramref name="seconds"/> of silence, for layering with <see cref="Mix"/>.</summary>
    public static float[] Delay(float[] samples, float seconds)
    {
        int offset = Samples(seconds);
        var delayed = new float[offset + samples.Length];
        Array.Copy(samples, 0, delayed, offset, samples.Length);
        return delayed;
    }

    /// <summary>Scales in place so the loudest sample reaches <paramref name="peak"/>; anything not finite becomes silence.</summary>
    public static float[] Normalize(float[] samples, float peak = 0.9f)
    {
        float max = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            if (!float.IsFinite(samples[i])) samples[i] = 0f;
            max = MathF.Max(max, MathF.Abs(samples[i]));
        }
        if (max < 1e-9f) return samples;
        float gain = Math.Clamp(peak, 0f, 1f) / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }

    public static AudioClip Clip(string name, float[] samples, SoundGroup group, int priority, SoundVariation variation = default) =>
        new(name, samples, SampleRate) { Group = group, Priority = priority, Variation = variation };

    private static int Samples(float seconds) => Math.Max(1, (int)(MathF.Max(seconds, 0f) * SampleRate));

    private static float Glide(float from, float to, float fraction) =>
        from <= 0f || to <= 0f || from == to ? from : from * MathF.Pow(to / from, Math.Clamp(fraction, 0f, 1f));

    private static float OnePole(float cutoffHz) => 1f - MathF.Exp(-MathF.Tau * MathF.Max(cutoffHz, 1f) / SampleRate);

    private static float Oscillator(Waveform wave, float phase) => wave switch
    {
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => 2f * phase - 1f,
        _ => MathF.Sin(MathF.Tau * phase),
    };
}
