using Dossier.Engine;

namespace Dossier.Game;

/// <summary>Every vibration the game plays during play goes through here: it plays only while haptics are switched on.</summary>
public static class HapticGuard
{
    public static void Play(Behaviour source, HapticPreset preset)
    {
        if (source.Settings.GetInt(SavedKeys.HapticEnabled, 1) == 1) source.Haptics.Play(preset);
    }
}
