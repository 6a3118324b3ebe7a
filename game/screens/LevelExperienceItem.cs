namespace Dossier.Game;

/// <summary>One row of the experience table.</summary>
public sealed class LevelExperienceItem
{
    public int XpLevelId;
    public int NextLevelXPAmount;
}
