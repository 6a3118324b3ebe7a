namespace Dossier.Engine;

/// <summary>The player's sound settings, kept with the other saved settings; the mixer reads them every frame.</summary>
public static class SoundSettings
{
    public const string MasterVolumeKey = "MasterVolume";
    public const string MusicVolumeKey = "MusicVolume";
    public const string EffectsVolumeKey = "EffectsVolume";
    /// <summary>The sound switch: 1 (the default) on, 0 off.</summary>
    public const string EnabledKey = "SoundEnabled";

    public const float DefaultMasterVolume = 1f;
    public const float DefaultMusicVolume = 0.8f;
    public const float DefaultEffectsVolume = 1f;

    public static float Master(SavedSettings s) => Level(s, MasterVolumeKey, DefaultMasterVolume);
    public static float Music(SavedSettings s) => Level(s, MusicVolumeKey, DefaultMusicVolume);
    public static float Effects(SavedSettings s) => Level(s, EffectsVolumeKey, DefaultEffectsVolume);
    public static bool Muted(SavedSettings s) => s.GetInt(EnabledKey, 1) == 0;

    /// <summary>The volume saved under <paramref name="key"/>, 0..1 whatever the file holds.</summary>
    public static float Level(SavedSettings s, string key, float fallback)
    {
        float v = s.GetFloat(key, fallback);
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : fallback;
    }
}
