using System.Collections;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The incoming message that introduces the mission on the very first start. Its animation buzzes the phone,
/// opens the message and shows the close control; closing it remembers that it was seen and opens the target list.
/// </summary>
public sealed class MessageScreen : Behaviour
{
    [AnimatorTrigger] public const string CloseTrigger = "Close";
    public const float ListDelay = 0.7f;

    public AudioPlayer? audio;
    public AudioClip? vibration;
    public Animator? animator;
    public Button? button;
    public TargetUIManager? target;

    protected override void Start()
    {
        if (button != null) button.OnClick.AddListener(CloseButton);
        else Log.Error("The message screen has no close button");
    }

    public void Message()
    {
        audio?.Play();
        World.Audio.Duck(GameObject);
        HapticGuard.Play(this, HapticPreset.RigidImpact);
    }

    public void Vibrate()
    {
        audio?.PlayOneShot(vibration);
        HapticGuard.Play(this, HapticPreset.RigidImpact);
    }

    public void ActivateButton() => button?.GameObject.SetActive(true);

    public void CloseButton() => animator?.SetTrigger(CloseTrigger);

    public void ShowTarget()
    {
        World.Audio.Unduck(GameObject);
        StartRoutine(OpenList());
    }

    private IEnumerator OpenList()
    {
        Settings.SetInt(SavedKeys.FirstPlay, 1);
        yield return Wait.Seconds(ListDelay);
        if (target != null) target.LateStart();
        else Log.Error("The message screen has no target list to open");
    }
}
