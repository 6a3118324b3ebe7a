using Dossier.Engine;

namespace Dossier.Game;

/// <summary>The saved part of a run: the run-scoped keys, wiped when the run ends.</summary>
public static class RunState
{
    /// <summary>No run-scoped key is stored: the chapter starts a new run rather than resuming one.</summary>
    public static bool IsFresh(SavedSettings settings)
    {
        foreach (var key in SavedKeys.RunScoped)
            if (settings.HasKey(key)) return false;
        return true;
    }

    /// <summary>Deletes the run-scoped keys in their wipe order.</summary>
    public static void Wipe(SavedSettings settings)
    {
        foreach (var key in SavedKeys.RunScoped) settings.DeleteKey(key);
    }
}
