/*
 * Moves a bar by queued amounts and evolves the agent's gun when it is full. IncreaseProgress and
 * EvolveButton put amounts in a queue, a single ProcessQueue routine takes them one by one and
 * animates each through FillTo, and CompleteLevel raises the gun, gives the reward and sets up the
 * next level. Progress is held twice: targetProgress in the level's own units, and the shown fill
 * as a fraction of currentMaxValue. Start must find CharacterModel already awake, as it re-raises
 * the gun once for each stored level.
 */
using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The weapon evolution bar: shot-off target pieces fill it; a full bar evolves the gun, applies the level's
/// reward and starts again, longer. Its level, fill and target are stored, so a run keeps its gun.
/// </summary>
public sealed class EvolveBar : Behaviour
{
    [AnimatorTrigger] public const string LevelUpTrigger = "LevelUp";
    public const int TopLevel = 7;
    private const float HideDelay = 0.5f;
    private const float HideDuration = 0.5f;
    private const float ShowDuration = 0.2f;
    private const float DecreaseRate = 5f;
    private static EvolveBar? s_Instance;

    public Image? progressBar;
    public float fillSpeed = 0.5f;
    public float[] levelMaxValues = [];
    public int currentModelIndex;
    public float currentMaxValue;
    public float targetProgress;
    public bool isFilling;
    public bool isProcessingQueue;
    public bool isLevelTransitioning;
    public bool maxLevelReached;
    public float multiplier;
    public WeaponLevelReward[] rewards = [];
    public TextLabel? bonusText;
    public Sprite[] gunSprites = [];
    public Image? currentWeaponImage;
    public Image? nextWeaponImage;
    public Animator? animator;
    public AudioPlayer? audio;
    public ParticleEffect? particle;
    public RectTransform? marker;
    public Vector2 markerStart;
    public Vector2 markerEnd;
    public CanvasGroup? group;

    /// <summary>
    /// Amounts waiting to be added, already multiplied.
    /// </summary>
    private readonly Queue<float> increases = new();
    private bool endZoneReached;
    private bool levelCompleted;
    private bool decreasing;
    private Routine? fade;

    public static EvolveBar? Instance => SingleInstance.Live(s_Instance);

    /// <summary>The displayed fraction, 0 to 1.</summary>
    public float Fill => progressBar?.FillAmount ?? 0f;

    protected override void Awake() => SingleInstance.Claim(ref s_Instance, this);

    protected override void OnDestroy() => SingleInstance.Release(ref s_Instance, this);

    protected override void Start()
    {
        multiplier = 0f;
        float stored = Settings.GetFloat(SavedKeys.BarValue, 0f);
        // The stored fill is a fraction, while the stored target below is in bar units; both are
        // needed to resume.
        if (stored > 0f) SetFill(stored);
        float target = Settings.GetFloat(SavedKeys.BarTarget, 0f);
        if (target > 0f) targetProgress = target;
        // Clamped so that a stored value out of range cannot run the loop below more than seven
        // times.
        currentModelIndex = Math.Clamp(Settings.GetInt(SavedKeys.BarLevel, 0), 0, TopLevel);
        // One raise per level: from index -1, a stored level of 3 ends at gun 2.
        for (int i = 0; i < currentModelIndex; i++) CharacterModel.Instance?.IncreaseWeaponLevelWithoutThrow();
        if (currentModelIndex == TopLevel) maxLevelReached = true;
        currentMaxValue = MaxValueAt(currentModelIndex);
        WriteBonusLabel(currentModelIndex);
        SetWeaponImages();
    }

    public void IncreaseProgress(float amount)
    {
        if (isLevelTransitioning) return;
        // Zero means no multiplier, not zero progress: 10 is queued as 10 at 0 and as 20 at 2.
        increases.Enqueue(multiplier > 0f ? amount * multiplier : amount);
        // A running routine rechecks the queue after each fill, so it picks this amount up itself;
        // a second one would move the same bar.
        if (!isProcessingQueue) StartRoutine(ProcessQueue());
    }

    public void HideBar() => Fade(0f, HideDelay, HideDuration);

    public void ShowBar() => Fade(1f, 0f, ShowDuration);

    public void SetWeaponImages()
    {
        if (currentWeaponImage != null) currentWeaponImage.Sprite = SpriteAt(currentModelIndex);
        if (nextWeaponImage != null) nextWeaponImage.Sprite = SpriteAt(currentModelIndex + 1);
    }

    public void SetMultiplier(float amount) => multiplier = amount;

    public void EndZone() => endZoneReached = true;

    public void SetEvolveValue()
    {
        float value = Settings.GetFloat(SavedKeys.EvolveValue, 0f);
        if (value > 0f) IncreaseProgress(value);
    }

