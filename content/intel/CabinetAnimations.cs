using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The cabinet's animations, on its root and keyed on its "Visual" child: "Hit" rocks the cabinet back from the
/// impact, "Upgrade" swells it as it takes on its next body. The controller is shared data, built once.
/// </summary>
public static class CabinetAnimations
{
    public const string Hit = "Hit";
    public const string Upgrade = "Upgrade";
    public const string Idle = "Idle";

    /// <summary>The child that carries the bodies of every level.</summary>
    public const string Visual = "Visual";

    private const float HitLength = 0.2f;
    private const float UpgradeLength = 0.4f;

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static AnimatorController Build() =>
        AnimatorController.Create("Cabinet")
            .Trigger(Drawer.HitTrigger)
            .Trigger(Drawer.UpgradeTrigger)
            .Layer("Base", l => l
                .State(Idle, new AnimationClip("Cabinet_Idle", 1f, loop: true).Scale(Visual, 0f, Vector3.One).Rotate(Visual, 0f, Vector3.Zero))
                .State(Hit, HitClip())
                .State(Upgrade, UpgradeClip())
                .FromAnyState(Hit, t => t.OnTrigger(Drawer.HitTrigger).AllowSelf().Except(Upgrade).Fade(0f))
                .FromAnyState(Upgrade, t => t.OnTrigger(Drawer.UpgradeTrigger).AllowSelf().Fade(0f))
                .Transition(Hit, Idle, t => t.AtExitTime().Fade(0f))
                .Transition(Upgrade, Idle, t => t.AtExitTime().Fade(0f)))
            .Build();

    /// <summary>Tips back away from the shot and rocks onto its feet again.</summary>
    private static AnimationClip HitClip() =>
        new AnimationClip("Cabinet_Hit", HitLength)
            .Rotate(Visual, 0f, Vector3.Zero)
            .Rotate(Visual, 0.05f, new Vector3(-6f, 0f, 0f))
            .Rotate(Visual, 0.13f, new Vector3(2f, 0f, 0f))
            .Rotate(Visual, HitLength, Vector3.Zero)
            .Scale(Visual, 0f, Vector3.One)
            .Scale(Visual, 0.05f, new Vector3(1.05f, 0.95f, 1.05f))
            .Scale(Visual, HitLength, Vector3.One);

    private static AnimationClip UpgradeClip() =>
        new AnimationClip("Cabinet_Upgrade", UpgradeLength)
            .Rotate(Visual, 0f, Vector3.Zero)
            .Scale(Visual, 0f, new Vector3(0.8f, 0.7f, 0.8f))
            .Scale(Visual, 0.15f, new Vector3(1.15f, 1.2f, 1.15f))
            .Scale(Visual, 0.28f, new Vector3(0.96f))
            .Scale(Visual, UpgradeLength, Vector3.One);
}
