using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The printer's animations: at rest until "Read", which makes one print stroke (the head sweeps across and the
/// housing gives a little press) and then keeps it humming; "Done" brings it back to rest. Each sheet's "Read"
/// starts a fresh stroke. The controller is shared data, built once.
/// </summary>
public static class PrinterAnimations
{
    public const string Idle = "Idle";
    public const string Stroke = "Stroke";
    public const string Running = "Running";

    /// <summary>The child that carries the housing mesh.</summary>
    public const string Body = "Body";

    /// <summary>The child that carries the print head.</summary>
    public const string Head = "Head";

    public const float StrokeLength = 0.3f;

    /// <summary>Where the head rests under the roof.</summary>
    public static readonly Vector3 HeadRest = new(0f, ConveyorArt.BeltTop + PrinterArt.Clearance - 0.1f, 0f);

    private const float Sweep = 0.32f;

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build() =>
        AnimatorController.Create("Printer")
            .Trigger(Game.Printer.ReadTrigger)
            .Trigger(Game.Printer.DoneTrigger)
            .Layer("Base", l => l
                .State(Idle, IdleClip())
                .State(Stroke, StrokeClip())
                .State(Running, RunningClip())
                .FromAnyState(Stroke, t => t.OnTrigger(Game.Printer.ReadTrigger).AllowSelf().Fade(0f))
                .FromAnyState(Idle, t => t.OnTrigger(Game.Printer.DoneTrigger).AllowSelf().Fade(0.1f))
                .Transition(Stroke, Running, t => t.AtExitTime().Fade(0f)))
            .Build();

    private static AnimationClip IdleClip() => new AnimationClip("Printer_Idle", 1f, loop: true)
        .Move(Head, 0f, HeadRest)
        .Scale(Body, 0f, Vector3.One);

    private static AnimationClip StrokeClip() => new AnimationClip("Printer_Stroke", StrokeLength)
        .Move(Head, 0f, HeadRest + new Vector3(-Sweep, 0f, 0f))
        .Move(Head, StrokeLength * 0.8f, HeadRest + new Vector3(Sweep, -0.06f, 0f))
        .Move(Head, StrokeLength, HeadRest + new Vector3(Sweep, 0f, 0f))
        .Scale(Body, 0f, Vector3.One)
        .Scale(Body, StrokeLength * 0.3f, new Vector3(1.04f, 0.95f, 1.04f))
        .Scale(Body, StrokeLength, Vector3.One);

    private static AnimationClip RunningClip() => new AnimationClip("Printer_Running", 0.6f, loop: true)
        .Move(Head, 0f, HeadRest + new Vector3(Sweep, 0f, 0f))
        .Move(Head, 0.3f, HeadRest + new Vector3(-Sweep, 0f, 0f))
        .Move(Head, 0.6f, HeadRest + new Vector3(Sweep, 0f, 0f))
        .Scale(Body, 0f, Vector3.One)
        .Scale(Body, 0.15f, new Vector3(1.01f, 0.99f, 1.01f))
        .Scale(Body, 0.3f, Vector3.One)
        .Scale(Body, 0.6f, Vector3.One);
}