    public void EvolveButton(float amount)
    {
        // Unlike IncreaseProgress, this queues the amount as given, without the multiplier or the
        // transition check.
        increases.Enqueue(amount);
        if (!isProcessingQueue) StartRoutine(ProcessQueue());
        animator?.SetTrigger(LevelUpTrigger);
    }

    /// <summary>
    /// The weight is a percentage of the current level's length: 20 on a bar of 50 gives 10.
    /// </summary>
    public float CalculateIncreaseAmount(float dumbbellWeight) => dumbbellWeight / 100f * currentMaxValue;

    public void ResetBar()
    {
        SetFill(0f);
        targetProgress = 0f;
        currentModelIndex = 0;
        maxLevelReached = false;
        multiplier = 0f;
        currentMaxValue = MaxValueAt(0);
        // Runs last because it spends the stored shop value starting from the zeroed level, target
        // and fill.
        UpdateBarStart();
    }

    /// <summary>Spends the stored shop value on whole levels (a bullet each), the rest on the fill; the gun is left as it is.</summary>
    public void UpdateBarStart()
    {
        float a = Settings.GetFloat(SavedKeys.EvolveValue, 0f);
        if (a <= 0f) return;
        for (int k = 0; k < TopLevel; k++)
        {
            // With lengths 10, 20 and 30, a value of 35 pays 10 and then 20, which leaves level 2
            // with 5 of 30 and a fill of about 0.17.
            if (a < MaxValueAt(k)) continue;
            AmmoManager.Instance?.IncreaseMaxAmmo();
            a -= MaxValueAt(k);
            currentModelIndex++;
            if (k == TopLevel - 1) maxLevelReached = true;
        }
        currentMaxValue = MaxValueAt(currentModelIndex);
        targetProgress = Math.Clamp(a + targetProgress, 0f, currentMaxValue);
        // Guards the division for a level whose length is zero.
        SetFill(currentMaxValue > 0f ? targetProgress / currentMaxValue : 0f);
    }

    public void DecreaseProgress(float decreaseAmount)
    {
        // Dropped while the bar is moving, so a fill and a drain never pull against each other
        // from here.
        if (levelCompleted || isFilling || decreasing) return;
        targetProgress = Math.Clamp(targetProgress - decreaseAmount, 0f, currentMaxValue);
        StartRoutine(Decrease());
    }

    private IEnumerator ProcessQueue()
    {
        isProcessingQueue = true;
        while (increases.Count > 0 && !isLevelTransitioning)
        {
            // Tested before the next amount is taken, so a bar filled by the last queued amount
            // stays full until another increase arrives and sets off the evolution.
            if (Fill >= 1f)
            {
                isLevelTransitioning = true;
                targetProgress = 0f;
                CompleteLevel();
                break;
            }
            // Capped at the level's length: 8 plus 5 on a bar of 10 gives 10, and the other 3 is
            // not carried over.
            targetProgress = Math.Clamp(targetProgress + increases.Dequeue(), 0f, currentMaxValue);
            yield return FillTo(targetProgress);
        }
        isProcessingQueue = false;
    }

    private IEnumerator FillTo(float target)
    {
        isFilling = true;
        particle?.Play();
        // Compares fractions, and fillSpeed is a fraction per second: 5 of 10 at 0.5 takes about
        // one second from empty.
        while (Fill < target / currentMaxValue)
        {
            if (isLevelTransitioning)
            {
                targetProgress = 0f;
                break;
            }
            SetFill(Fill + fillSpeed * Time.DeltaTime);
            HapticGuard.Play(this, HapticPreset.SoftImpact);
            yield return null;
        }
        // Written once the bar comes to rest, not on each frame.
        Settings.SetFloat(SavedKeys.BarValue, Fill);
        Settings.SetFloat(SavedKeys.BarTarget, target);
        isFilling = false;
    }

    private void CompleteLevel()
    {
        isLevelTransitioning = true;
        targetProgress = 0f;
        // Amounts still waiting are dropped with the finished level, so the next one starts empty.
        increases.Clear();
        SetFill(0f);
        // At the top level isLevelTransitioning stays set, so IncreaseProgress takes no more
        // amounts.
        if (maxLevelReached) return;
        animator?.SetTrigger(LevelUpTrigger);
        CharacterModel.Instance?.IncreaseWeaponLevel();
        audio?.Play();
        HapticGuard.Play(this, HapticPreset.Success);
        // The reward belongs to the level just finished, so it is given before the index rises.
        ApplyReward(currentModelIndex);
        CharacterModel.Instance?.ShowBonusText(currentModelIndex < rewards.Length ? RewardText(rewards[currentModelIndex].rewardType) : "");
        currentModelIndex++;
        WriteBonusLabel(currentModelIndex);
        // The pictures follow the evolution, so the bar always shows the gun in hand and the one to come.
        SetWeaponImages();
        if (currentModelIndex == TopLevel) maxLevelReached = true;
        currentMaxValue = MaxValueAt(currentModelIndex);
        // Stored after the index, target and fill have all moved on, so a reload resumes in the
        // new level.
        Settings.SetInt(SavedKeys.BarLevel, currentModelIndex);
        Settings.SetFloat(SavedKeys.BarValue, Fill);
        Settings.SetFloat(SavedKeys.BarTarget, targetProgress);
        isLevelTransitioning = false;
    }

