namespace Dossier.Game;

/// <summary>The experience level from which each menu unlock may be claimed.</summary>
public sealed class XpLevelSkillData
{
    public XpLevelSkillItem[] Items = [];

    /// <summary>The first row of <paramref name="skill"/>; an unlock without one is never claimable by level.</summary>
    public XpLevelSkillItem? ItemFor(SkillEnum skill)
    {
        // A loop, not a search with a lambda: the pilot asks every frame it is in the menu.
        foreach (var item in Items)
            if (item != null && item.Skill == skill) return item;
        return null;
    }
}
