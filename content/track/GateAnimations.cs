using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The gates' animations, on the gate's root: "Hit" gives the panel assembly a quick bounce and throws the hit
/// sparks; "Dissappear" pops the panel and sinks it away while the gain text pops up and rises over the track.
/// Both stat and number gates use them. The controller is shared data, built once.
/// </summary>
public static class GateAnimations
{
    public const string Hit = "Hit";
    public const string Dissappear = "Dissappear";
    public const string Idle = "Idle";

    /// <summary>The child that carries the panel, frame, labels and bar.</summary>
    public const string Visual = "Visual";

    /// <summary>The child that carries the gain text.</summary>
    public const string Gain = "Gain";

    /// <summary>
    /// Where the gain text rests (hidden) before it rises: the agent is running through the gate as it shows, so it
    /// starts above the agent's bars and upgrade banner.
    /// </summary>
    public static readonly Vector3 GainRest = new(0f, 3.95f, -0.4f);

    public const float HitLength = 0.22f;
    public const float DissappearLength = 1.3f;

    /// <summary>
    /// The agent runs on under the gain text as it shows; rising this far it keeps about its place on screen, above
    /// the agent's bars, instead of sinking onto them as the camera passes under it.
    /// </summary>
    private const float GainRise = 4f;

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build()
    {
        var idle = new AnimationClip("Gate_Idle", 1f, loop: true)
            .Scale(Visual, 0f, Vector3.One)
            .Move(Visual, 0f, Vector3.Zero)
            .Scale(Gain, 0f, Vector3.Zero)
            .Move(Gain, 0f, GainRest);
        return AnimatorController.Create("Gate")
            .Trigger(Gate.HitTrigger)
            .Trigger(Gate.DissappearTrigger)
            .Layer("Base", l => l
                .State(Idle, idle)
                .State(Hit, HitClip())
                .State(Dissappear, DissappearClip())
                .FromAnyState(Hit, t => t.OnTrigger(Gate.HitTrigger).AllowSelf().Except(Dissappear).Fade(0f))
                .FromAnyState(Dissappear, t => t.OnTrigger(Gate.DissappearTrigger).Except(Dissappear).Fade(0f))
                .Transition(Hit, Idle, t => t.AtExitTime().Fade(0f)))
            .Build();
    }

    /// <summary>Squashes back from the impact and springs out again.</summary>
    private static AnimationClip HitClip() =>
        new AnimationClip("Gate_Hit", HitLength)
            .AddEvent(0f, "PlayeHitParticle")
            .Scale(Visual, 0f, Vector3.One)
            .Scale(Visual, 0.05f, new Vector3(1.06f, 0.94f, 0.7f))
            .Scale(Visual, 0.13f, new Vector3(0.98f, 1.03f, 1.05f))
            .Scale(Visual, HitLength, Vector3.One)
            .Move(Visual, 0f, Vector3.Zero)
            .Move(Visual, 0.05f, new Vector3(0f, 0f, 0.08f))
            .Move(Visual, HitLength, Vector3.Zero);

    private static AnimationClip DissappearClip() =>
        new AnimationClip("Gate_Dissappear", DissappearLength)
            .AddEvent(0f, "RevealHeaderText")
            .Scale(Visual, 0f, Vector3.One)
            .Scale(Visual, 0.12f, new Vector3(1.15f))
            .Scale(Visual, 0.5f, new Vector3(0.6f, 0.2f, 0.6f))
            .Scale(Visual, 0.6f, Vector3.Zero)
            .Move(Visual, 0f, Vector3.Zero)
            .Move(Visual, 0.12f, new Vector3(0f, 0.25f, 0f))
            .Move(Visual, 0.6f, new Vector3(0f, -1.2f, 0f))
            .Scale(Gain, 0f, Vector3.Zero)
            .Scale(Gain, 0.18f, new Vector3(1.3f))
            .Scale(Gain, 0.32f, Vector3.One)
            .Scale(Gain, 1f, Vector3.One)
            .Scale(Gain, DissappearLength, Vector3.Zero)
            .Move(Gain, 0f, GainRest)
            .Move(Gain, 0.32f, GainRest + new Vector3(0f, GainRise * 0.5f, 0f))
            .Move(Gain, DissappearLength, GainRest + new Vector3(0f, GainRise, 0f));
}
