namespace Dossier.Game;

/// <summary>One row of the unlock table.</summary>
public sealed class XpLevelSkillItem
{
    public int XpLevelId;
    public SkillEnum Skill;
}
