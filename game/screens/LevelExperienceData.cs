namespace Dossier.Game;

/// <summary>The experience table: how many points each experience level needs to reach the next.</summary>
public sealed class LevelExperienceData
{
    public LevelExperienceItem[] Items = [];

    /// <summary>
    /// The first row for <paramref name="level"/>, or null. A row that needs no points ends the table like a
    /// missing one: the bar could neither fill towards it nor ever leave it.
    /// </summary>
    public LevelExperienceItem? Row(int level)
    {
        var row = Array.Find(Items, item => item != null && item.XpLevelId == level);
        return row is { NextLevelXPAmount: > 0 } ? row : null;
    }
}