    /// <summary>The reward whose level is <paramref name="level"/>, wherever it stands in the table.</summary>
    private void ApplyReward(int level)
    {
        foreach (var reward in rewards)
        {
            if (reward.level != level) continue;
            switch (reward.rewardType)
            {
                case WeaponRewardType.ExtraBullet: AmmoManager.Instance?.IncreaseMaxAmmo(); break;
                // Comes on top of the 5 that IncreaseWeaponLevel adds at each evolution.
                case WeaponRewardType.Power: PlayerShooter.Instance?.IncreasePower(5f); break;
                case WeaponRewardType.Rate: CharacterModel.Instance?.IncreaseFireRateByPercentage(3f); break;
                case WeaponRewardType.Reload: CharacterModel.Instance?.IncreaseReloadRateByPercentage(3f); break;
            }
            Log.Info($"Reward applied: {reward.rewardType}");
            return;
        }
    }

    /// <summary>The words of a reward; empty for a type the bar does not know.</summary>
    public static string RewardText(WeaponRewardType type) => type switch
    {
        WeaponRewardType.ExtraBullet => "+1 BULLET",
        WeaponRewardType.Power => "+5 POWER",
        WeaponRewardType.Rate => "+5 RATE",
        WeaponRewardType.Reload => "+5 RELOAD",
        _ => "",
    };

    private void WriteBonusLabel(int index)
    {
        // An index past the table leaves the last label standing.
        if (bonusText == null || index < 0 || index >= rewards.Length) return;
        string text = RewardText(rewards[index].rewardType);
        if (text.Length > 0) bonusText.Text = text;
    }

    private IEnumerator Decrease()
    {
        decreasing = true;
        // Nothing left to lose at level 0 after the end zone: this stops the agent, and
        // levelCompleted blocks later decreases.
        if (currentModelIndex == 0 && targetProgress <= 0f && endZoneReached)
        {
            levelCompleted = true;
            PlayerMovement.Instance?.StopMovement();
        }
        while (Fill > targetProgress / currentMaxValue)
        {
            // Drains five times as fast as it fills; at a fillSpeed of 0.5 a full bar empties in
            // about 0.4 seconds.
            SetFill(Fill - fillSpeed * DecreaseRate * Time.DeltaTime);
            yield return null;
        }
        decreasing = false;
        if (Fill > 0f || levelCompleted || currentModelIndex <= 0) yield break;
        // An emptied bar above level 0 falls back one level and shows as full there.
        currentModelIndex--;
        SetFill(1f);
        targetProgress = 0f;
        currentMaxValue = MaxValueAt(currentModelIndex);
    }

    private void Fade(float to, float delay, float duration)
    {
        // The earlier fade is stopped first, so ShowBar during the delay of HideBar cancels the
        // hiding.
        StopRoutine(fade);
        fade = StartRoutine(FadeGroup(to, delay, duration));
    }

    private IEnumerator FadeGroup(float to, float delay, float duration)
    {
        if (group == null) yield break;
        if (delay > 0f) yield return Wait.Seconds(delay);
        // Read after the delay, so the fade starts from the alpha shown at that moment.
        float from = group.Alpha, elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            // The clamp makes the last step land exactly on the goal, even when a frame overshoots
            // the duration.
            group.Alpha = from + (to - from) * Math.Clamp(elapsed / duration, 0f, 1f);
            yield return null;
        }
    }

    private void SetFill(float fill)
    {
        if (progressBar != null) progressBar.FillAmount = fill;
        // Reads Fill back from the bar, so the marker follows what is shown.
        if (marker != null) marker.AnchoredPosition = Vector2.Lerp(markerStart, markerEnd, Math.Clamp(Fill, 0f, 1f));
    }

    /// <summary>The bar's length at a level; a table too short for it is logged and counts as the last entry.</summary>
    private float MaxValueAt(int level)
    {
        // With no table a length of 1 keeps the divisions by currentMaxValue valid.
        if (levelMaxValues.Length == 0) return 1f;
        if (level < levelMaxValues.Length) return levelMaxValues[level];
        Log.Warning($"No bar length for weapon level {level}; the last one is used");
        return levelMaxValues[^1];
    }

    /// <summary>
    /// Null past either end, as when the last gun has no successor to show.
    /// </summary>
    private Sprite? SpriteAt(int index) => index >= 0 && index < gunSprites.Length ? gunSprites[index] : null;
}
