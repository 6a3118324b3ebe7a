using System.Globalization;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The skill draft shown between the levels of a chapter. Each time the screen opens it weighs the catalogue
/// (skills drawn long ago grow likelier, held, unaffordable and, for a rich player, cheap skills drop out),
/// draws three cards and shows them; the player picks one, and on closing the price is paid in files, the skill
/// is applied and the next level starts. The bookkeeping lives on the screen object, so it lasts for the scene.
/// </summary>
public sealed class SkillManager : Behaviour
{
    [AnimatorTrigger] public const string FirstTrigger = "First";
    [AnimatorTrigger] public const string SecondTrigger = "Second";
    [AnimatorTrigger] public const string ThirdTrigger = "Third";

    private const int BaseWeight = 100;
    private const int WeightPerLevel = 20;
    private const int MinWeight = 50;
    private const int MaxWeight = 300;
    private const int RichHolding = 21;
    private const float CheapShare = 0.6f;
    private const float BiasFactor = 0.6f;
    private const float MinBias = 0.1f;
    private const float ProjectilePowerFactor = 0.56f;
    private const int Cards = 3;

    public List<Skill> allSkills = new();
    public int skillCount = 3;
    public List<SkillRuntimeState> skillStates = new();
    public float specialSkillGlobalBias = 1f;

    public Skill? skill1;
    public Skill? skill2;
    public Skill? skill3;
    public Skill? skill;

    // A card's image is the card itself: a card with no skill to show is switched off with it.
    public TextLabel? skillHeaderText1;
    public TextLabel? skillDescriptionText1;
    public TextLabel? skillCostText1;
    public Image? skillImage1;
    public Image? skillIcon1;
    public TextLabel? skillHeaderText2;
    public TextLabel? skillDescriptionText2;
    public TextLabel? skillCostText2;
    public Image? skillImage2;
    public Image? skillIcon2;
    public TextLabel? skillHeaderText3;
    public TextLabel? skillDescriptionText3;
    public TextLabel? skillCostText3;
    public Image? skillImage3;
    public Image? skillIcon3;

    public ParticleEffect? firstParticle;
    public ParticleEffect? secondParticle;
    public ParticleEffect? thirdParticle;
    public ParticleEffect? firstChooseParticle;
    public ParticleEffect? secondChooseParticle;
    public ParticleEffect? thirdChooseParticle;

    public Animator? animator;
    public AudioPlayer? audio;
    public Transform? skillUIParent;

    private readonly List<Skill> offer = new();
    private readonly HashSet<string> offeredNames = new();
    private readonly List<SkillRuntimeState> pool = new();
    private readonly List<Skill> candidates = new();
    private readonly HashSet<string> candidateNames = new();

    protected override void OnEnable()
    {
        if (PlayerHealth.Instance is { health: <= 0f }) GameObject.SetActive(false);
        CameraFollow.Instance?.SwitchToSkillMode();
        InitializeSkillStates();
        // A choice belongs to one showing: closing without a new one must not buy the last level's again.
        skill = null;
        GetSkillSelection();
        if (GameObject.ActiveInHierarchy && skill1 == null && skill2 == null && skill3 == null)
        {
            Log.Warning("SkillManager: no skill to offer; the draft closes without one");
            CloseSkillScreen();
        }
    }

    public void PurchaseSkill(int buttonNumber)
    {
        HapticGuard.Play(this, HapticPreset.Selection);
        audio?.Play();
        string trigger;
        (skill, trigger) = buttonNumber switch
        {
            2 => (skill2, SecondTrigger),
            1 => (skill1, FirstTrigger),
            _ => (skill3, ThirdTrigger),
        };
        animator?.SetTrigger(trigger);
        MarkSkillAsTaken(skill);
    }

    public void CloseSkillScreen()
    {
        ApplySkill();
        World.FlushSettings();
        GameManager.Instance?.NextLevelAfter(1.2f);
        PlayerSkill.Instance?.PlayParticle();
        GameObject.SetActive(false);
    }

    public void FirstParticle() => firstParticle?.Play();
    public void SecondParticle() => secondParticle?.Play();
    public void ThirdParticle() => thirdParticle?.Play();
    public void FirstChooseParticle() => firstChooseParticle?.Play();
    public void SecondChooseParticle() => secondChooseParticle?.Play();
    public void ThirdChooseParticle() => thirdChooseParticle?.Play();

