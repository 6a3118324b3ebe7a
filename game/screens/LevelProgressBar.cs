/*
 * Turns the experience waiting under GainExp into levels. OnEnable draws the saved state and
 * starts Fill, which holds the level, the current points and the remaining gain in locals and goes
 * round once per table row it fills. LevelReached saves each new level on the way, and Fill saves
 * the final state and clears the gain at the end. The scale and fill steps are nested routines
 * that Fill waits for, so they run one after another.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The menu's experience bar. When it comes up it plays the experience the last run earned: it swells, fills
/// towards the next level and, at each level-up, celebrates, raises the level and opens the level-up page. The
/// menu's buttons stay locked while it plays.
/// </summary>
public sealed class LevelProgressBar : Behaviour
{
    [AnimatorTrigger] public const string LevelUpTrigger = "LevelUp";
    public const float StartDelay = 0.5f;
    public const float PageDelay = 0.25f;
    public const float EnlargeFactor = 1.1f;

    public LevelExperienceData? levelExperienceData;
    public TextLabel? levelText;
    public Image? mask;
    public float fillSpeed = 0.65f;
    public float scaleSpeed = 2f;
    public Vector3 originalScale;
    public Vector3 enlargedScale;
    public Animator? animator;
    public ParticleEffect? particle;
    public MenuButtons? menuButtons;
    public LevelUp? levelUpPage;

    protected override void OnEnable()
    {
        int level = Settings.GetInt(SavedKeys.XpLevel, 1);
        ShowLevel(level);
        // The cast keeps the division from truncating to 0: 30 points of 120 give 0.25.
        if (Row(level) is { } row && mask != null)
            mask.FillAmount = (float)Settings.GetInt(SavedKeys.AvailableXpPoint, 0) / row.NextLevelXPAmount;
        AnimateXpFill();
    }

    protected override void Start()
    {
        // Fill reads both scales only after StartDelay, so the resting size must be recorded here
        // before any pulse changes it.
        originalScale = Transform.LocalScale;
        enlargedScale = originalScale * EnlargeFactor;
    }

    public void AnimateXpFill() => StartRoutine(Fill());

    private IEnumerator Fill()
    {
        int gained = Settings.GetInt(SavedKeys.GainExp, 0);
        // Without a gain the routine ends before touching the buttons, so a lock set elsewhere
        // stays.
        if (gained < 1) yield break;
        menuButtons?.SetMenuButtonsEnable(false);
        yield return Wait.Seconds(StartDelay);
        int level = Settings.GetInt(SavedKeys.XpLevel, 1);
        int current = Settings.GetInt(SavedKeys.AvailableXpPoint, 0);
        ShowLevel(level);
        while (gained > 0 && Row(level) is { } row)
        {
            int max = row.NextLevelXPAmount;
            // Takes no more than this level still needs. With 6 of 10 points and 9 gained, 4 fill
            // the level; the other 5 go to the next row, and if that needs 20 the bar stops at
            // 0.25.
            int add = Math.Min(gained, max - current);
            gained -= add;
            current += add;
            yield return ScalePulse.Blend(this, originalScale, enlargedScale, scaleSpeed);
            yield return FillTo((float)current / max);
            if (current < max) continue;
            current = 0;
            level++;
            LevelReached(level);
            yield return Wait.Seconds(PageDelay);
            levelUpPage?.OpenPage(level);
        }
        yield return ScalePulse.Blend(this, enlargedScale, originalScale, scaleSpeed);
        Transform.LocalScale = originalScale;
        Settings.SetInt(SavedKeys.AvailableXpPoint, current);
        Settings.SetInt(SavedKeys.XpLevel, level);
        // Cleared last, so the next OnEnable finds nothing to play.
        Settings.SetInt(SavedKeys.GainExp, 0);
        menuButtons?.SetMenuButtonsEnable(true);
    }

    private void LevelReached(int level)
    {
        HapticGuard.Play(this, HapticPreset.Success);
        particle?.Play();
        animator?.SetTrigger(LevelUpTrigger);
        // Saved before the alerts are checked and the page opens, so readers of XpLevel see the
        // new level.
        Settings.SetInt(SavedKeys.XpLevel, level);
        Settings.SetInt(SavedKeys.AvailableXpPoint, 0);
        ShowLevel(level);
        if (mask != null) mask.FillAmount = 0f;
        FindObjectOfType<AlertManager>()?.CheckAlerts();
    }

    private IEnumerator FillTo(float target)
    {
        // Only ever raises the fill, which is why LevelReached empties the bar first. Min lands
        // exactly on the target and so ends the loop.
        while (mask != null && mask.FillAmount < target)
        {
            mask.FillAmount = Math.Min(target, mask.FillAmount + Time.DeltaTime * fillSpeed);
            yield return null;
        }
    }

    private LevelExperienceItem? Row(int level) => levelExperienceData?.Row(level);

    private void ShowLevel(int level)
    {
        if (levelText != null) levelText.Text = "Lv. " + level.ToString(CultureInfo.InvariantCulture);
    }
}
