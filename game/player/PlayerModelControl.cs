/*
 * Reads the stored chapter on waking, shows the matching agent model and copies its references
 * into the five current fields. PlayerHealth and PlayerMovement fetch those through the getters in
 * their own Start. The getters pass through Chosen, which makes the choice itself when no model is
 * set yet, so a getter reached early still answers from the stored chapter.
 */
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// Chooses which of the three agent models the chapter shows (1 and 4, 2 and 5, 3 and 6) and hands that
/// model's animator and its skill, heal and blood effects to the other player scripts.
/// </summary>
public sealed class PlayerModelControl : Behaviour
{
    private static PlayerModelControl? s_Instance;

    public GameObject? firstModel;
    public GameObject? secondModel;
    public GameObject? thirdModel;
    public Animator? firstAnimator;
    public Animator? secondAnimator;
    public Animator? thirdAnimator;
    public ParticleEffect? firstModelSkillEffect;
    public ParticleEffect? firstModelHealEffect;
    public ParticleEffect? firstModelBloodEffect;
    public ParticleEffect? secondModelSkillEffect;
    public ParticleEffect? secondModelHealEffect;
    public ParticleEffect? secondModelBloodEffect;
    public ParticleEffect? thirdModelSkillEffect;
    public ParticleEffect? thirdModelHealEffect;
    public ParticleEffect? thirdModelBloodEffect;

    public GameObject? currentModel;
    public Animator? currentAnimator;
    public ParticleEffect? skillEffect;
    public ParticleEffect? healEffect;
    public ParticleEffect? bloodEffect;

    public static PlayerModelControl? Instance => SingleInstance.Live(s_Instance);

    protected override void Awake()
    {
        if (SingleInstance.Claim(ref s_Instance, this)) SetModels();
    }

    protected override void OnDestroy() => SingleInstance.Release(ref s_Instance, this);

    public Animator? GetAnimator() => Chosen().currentAnimator;
    public GameObject? GetCharacter() => Chosen().currentModel;
    public ParticleEffect? GetSkillParticle() => Chosen().skillEffect;
    public ParticleEffect? GetHealParticle() => Chosen().healEffect;
    public ParticleEffect? GetBloodParticle() => Chosen().bloodEffect;

    private PlayerModelControl Chosen()
    {
        // A chapter outside 1 to 6 leaves currentModel null, so the chapter is read again at the
        // next getter call and the getters return null until one matches.
        if (currentModel == null) SetModels();
        return this;
    }

    /// <summary>By the stored chapter: the first model for 1 and 4, the second for 2 and 5, the third for 3 and 6.</summary>
    private void SetModels()
    {
        // With no stored chapter, 1 is used. A case hides just the models before its own: chapter
        // 5 turns the first off and the second on, but leaves the third as the scene set it, so
        // later models must start inactive to stay hidden.
        switch (Settings.GetInt(SavedKeys.ChapterId, 1))
        {
            case 1 or 4:
                Choose(firstModel, firstAnimator, firstModelSkillEffect, firstModelHealEffect, firstModelBloodEffect);
                break;
            case 2 or 5:
                firstModel?.SetActive(false);
                Choose(secondModel, secondAnimator, secondModelSkillEffect, secondModelHealEffect, secondModelBloodEffect);
                break;
            case 3 or 6:
                firstModel?.SetActive(false);
                secondModel?.SetActive(false);
                Choose(thirdModel, thirdAnimator, thirdModelSkillEffect, thirdModelHealEffect, thirdModelBloodEffect);
                break;
        }
    }

    /// <summary>
    /// Replaces the five fields together, nulls included, so effects of two models never mix.
    /// PlayerHealth and PlayerMovement keep their own reference where a getter returns null.
    /// </summary>
    private void Choose(GameObject? model, Animator? animator, ParticleEffect? skill, ParticleEffect? heal, ParticleEffect? blood)
    {
        model?.SetActive(true);
        currentModel = model;
        currentAnimator = animator;
        skillEffect = skill;
        healEffect = heal;
        bloodEffect = blood;
    }
}
