using Dossier.Engine;

namespace Dossier.Game;

/// <summary>The saved "ChapterId" as the menu's loader can use it.</summary>
public static class StoredChapter
{
    /// <summary>
    /// A stored chapter below 1 names the menu's scene, which the loader would load as the chapter again and again; it
    /// becomes 1, with a warning. Past the last chapter the loader itself replays the last one and stores its number.
    /// </summary>
    public static void BringIntoRange(SavedSettings settings, Log log)
    {
        int stored = settings.GetInt(SavedKeys.ChapterId, 1);
        if (stored >= 1) return;
        log.Warning($"Stored \"{SavedKeys.ChapterId}\" = {stored} names no chapter; using 1");
        settings.SetInt(SavedKeys.ChapterId, 1);
    }
}
