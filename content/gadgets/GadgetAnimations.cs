using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>The noise maker's animation: still until "Sound", then the bells rattle and the clock shivers on its feet.</summary>
public static class GadgetAnimations
{
    public const string Idle = "Idle";
    public const string Ringing = "Ringing";
    /// <summary>The clock's drawn part, which shivers; the body it sits on keeps still for the physics.</summary>
    public const string Clock = "Clock";
    /// <summary>The part that carries the bells and hammer, under the clock.</summary>
    public const string Bells = "Bells";

    private const float ShakeStep = 0.05f;

    private static readonly Lazy<AnimatorController> SharedDistractor = new(BuildDistractor);

    public static AnimatorController Distractor => SharedDistractor.Value;

    private static AnimatorController BuildDistractor()
    {
        var idle = new AnimationClip("Distractor_Idle", 1f, loop: true).Rotate(Bells, 0f, Vector3.Zero).Rotate(Clock, 0f, Vector3.Zero);
        var ring = new AnimationClip("Distractor_Ring", ShakeStep * 4f, loop: true);
        for (int i = 0; i <= 4; i++)
        {
            float side = i % 2 == 0 ? 0f : i == 1 ? 1f : -1f;
            ring.Rotate(Bells, i * ShakeStep, new Vector3(0f, 0f, side * 14f));
            ring.Rotate(Clock, i * ShakeStep, new Vector3(0f, side * 6f, side * -3f));
        }
        return AnimatorController.Create("Distractor")
            .Trigger(Game.Distractor.SoundTrigger)
            .Layer("Base", l => l
                .State(Idle, idle)
                .State(Ringing, ring)
                .Transition(Idle, Ringing, t => t.OnTrigger(Game.Distractor.SoundTrigger).Fade(0f)))
            .Build();
    }
}
