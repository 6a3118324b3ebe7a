namespace Dossier.Game;

/// <summary>How a drafted skill is applied: a stat changed at once, or a saved flag that other scripts read.</summary>
public enum SkillType
{
    StatBoost = 0,
    SpecialSkill = 1,
}