    /// <summary>Takes the skill out of the weighted draw for the rest of the scene; a special one also makes the next special skills rarer.</summary>
    public void MarkSkillAsTaken(Skill? takenSkill)
    {
        SkillRuntimeState? taken = null;
        foreach (var state in skillStates)
        {
            if (!ReferenceEquals(state.skill, takenSkill)) continue;
            taken = state;
            break;
        }
        if (taken == null) return;
        taken.weight = 0;
        taken.permanentlyDisabled = true;
        taken.lastGivenLevel = LevelStamp();
        if (taken.skill.IsSpecial) specialSkillGlobalBias = Math.Clamp(specialSkillGlobalBias * BiasFactor, MinBias, 1f);
    }

    /// <summary>Pays for the chosen skill and applies it; without the files for it nothing happens.</summary>
    public void ApplySkill()
    {
        if (skill == null)
        {
            Log.Warning("SkillManager: no skill was chosen; nothing is paid");
            return;
        }
        var wallet = PlayerFiles.Instance;
        if ((wallet?.files ?? 0) < skill.cost)
        {
            Log.Warning("Yeterli paranız yok!");
            return;
        }
        wallet?.SpendFile(skill.cost);
        Log.Info("Skill satın alındı: " + skill.skillName);
        if (skill.skillType == SkillType.SpecialSkill) ApplySpecialSkill(skill);
        else if (skill.skillType == SkillType.StatBoost) ApplyStatBoost(skill);
    }

    /// <summary>
    /// The draw: the chapter's forced first card, the weightiest special skill, weighted picks for the rest, free
    /// skills for a player who can afford nothing, and a fill-up from whatever is affordable.
    /// </summary>
    public void GetSkillSelection()
    {
        int files = FilesHeld();
        offer.Clear();
        offeredNames.Clear();
        AddForcedFirstOffer(files);
        AddTopSpecialSkill(files);
        AddWeightedPicks();
        if (offer.Count == 0 && !AnyPaidSkillInReach(files)) AddAtRandom(IsFreeSkill);
        AddAtRandom(state => IsFillUpSkill(state, files));
        ShowOffer();
    }

    /// <summary>A plainer draw: the dearest affordable skills, with an affordable distractor mixed in anywhere.</summary>
    public void DisplayRandomSkills()
    {
        int currency = FilesHeld();
        candidates.Clear();
        foreach (var entry in allSkills)
            if (entry != null && FlagOf(entry) == 0 && !IsLocked(entry) && entry.cost <= currency) candidates.Add(entry);
        int at = candidates.FindIndex(s => s.specialEffect == SavedKeys.Distractor);
        var distractor = at >= 0 ? candidates[at] : null;
        if (distractor != null) candidates.RemoveAt(at);
        // Shuffled first, so the stable sort leaves equal prices in random order.
        Random.Shuffle(candidates);
        var shown = candidates.OrderByDescending(s => s.cost).Take(distractor != null ? 2 : 3).ToList();
        if (distractor != null) shown.Insert(Random.Range(0, shown.Count + 1), distractor);
        offer.Clear();
        offeredNames.Clear();
        foreach (var entry in shown)
            if (!offeredNames.Contains(entry.name)) Offer(entry);
        if (offer.Count <= 2) TopUpFromCatalogue(currency);
        ShowOffer();
    }

    public void ClearSkillUI()
    {
        if (skillUIParent == null) return;
        for (int i = skillUIParent.ChildCount - 1; i >= 0; i--) Destroy(skillUIParent.GetChild(i).GameObject);
    }

    /// <summary>Recomputes every weight from the saved flags, the files held and when each skill was last drawn.</summary>
    private void InitializeSkillStates()
    {
        int files = FilesHeld();
        int level = LevelStamp();
        if (skillStates.Count == 0)
        {
            foreach (var entry in allSkills)
            {
                if (entry == null) Log.Warning("SkillManager: an empty catalogue entry is skipped");
                else skillStates.Add(new SkillRuntimeState(entry));
            }
        }
        foreach (var state in skillStates) state.weight = WeightOf(state, files, level);
    }

    private int WeightOf(SkillRuntimeState state, int files, int level)
    {
        var s = state.skill;
        if (s.IsSpecial && FlagOf(s) == 1) return 0;
        if (IsLocked(s)) return 0;
        if (state.permanentlyDisabled) return 0;
        if (s.cost > files) return 0;
        // A rich player is not offered pocket change.
        if (files >= RichHolding && files * CheapShare > s.cost) return 0;
        if (state.lastGivenLevel < 0) return BaseWeight;
        return Math.Clamp(BaseWeight + WeightPerLevel * (level - state.lastGivenLevel), MinWeight, MaxWeight);
    }

