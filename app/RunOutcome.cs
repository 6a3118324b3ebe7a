using System.Globalization;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.App;

/// <summary>How an autoplayed run ended, read from the screen that ended it, and the line that reports it.</summary>
public static class RunOutcome
{
    public const string Won = "won";
    public const string Lost = "lost";
    public const string ChapterComplete = "chapter-complete";
    public const string Unfinished = "unfinished";

    /// <summary>The result shown on screen now, or null while the run goes on.</summary>
    public static string? Of(World world)
    {
        if (LevelComplete.Instance is { } results)
        {
            if (results.successScreen is { ActiveSelf: true }) return ChapterComplete;
            if (results.failScreen is { ActiveSelf: true }) return Lost;
        }
        return GameManager.Instance?.skillScreen is { ActiveSelf: true } ? Won : null;
    }

    /// <summary>"result=won level=2 files=14 coins=3.2 frames=2400": the level counts from 1.</summary>
    public static string Summary(string result, int frames)
    {
        int level = (GameManager.Instance?.levelId ?? 0) + 1;
        int files = PlayerFiles.Instance?.files ?? 0;
        float coins = PlayerMoney.Instance?.coin ?? 0f;
        return string.Create(CultureInfo.InvariantCulture, $"result={result} level={level} files={files} coins={coins:0.##} frames={frames}");
    }
}
