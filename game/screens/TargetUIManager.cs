using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The mission's target list over the chapter scene: one portrait per target, the finished ones greyed out,
/// the current one lit. Shown at the start of each level, it strikes the last target off, scrolls on to the
/// next and then fades away, leaving the tap-to-play prompt. On the very first start the incoming message
/// plays instead, and the list follows when it is closed.
/// </summary>
public sealed class TargetUIManager : Behaviour
{
    /// <summary>How far the list jumps per target when it opens part-way through the chapter.</summary>
    public const float InstantStep = 300f;

    /// <summary>How far the list glides after a strike-out.</summary>
    public const float ScrollStep = 305f;

    public const float FadeInSeconds = 0.2f;
    public const float FadeOutSeconds = 0.5f;
    public const float StartShowSeconds = 2.7f;
    public const float StrikeShowSeconds = 4.5f;
    public const float StrikeDelay = 0.6f;
    public const float ScrollDelay = 1f;
    public const float ScrollSeconds = 1f;

    public GameObject? targetSlotTemplate;
    public Transform? contentParent;
    public List<Sprite?> targetImages = new();
    /// <summary>The targets' names in the order of <see cref="targetImages"/>; a target without one stays unnamed.</summary>
    public List<string> targetNames = new();
    public List<GameObject> targetSlots = new();
    public int currentTargetIndex;
    public bool nextTarget;
    public GameObject? scrollView;
    public CanvasGroup? scrollGroup;
    public GameObject? tapToPlay;
    public GameObject? messageScreen;

    protected override void Start()
    {
        if (Settings.GetInt(SavedKeys.FirstPlay, 0) == 0)
        {
            if (messageScreen != null)
            {
                messageScreen.SetActive(true);
                return;
            }
            // Without the introduction the player would never reach the prompt: go straight to the list.
            Log.Warning("The target list has no message screen for the first start; showing the list");
        }
        LateStart();
    }

    protected override void Update()
    {
        if (!nextTarget) return;
        EliminateCurrentTarget();
        nextTarget = false;
    }

    public void LateStart()
    {
        currentTargetIndex = Settings.GetInt(SavedKeys.LevelEnd, 0);
        BuildList();
        if (currentTargetIndex != 0 && Content() is { } content)
            content.AnchoredPosition = content.AnchoredPosition with { Y = currentTargetIndex * -InstantStep };
        // A run resumed at a won level's draft shows the list when the draft leads on to the next target; one
        // saved during its agent's death goes on to the fail screen.
        if (GameManager.Instance is { DraftOwed: true } || PlayerHealth.SavedDead(Settings)) return;
        StartRoutine(FadeIn());
        StartRoutine(FadeOut(StartShowSeconds));
    }

    public void EliminateCurrentTarget()
    {
        int k = LastActiveSlot();
        if (k >= 0) StartRoutine(StrikeOut(k));
    }

    private void BuildList()
    {
        if (targetSlotTemplate == null || contentParent == null)
        {
            Log.Error("The target list has no slot template or no container");
            return;
        }
        for (int i = targetImages.Count - 1; i >= 0; i--)
        {
            var slotObject = Instantiate(targetSlotTemplate, contentParent);
            var slot = slotObject.GetComponent<TargetSlot>();
            if (slot == null)
            {
                Log.Error("The target slot template carries no TargetSlot");
                Destroy(slotObject);
                return;
            }
            if (targetImages[i] == null) Log.Warning($"Target {i + 1} has no portrait");
            slot.targetName = i < targetNames.Count ? targetNames[i] : null;
            slot.SetTarget(targetImages[i], i + 1, i == currentTargetIndex);
            if (i < currentTargetIndex) slot.MarkEliminated();
            targetSlots.Add(slotObject);
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate(Content());
    }

    /// <summary>From the end of the list (target 1) up: the first slot not yet struck out, or −1.</summary>
    private int LastActiveSlot()
    {
        for (int i = targetSlots.Count - 1; i >= 0; i--)
            if (Slot(i) is { } slot && !slot.IsEliminated()) return i;
        return -1;
    }

    private IEnumerator StrikeOut(int k)
    {
        StartRoutine(FadeIn());
        StartRoutine(FadeOut(StrikeShowSeconds));
        yield return Wait.Seconds(StrikeDelay);
        Slot(k)?.MarkEliminated();
        yield return Wait.Seconds(ScrollDelay);
        if (k <= 0)
        {
            Log.Info("Tüm hedefler Eliminated oldu!");
        }
        else
        {
            currentTargetIndex = k - 1;
            StartRoutine(Scroll());
        }
        ShowPrompt();
    }

    private IEnumerator Scroll()
    {
        var content = Content();
        if (content == null) yield break;
        var start = content.AnchoredPosition;
        var target = start - new Vector2(0f, ScrollStep);
        float timer = 0f;
        while (timer < ScrollSeconds)
        {
            timer += Time.DeltaTime;
            content.AnchoredPosition = start + (target - start) * Math.Clamp(timer / ScrollSeconds, 0f, 1f);
            yield return null;
        }
        Slot(currentTargetIndex)?.RevealTarget();
    }

    private IEnumerator FadeIn()
    {
        scrollView?.SetActive(true);
        return Fade(1f, FadeInSeconds);
    }

    private IEnumerator FadeOut(float wait)
    {
        yield return Wait.Seconds(wait);
        yield return Fade(0f, FadeOutSeconds);
        scrollView?.SetActive(false);
        ShowPrompt();
    }

    /// <summary>From whatever the panel shows now to <paramref name="to"/>, evenly over <paramref name="seconds"/>.</summary>
    private IEnumerator Fade(float to, float seconds)
    {
        if (scrollGroup == null) yield break;
        float start = scrollGroup.Alpha;
        float timer = 0f;
        while (timer < seconds)
        {
            timer += Time.DeltaTime;
            scrollGroup.Alpha = start + Math.Clamp(timer / seconds, 0f, 1f) * (to - start);
            yield return null;
        }
    }

    /// <summary>
    /// The prompt comes up twice after a strike-out (once the next target is lit, again when the list has faded);
    /// a player who tapped at the first has started the level, and the second must not bring the prompt back
    /// over the run, where the next tap would start the level again.
    /// </summary>
    private void ShowPrompt()
    {
        if (PlayerMovement.Instance is { move: true } or { moveToEnemy: true } or { levelEnded: true } or { isDead: true }) return;
        tapToPlay?.SetActive(true);
    }

    private TargetSlot? Slot(int index) =>
        index >= 0 && index < targetSlots.Count ? targetSlots[index]?.GetComponent<TargetSlot>() : null;

    private RectTransform? Content() => contentParent?.GameObject.GetComponent<RectTransform>();
}
