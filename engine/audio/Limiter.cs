namespace Dossier.Engine;

/// <summary>
/// Keeps the summed mix under <see cref="Ceiling"/>: the gain drops at once to whatever the loudest sample needs and
/// recovers smoothly, so a dense firefight gets quieter instead of clipping.
/// </summary>
public sealed class Limiter(int sampleRate, float ceiling = Limiter.DefaultCeiling, float releaseSeconds = 0.12f)
{
    /// <summary>−1 dBFS: a little room for the converter.</summary>
    public const float DefaultCeiling = 0.891f;

    private readonly float release = 1f - MathF.Exp(-1f / (MathF.Max(releaseSeconds, 0.001f) * sampleRate));

    public float Ceiling { get; } = ceiling;
    /// <summary>The gain applied to the last frame, 1 when nothing needed holding back.</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>Limits interleaved stereo in place.</summary>
    public void Process(Span<float> frames)
    {
        float gain = Gain;
        for (int i = 0; i + 1 < frames.Length; i += 2)
        {
            float peak = MathF.Max(MathF.Abs(frames[i]), MathF.Abs(frames[i + 1]));
            gain += (1f - gain) * release;
            if (peak * gain > Ceiling) gain = Ceiling / peak;
            frames[i] = Math.Clamp(frames[i] * gain, -Ceiling, Ceiling);
            frames[i + 1] = Math.Clamp(frames[i + 1] * gain, -Ceiling, Ceiling);
        }
        Gain = gain;
    }
}
