using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// One skill of the draft's catalogue. <see cref="name"/> tells records apart (two records of one name are never
/// offered together); <see cref="skillName"/> is the title on the card. A skill with an effect key counts as special
/// in the draw whatever its type, and the key is also the saved flag that marks it as held for the run.
/// </summary>
public sealed class Skill
{
    public string name = "";
    public string skillName = "";
    public string description = "";
    public Sprite? icon;
    /// <summary>Price in files; 0 makes it a free skill.</summary>
    public int cost;
    public Color skillColor = Color.White;
    public SkillType skillType;
    /// <summary>For stat boosts: one of <see cref="SkillStats.All"/>.</summary>
    public string statType = "";
    /// <summary>For stat boosts: the amount, a percentage for most stats.</summary>
    public float statValue;
    /// <summary>For special skills: one of <see cref="SkillEffects.All"/>; empty for plain stat boosts.</summary>
    public string specialEffect = "";

    public bool IsSpecial => !string.IsNullOrEmpty(specialEffect);

    public override string ToString() => name;
}
