using Dossier.Engine;

namespace Dossier.Game;

/// <summary>The saved "ChapterId", kept to a chapter that exists or the one past the last, which marks the campaign complete.</summary>
public static class StoredChapter
{
    /// <summary>
    /// A stored chapter below 1 would load the menu as its chapter for ever, and one far past the last would hand its
    /// number to every chapter rule; either is brought to the nearest end of the range, with a warning.
    /// </summary>
    public static void BringIntoRange(SavedSettings settings, int lastChapter, Log log)
    {
        int stored = settings.GetInt(SavedKeys.ChapterId, 1);
        int kept = Math.Clamp(stored, 1, Math.Max(lastChapter, 1) + 1);
        if (kept == stored) return;
        log.Warning($"Stored \"{SavedKeys.ChapterId}\" = {stored} names no chapter; using {kept}");
        settings.SetInt(SavedKeys.ChapterId, kept);
    }
}
