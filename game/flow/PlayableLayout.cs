namespace Dossier.Game;

/// <summary>
/// What a layout needs for a level that can end: a track leads to a finish line, an end area holds a guard to bring
/// down. A layout without them would start a level that runs, or waits, for ever.
/// </summary>
public static class PlayableLayout
{
    /// <summary>Why the track cannot be played, or null.</summary>
    public static string? TrackProblem(LevelData track) =>
        track.gameObjects.Length == 0 ? "it holds no records"
        : Holds<FinishLine>(track) ? null : "it has no finish line, so the run would never reach its end area";

    /// <summary>Why the end area cannot be played, or null.</summary>
    public static string? EndProblem(LevelData end) =>
        end.gameObjects.Length == 0 ? "it holds no records"
        : Holds<EnemyAI>(end) ? null : "it has no guard, so its fight could never be won";

    private static bool Holds<T>(LevelData layout) where T : class =>
        layout.gameObjects.Any(r => r.template?.GetComponentInChildren<T>(includeInactive: true) != null);
}
