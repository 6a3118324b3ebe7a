/*
 * Builds two animator controllers from one recipe, the wall's and the box's, which differ only in
 * name, trigger names, jolt and sink distance. Each is made on the first read of its property and
 * then shared. The hit trigger plays Hit, which falls back to Idle when its clip ends; the hide
 * trigger plays Hide, which ends in Hidden, a state with no way out.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The animations of the paper wall and the top-secret box, keyed on their "Visual" child: "Hit" jolts it back
/// and lets it settle, "Hide" squashes it and sinks it under the track as the runner arrives. Shared data, built once.
/// </summary>
public static class PaperWallAnimations
{
    public const string Hit = "Hit";
    public const string Hide = "Hide";
    public const string Idle = "Idle";
    public const string Hidden = "Hidden";

    /// <summary>The child that carries the meshes.</summary>
    public const string Visual = "Visual";

    private const float HitLength = 0.2f;
    private const float HideLength = 0.35f;

    /// <summary>
    /// The sink of 3 exceeds the wall's height of 2.55, so its top ends below the track.
    /// </summary>
    private static readonly Lazy<AnimatorController> SharedWall = new(() => Build("PaperWall", PaperWall.HitTrigger, PaperWall.HideTrigger, 0.06f, 3f));
    private static readonly Lazy<AnimatorController> SharedBox = new(() => Build("TopSecret", TopSecret.HitTrigger, TopSecret.HideTrigger, 0.1f, 1.6f));

    public static AnimatorController Wall => SharedWall.Value;

    public static AnimatorController Box => SharedBox.Value;

    private static AnimatorController Build(string name, string hitTrigger, string hideTrigger, float jolt, float sink)
    {
        var idle = new AnimationClip(name + "_Idle", 1f, loop: true)
            .Scale(Visual, 0f, Vector3.One)
            .Move(Visual, 0f, Vector3.Zero);
        // Holds the exact end pose of the hide clip, so the unfaded change from Hide to Hidden
        // doesn't jump.
        var hidden = new AnimationClip(name + "_Hidden", 1f, loop: true)
            .Scale(Visual, 0f, Vector3.Zero)
            .Move(Visual, 0f, new Vector3(0f, -sink, 0f));
        // With the wall's jolt of 0.06, the visual at 0.05 s is scaled to (1.03, 0.97, 1) and
        // pushed 0.06 towards +z, away from the runner. The last keys match Idle.
        var hit = new AnimationClip(name + "_Hit", HitLength)
            .Scale(Visual, 0f, Vector3.One)
            .Scale(Visual, 0.05f, new Vector3(1f + jolt / 2, 1f - jolt / 2, 1f))
            .Scale(Visual, HitLength, Vector3.One)
            .Move(Visual, 0f, Vector3.Zero)
            .Move(Visual, 0.05f, new Vector3(0f, 0f, jolt))
            .Move(Visual, HitLength, Vector3.Zero);
        var hide = new AnimationClip(name + "_Hide", HideLength)
            .Scale(Visual, 0f, Vector3.One)
            .Scale(Visual, 0.1f, new Vector3(1.08f, 0.9f, 1.08f))
            .Scale(Visual, HideLength, Vector3.Zero)
            .Move(Visual, 0f, Vector3.Zero)
            .Move(Visual, HideLength, new Vector3(0f, -sink, 0f));
        // AllowSelf lets a new hit restart a running jolt. Except keeps later triggers from
        // bringing a sinking or sunk visual back to full size.
        return AnimatorController.Create(name)
            .Trigger(hitTrigger)
            .Trigger(hideTrigger)
            .Layer("Base", l => l
                .State(Idle, idle)
                .State(Hit, hit)
                .State(Hide, hide)
                .State(Hidden, hidden)
                .FromAnyState(Hit, t => t.OnTrigger(hitTrigger).AllowSelf().Except(Hide, Hidden).Fade(0f))
                .FromAnyState(Hide, t => t.OnTrigger(hideTrigger).Except(Hide, Hidden).Fade(0f))
                .Transition(Hit, Idle, t => t.AtExitTime().Fade(0f))
                .Transition(Hide, Hidden, t => t.AtExitTime().Fade(0f)))
            .Build();
    }
}
