using System.Collections;
using System.Globalization;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The printer over the conveyor: every sheet that passes through gets its printed face, the printer runs its
/// printing animation and counts the sheet, and it stops once no sheet has come for a moment.
/// </summary>
public sealed class Printer : Behaviour
{
    [AnimatorTrigger] public const string ReadTrigger = "Read";
    [AnimatorTrigger] public const string DoneTrigger = "Done";

    public Animator? animator;
    public WorldText? text;

    private int count;
    private readonly float waitTime = 0.5f;
    private Routine? stopTimer;

    public int Count => count;

    protected override void Start()
    {
        if (text != null) text.Text = "";
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Paper.PaperTag)) return;
        other.GameObject.GetComponent<Paper>()?.Printed();
        animator?.SetTrigger(ReadTrigger);
        count++;
        if (text != null) text.Text = count.ToString(CultureInfo.InvariantCulture) + " FILES";
        StopRoutine(stopTimer);
        stopTimer = StartRoutine(StopAfterWait());
    }

    private IEnumerator StopAfterWait()
    {
        yield return Wait.Seconds(waitTime);
        if (animator != null)
        {
            animator.SetTrigger(DoneTrigger);
            Log.Info("StopAnim");
        }
        stopTimer = null;
    }
}
