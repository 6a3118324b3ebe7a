namespace Dossier.Game;

/// <summary>The effect keys of the special skills. Each key is also the saved flag of the run that says the skill is held.</summary>
public static class SkillEffects
{
    /// <summary>The level-end gadgets: taking one also sets "Skill", which switches the final approach to the gadget throw.</summary>
    public static readonly IReadOnlyList<string> Gadgets =
        [SavedKeys.Distractor, SavedKeys.Grenade, SavedKeys.ToxicBomb, SavedKeys.Drone, SavedKeys.Minigun];

    public static readonly IReadOnlyList<string> All =
    [
        .. Gadgets, SavedKeys.DualShot, SavedKeys.Projectile, SavedKeys.DoubleIntel, SavedKeys.TripleIntel, SavedKeys.LifeSteal,
        SavedKeys.Silent,
    ];
}
