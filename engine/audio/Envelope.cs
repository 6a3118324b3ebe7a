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
}
