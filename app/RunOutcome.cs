using Dossier.Engine;
using Dossier.Game;

namespace Dossier.App;

/// <summary>How an autoplayed run ended, read from the screen that ended it, and what its line reports.</summary>
public static class RunOutcome
{
    public const string Lost = "lost";
    public const string ChapterComplete = "chapter-complete";
    public const string Unfinished = "unfinished";

    /// <summary>The result screen shown now, or null while the run goes on (the skill drafts between levels included).</summary>
    public static string? Of()
    {
        if (LevelComplete.Instance is not { } results) return null;
        if (results.successScreen is { ActiveSelf: true }) return ChapterComplete;
        return results.failScreen is { ActiveSelf: true } ? Lost : null;
    }

    /// <summary>A level was won and the run goes on: the skill draft is up.</summary>
    public static bool LevelWon() => GameManager.Instance?.skillScreen is { ActiveSelf: true };

    /// <summary>The run's numbers as the scene shows them now, with the chapter scene it is played in.</summary>
    public static RunSummary Take(string result, int frames, World world) => new(result,
        (GameManager.Instance?.levelId ?? 0) + 1, PlayerFiles.Instance?.files ?? 0, PlayerMoney.Instance?.coin ?? 0f, frames,
        world.Scenes.ActiveScene);
}
