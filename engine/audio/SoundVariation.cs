namespace Dossier.Engine;

/// <summary>
/// How much a repeated sound may differ per play: the playback rate by up to ±<see cref="Pitch"/> (a fraction) and
/// the level by up to ±<see cref="VolumeDb"/>, so a burst of the same clip never sounds like one sample looped.
/// </summary>
public readonly record struct SoundVariation(float Pitch, float VolumeDb)
{
    public static readonly SoundVariation None = new(0f, 0f);

    /// <summary>A pitch and a volume factor drawn from <paramref name="random"/>, so a seeded run repeats them.</summary>
    public (float Pitch, float Volume) Draw(Rng random)
    {
        if (Pitch <= 0f && VolumeDb <= 0f) return (1f, 1f);
        float pitch = 1f + random.Range(-Pitch, Pitch);
        float volume = MathF.Pow(10f, random.Range(-VolumeDb, VolumeDb) / 20f);
        return (pitch, volume);
    }
}
