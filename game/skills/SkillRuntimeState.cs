using Dossier.Engine;

namespace Dossier.Game;

/// <summary>The draw's bookkeeping for one catalogue entry.</summary>
public sealed class SkillRuntimeState(Skill skill)
{
    public Skill skill = skill;
    /// <summary>0 means the weighted picks skip the skill.</summary>
    public int weight = 100;
    /// <summary>The level after which the skill was last drawn by weight or taken; -1 when never.</summary>
    public int lastGivenLevel = -1;
    /// <summary>Set when the player takes the skill; its weight stays 0 from then on.</summary>
    public bool permanentlyDisabled;
}
