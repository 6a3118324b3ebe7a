using System.Runtime.CompilerServices;

namespace Dossier.Engine;

/// <summary>
/// Loudness over a sound's life: a linear rise over <see cref="Attack"/> seconds, then an exponential fall with
/// time constant <see cref="Decay"/> (0 holds full level). The last few milliseconds always fade to silence so
/// no sound ends in a click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay)
{
    private const float EndFade = 0.004f;

    public float At(float t, float length)
    {
        float level = Attack > 0f && t < Attack ? t / Attack : 1f;
        if (Decay > 0f && t > Attack) level *= MathF.Exp(-(t - Attack) / Decay);
        float left = length - t;
        if (left < EndFade) level *= MathF.Max(left, 0f) / EndFade;
        return level;
    }

    /// <summary>
    /// Multiplies <paramref name="samples"/> (at <see cref="SoundSynth.SampleRate"/>) by the envelope, as
    /// <see cref="At"/> gives it, with the fall stepped by a constant factor instead of an exponential per sample:
    /// long notes are most of the music's synthesis.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(Span<float> samples, float length)
    {
        const float dt = 1f / SoundSynth.SampleRate;
        float step = Decay > 0f ? MathF.Exp(-dt / Decay) : 1f;
        float fall = 1f;
        bool falling = false;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i * dt;
            float level = Attack > 0f && t < Attack ? t / Attack : 1f;
            if (Decay > 0f && t > Attack)
            {
                fall = falling ? fall * step : MathF.Exp(-(t - Attack) / Decay);
                falling = true;
                level *= fall;
            }
            float left = length - t;
            if (left < EndFade) level *= MathF.Max(left, 0f) / EndFade;
            samples[i] *= level;
        }
    }
}