    /// <summary>Chapter 1 leads with a gadget and chapter 2 with life steal; the forced skill leaves the draw for the scene.</summary>
    private void AddForcedFirstOffer(int files)
    {
        int chapter = Settings.GetInt(SavedKeys.ChapterId, 1);
        SkillRuntimeState? forced = null;
        if (chapter == 2 && Settings.GetInt(SavedKeys.SkillHeal, 0) == 1) forced = FirstUnowned(SavedKeys.LifeSteal, files);
        else if (chapter == 1) forced = FirstUnowned(SavedKeys.Distractor, files) ?? FirstUnowned(SavedKeys.ToxicBomb, files);
        if (forced == null) return;
        Offer(forced.skill);
        skillStates.Remove(forced);
    }

    private SkillRuntimeState? FirstUnowned(string effect, int files)
    {
        foreach (var state in skillStates)
            if (state.skill.specialEffect == effect && FlagOf(state.skill) == 0 && state.skill.cost <= files) return state;
        return null;
    }

    /// <summary>The weightiest special skill in reach joins the offer (the earliest on a tie), even if its name is already there.</summary>
    private void AddTopSpecialSkill(int files)
    {
        SkillRuntimeState? top = null;
        foreach (var state in skillStates)
        {
            var s = state.skill;
            if (state.weight < 1 || !s.IsSpecial || FlagOf(s) != 0 || s.cost > files) continue;
            if (top == null || state.weight > top.weight) top = state;
        }
        if (top != null) Offer(top.skill);
    }

    /// <summary>Roulette picks over the paid skills that still weigh something; a roll landing on an offered name passes on.</summary>
    private void AddWeightedPicks()
    {
        pool.Clear();
        foreach (var state in skillStates)
            if (state.weight >= 1 && state.skill.cost >= 1) pool.Add(state);
        int attempts = skillCount - offer.Count;
        for (int attempt = 0; attempt < attempts; attempt++)
        {
            int total = 0;
            foreach (var entry in pool) total += EffectiveWeight(entry);
            if (total <= 0) return;
            var picked = Roll(Random.Range(0, total));
            if (picked == null) continue;
            Offer(picked.skill);
            picked.lastGivenLevel = LevelStamp();
            pool.Remove(picked);
        }
    }

    private SkillRuntimeState? Roll(int roll)
    {
        int sum = 0;
        foreach (var entry in pool)
        {
            sum += EffectiveWeight(entry);
            if (roll < sum && !offeredNames.Contains(entry.skill.name)) return entry;
        }
        return null;
    }

    private int EffectiveWeight(SkillRuntimeState state) =>
        (int)MathF.Floor(state.weight * (state.skill.IsSpecial ? specialSkillGlobalBias : 1f));

    private bool AnyPaidSkillInReach(int files)
    {
        foreach (var state in skillStates)
        {
            var s = state.skill;
            if (s.cost >= 1 && s.cost <= files && state.weight >= 1 && (!s.IsSpecial || FlagOf(s) == 0)) return true;
        }
        return false;
    }

    private static bool IsFreeSkill(SkillRuntimeState state) => state.skill.cost == 0 && state.weight >= 1;

    private bool IsFillUpSkill(SkillRuntimeState state, int files)
    {
        var s = state.skill;
        return s.cost >= 1 && s.cost <= files && (!s.IsSpecial || FlagOf(s) == 0) && !IsLocked(s);
    }

    /// <summary>Uniform picks without repetition from the first record of each name not yet offered, until the offer is full.</summary>
    private void AddAtRandom(Func<SkillRuntimeState, bool> eligible)
    {
        candidates.Clear();
        candidateNames.Clear();
        foreach (var state in skillStates)
        {
            var s = state.skill;
            if (eligible(state) && !offeredNames.Contains(s.name) && candidateNames.Add(s.name)) candidates.Add(s);
        }
        while (offer.Count < skillCount && candidates.Count > 0)
        {
            int i = Random.Range(0, candidates.Count);
            Offer(candidates[i]);
            candidates.RemoveAt(i);
        }
    }

