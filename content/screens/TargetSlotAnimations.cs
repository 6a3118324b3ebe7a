/*
 * Builds the animator controller that target slots play, entirely out of scale keys on the slot
 * itself and on its named children. The first read of the controller builds it, and later reads
 * return that same instance, so an edit to a clip reaches every slot using it. A slot goes from
 * waiting through the reveal to current, then through the strike to struck; the two triggers start
 * the reveal and the strike, and exit times do the rest. Transitions cut without blending, so each
 * timed clip has to end on the pose its steady state holds.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The slot's states in the target list. "Target" swells the card and hands over to a steady state in which
/// only the reticle breathes (an image: scaling a label would lay its text out again every frame).
/// "Eliminate" strikes the portrait through with two pen strokes and slaps the stamp on; an eliminated slot
/// never leaves that state.
/// </summary>
public static class TargetSlotAnimations
{

    public const string Waiting = "Waiting";
    public const string Revealing = "Revealing";
    public const string Current = "Current";
    public const string Striking = "Striking";
    public const string Struck = "Struck";

    /// <summary>
    /// Clips find their parts by these names, and the slot template creates its children from the
    /// same constants.
    /// </summary>
    public const string StrokeA = "StrokeA";
    public const string StrokeB = "StrokeB";
    public const string Stamp = "Stamp";
    public const string Classified = "Classified";
    public const string Reticle = "Reticle";

    /// <summary>How much larger the current target's card stands.</summary>
    public const float CurrentScale = 1.06f;

    /// <summary>
    /// Also the time of the reveal's last keys, so it must stay above 0.25, the reticle's middle
    /// key.
    /// </summary>
    public const float RevealLength = 0.45f;
    public const float StrikeLength = 0.9f;

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    /// <summary>
    /// Both triggers exclude the strike states: a late target trigger cannot revive an eliminated
    /// slot, and a second eliminate cannot replay the strike.
    /// </summary>
    private static AnimatorController Build() =>
        AnimatorController.Create("TargetSlot")
            .Trigger(TargetSlot.TargetTrigger)
            .Trigger(TargetSlot.EliminateTrigger)
            .Layer("Base", l => l
                .State(Waiting, Hold("Slot_Waiting", 1f, classified: 1f, struck: 0f))
                .State(Revealing, RevealClip())
                .State(Current, CurrentClip())
                .State(Striking, StrikeClip())
                .State(Struck, Hold("Slot_Struck", 1f, classified: 0f, struck: 1f))
                .FromAnyState(Revealing, t => t.OnTrigger(TargetSlot.TargetTrigger).Fade(0f).Except(Striking, Struck))
                .FromAnyState(Striking, t => t.OnTrigger(TargetSlot.EliminateTrigger).Fade(0f).Except(Striking, Struck))
                .Transition(Revealing, Current, t => t.AtExitTime().Fade(0f))
                .Transition(Striking, Struck, t => t.AtExitTime().Fade(0f)))
            .Build();

    /// <summary>
    /// One key per part at time 0 makes a constant pose; struck scales both strokes and the stamp
    /// together, 0 hiding them and 1 showing them.
    /// </summary>
    private static AnimationClip Hold(string name, float card, float classified, float struck) =>
        new AnimationClip(name, 1f, loop: true)
            .Scale(AnimationClip.Self, 0f, new Vector3(card))
            .Scale(Classified, 0f, new Vector3(classified))
            .Scale(StrokeA, 0f, new Vector3(struck))
            .Scale(StrokeB, 0f, new Vector3(struck))
            .Scale(Stamp, 0f, new Vector3(struck));

    /// <summary>
    /// The card peaks at 1.06 + 0.08 = 1.14, then settles at 1.06. CLASSIFIED shrinks away first
    /// because the lock label occupies the same place.
    /// </summary>
    private static AnimationClip RevealClip() => new AnimationClip("Slot_Reveal", RevealLength)
        .Scale(AnimationClip.Self, 0f, Vector3.One)
        .Scale(AnimationClip.Self, 0.16f, new Vector3(CurrentScale + 0.08f))
        .Scale(AnimationClip.Self, RevealLength, new Vector3(CurrentScale))
        .Scale(Classified, 0f, Vector3.One)
        .Scale(Classified, 0.1f, Vector3.Zero)
        .Scale(Reticle, 0f, new Vector3(1.6f))
        .Scale(Reticle, 0.25f, new Vector3(0.94f))
        .Scale(Reticle, RevealLength, Vector3.One);

    private static AnimationClip CurrentClip() => new AnimationClip("Slot_Current", 1.4f, loop: true)
        .Scale(AnimationClip.Self, 0f, new Vector3(CurrentScale))
        .Scale(Classified, 0f, Vector3.Zero)
        .Scale(Reticle, 0f, Vector3.One)
        .Scale(Reticle, 0.7f, new Vector3(1.07f));

    /// <summary>
    /// Parts take turns: first stroke 0.05 to 0.28, second 0.33 to 0.56, stamp 0.58 to 0.82. The
    /// repeated zero keys keep each hidden until its turn; without them it would start growing at
    /// 0.
    /// </summary>
    private static AnimationClip StrikeClip() => new AnimationClip("Slot_Strike", StrikeLength)
        .Scale(AnimationClip.Self, 0f, new Vector3(CurrentScale))
        .Scale(AnimationClip.Self, 0.18f, new Vector3(0.95f))
        .Scale(AnimationClip.Self, 0.45f, Vector3.One)
        .Scale(Classified, 0f, Vector3.Zero)
        .Scale(StrokeA, 0f, Vector3.Zero)
        .Scale(StrokeA, 0.05f, Vector3.Zero)
        .Scale(StrokeA, 0.28f, Vector3.One)
        .Scale(StrokeB, 0f, Vector3.Zero)
        .Scale(StrokeB, 0.33f, Vector3.Zero)
        .Scale(StrokeB, 0.56f, Vector3.One)
        .Scale(Stamp, 0f, Vector3.Zero)
        .Scale(Stamp, 0.58f, Vector3.Zero)
        .Scale(Stamp, 0.7f, new Vector3(1.4f))
        .Scale(Stamp, 0.82f, Vector3.One);
}
