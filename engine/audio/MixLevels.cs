namespace Dossier.Engine;

/// <summary>
/// The buses' levels against each other: gunfire leads, impacts and pickups sit under it, stingers and the
/// interface never above it, music under everything. In decibels, 0 the loudest.
/// </summary>
public static class MixLevels
{
    public const float WeaponsDb = 0f;
    public const float ImpactsDb = -3f;
    public const float PickupsDb = -8f;
    public const float UiDb = -9f;
    public const float StingersDb = -6f;
    public const float MusicDb = -14f;

    /// <summary>How far music drops under the big moments (the kill camera, the result screens, the incoming message).</summary>
    public const float DuckDb = -9f;

    public static float Gain(SoundGroup group) => Linear(group switch
    {
        SoundGroup.Weapons => WeaponsDb,
        SoundGroup.Impacts => ImpactsDb,
        SoundGroup.Pickups => PickupsDb,
        SoundGroup.Ui => UiDb,
        SoundGroup.Stingers => StingersDb,
        _ => MusicDb,
    });

    /// <summary>Sounds that stand somewhere in the world, so distance and side change them.</summary>
    public static bool IsSpatial(SoundGroup group) => group is SoundGroup.Weapons or SoundGroup.Impacts or SoundGroup.Pickups;

    public static float Linear(float db) => MathF.Pow(10f, db / 20f);
}
