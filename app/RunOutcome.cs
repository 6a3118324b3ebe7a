using System.Globalization;
using Dossier.Game;

namespace Dossier.App;

/// <summary>How an autoplayed run ended, read from the screen that ended it, and the line that reports it.</summary>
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

    /// <summary>"result=chapter-complete level=3 files=14 coins=3.2 frames=2400": the level counts from 1.</summary>
    public static string Summary(string result, int frames)
    {
        int level = (GameManager.Instance?.levelId ?? 0) + 1;
        int files = PlayerFiles.Instance?.files ?? 0;
        float coins = PlayerMoney.Instance?.coin ?? 0f;
        return string.Create(CultureInfo.InvariantCulture, $"result={result} level={level} files={files} coins={coins:0.##} frames={frames}");
    }
}
