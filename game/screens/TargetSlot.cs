using System.Globalization;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// One portrait of the mission list. Its colour tells the target's state: black while it is still to come,
/// white while it is the current target (with the marker shown), grey once it has been eliminated. The name
/// shows from the moment the target is lit; until then the slot says only that it is unknown.
/// </summary>
public sealed class TargetSlot : Behaviour
{
    [AnimatorTrigger] public const string TargetTrigger = "Target";
    [AnimatorTrigger] public const string EliminateTrigger = "Eliminate";
    public static readonly Color ToCome = new(0f, 0f, 0f, 1f);
    public static readonly Color Current = new(1f, 1f, 1f, 1f);
    public static readonly Color Eliminated = new(0.4431373f, 0.4431373f, 0.4431373f, 1f);
    public const string Unknown = "???";

    public Image? enemyImage;
    public TextLabel? nameText;
    public string? targetName;
    public TextLabel? waveText;
    public Image? targetText;
    public Animator? animator;
    public bool isEliminated;

    public void SetTarget(Sprite? image, int id, bool isActive)
    {
        if (waveText != null) waveText.Text = id.ToString(CultureInfo.InvariantCulture);
        if (enemyImage != null) enemyImage.Sprite = image;
        targetText?.GameObject.SetActive(isActive);
        Colour(ToCome);
        ShowName(isActive);
        if (!isActive) return;
        animator?.SetTrigger(TargetTrigger);
        Colour(Current);
    }

    public void MarkEliminated()
    {
        targetText?.GameObject.SetActive(false);
        isEliminated = true;
        animator?.SetTrigger(EliminateTrigger);
        Colour(Eliminated);
        ShowName(true);
        HapticGuard.Play(this, HapticPreset.Success);
    }

    public void RevealTarget()
    {
        Colour(Current);
        ShowName(true);
        targetText?.GameObject.SetActive(true);
        animator?.SetTrigger(TargetTrigger);
        HapticGuard.Play(this, HapticPreset.SoftImpact);
    }

    public bool IsEliminated() => isEliminated;

    private void ShowName(bool known)
    {
        if (nameText != null) nameText.Text = known ? targetName ?? Unknown : Unknown;
    }

    private void Colour(Color colour)
    {
        if (enemyImage != null) enemyImage.Color = colour;
    }
}