    private void TopUpFromCatalogue(int currency)
    {
        candidates.Clear();
        foreach (var entry in allSkills)
            if (entry != null && !offeredNames.Contains(entry.name) && !IsLocked(entry) && entry.cost <= currency) candidates.Add(entry);
        Random.Shuffle(candidates);
        foreach (var entry in candidates)
        {
            if (offer.Count >= Cards) return;
            if (!offeredNames.Contains(entry.name)) Offer(entry);
        }
    }

    private void Offer(Skill offered)
    {
        offer.Add(offered);
        offeredNames.Add(offered.name);
    }

    private void ShowOffer()
    {
        if (offer.Count < Cards) Log.Warning($"SkillManager: only {offer.Count} skills to offer");
        for (int card = 1; card <= Cards; card++) Display(card, card <= offer.Count ? offer[card - 1] : null);
    }

    private void Display(int card, Skill? shown)
    {
        var (header, description, price, image, icon) = card switch
        {
            1 => (skillHeaderText1, skillDescriptionText1, skillCostText1, skillImage1, skillIcon1),
            2 => (skillHeaderText2, skillDescriptionText2, skillCostText2, skillImage2, skillIcon2),
            _ => (skillHeaderText3, skillDescriptionText3, skillCostText3, skillImage3, skillIcon3),
        };
        if (card == 1) skill1 = shown;
        else if (card == 2) skill2 = shown;
        else skill3 = shown;
        image?.GameObject.SetActive(shown != null);
        if (shown == null) return;
        if (header != null) header.Text = shown.skillName;
        if (description != null) description.Text = shown.description;
        if (price != null) price.Text = shown.cost.ToString(CultureInfo.InvariantCulture);
        if (image != null) image.Color = shown.skillColor;
        if (icon != null && shown.icon != null) icon.Sprite = shown.icon;
    }

    private void ApplyStatBoost(Skill boost)
    {
        float v = boost.statValue;
        switch (boost.statType)
        {
            case SkillStats.Power: PlayerShooter.Instance?.IncreasePower(v); break;
            case SkillStats.Range: PlayerShooter.Instance?.IncreaseRange(v); break;
            case SkillStats.CritDamage: PlayerShooter.Instance?.IncreaseCritDamage(v); break;
            case SkillStats.CritChance: PlayerShooter.Instance?.IncreaseCritPercentage(v); break;
            case SkillStats.FireRate: CharacterModel.Instance?.IncreaseFireRateByPercentage(v); break;
            case SkillStats.Reload: CharacterModel.Instance?.IncreaseReloadRateByPercentage(v); break;
            case SkillStats.MaxHealth: PlayerHealth.Instance?.IncreaseMaxHealth(v); break;
            case SkillStats.Stealth: PlayerHealth.Instance?.IncreaseStealth(v); break;
            case SkillStats.Heal: PlayerHealth.Instance?.HealPlayer(v); break;
            default: Log.Warning($"SkillManager: '{boost.name}' raises an unknown stat '{boost.statType}'"); break;
        }
    }

    private void ApplySpecialSkill(Skill special)
    {
        string effect = special.specialEffect;
        if (!SkillEffects.All.Contains(effect))
        {
            Log.Warning($"SkillManager: '{special.name}' has an unknown effect '{effect}'");
            return;
        }
        Settings.SetInt(effect, 1);
        if (SkillEffects.Gadgets.Contains(effect)) Settings.SetInt(SavedKeys.Skill, 1);
        if (effect == SavedKeys.DualShot) CharacterModel.Instance?.SetDualShot();
        else if (effect == SavedKeys.Projectile) PlayerShooter.Instance?.ScalePower(ProjectilePowerFactor);
    }

    /// <summary>Life steal, the minigun and the drone wait until the menu has unlocked them; no draw offers them before.</summary>
    private bool IsLocked(Skill s) => s.specialEffect switch
    {
        SavedKeys.LifeSteal => Settings.GetInt(SavedKeys.SkillHeal, 0) != 1,
        SavedKeys.Minigun => Settings.GetInt(SavedKeys.SkillMiniGun, 0) != 1,
        SavedKeys.Drone => Settings.GetInt(SavedKeys.SkillDrone, 0) != 1,
        _ => false,
    };

    /// <summary>The saved flag of a special skill: 1 once it is held in this run. Plain stat boosts have none.</summary>
    private int FlagOf(Skill s) => s.IsSpecial ? Settings.GetInt(s.specialEffect, 0) : 0;

    private int FilesHeld() => PlayerFiles.Instance?.files ?? 0;

    private int LevelStamp() => GameManager.Instance?.levelId ?? 0;
}
