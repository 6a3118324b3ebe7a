using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The enemies' animation controllers, shared data built once. The guard idles, advances, fires and dies on
/// the triggers its script sends from any state; the gunman aims until "Shoot" and fires until "Death". Once
/// dead neither gets up again. Both firing loops are the state the model's shot events come from.
/// </summary>
public static class EnemyAnimations
{
    public const string GuardIdle = "Armature|Enemy01-Idle";
    public const string GuardWalk = "Armature|Enemy01-Walk";
    public const string GuardDeath = "Armature|Enemy01-Death";
    public const string GunmanAim = "Armature|Enemy02-Aim";
    public const string GunmanDeath = "Armature|Enemy02-Death";

    /// <summary>Both firing loops carry the name the model's script jumps back into.</summary>
    public const string Shooting = EnemyCharacterControl.ShootingState;

    public static readonly string[] GuardTriggers =
        { EnemyAI.WalkTrigger, EnemyAI.IdleTrigger, EnemyAI.ShootTrigger, EnemyAI.DeathTrigger };
    public static readonly string[] GunmanTriggers = { EnemyInLevel.ShootTrigger, EnemyInLevel.DeathTrigger };

    private static readonly Lazy<AnimatorController> SharedGuard = new(BuildGuard);
    private static readonly Lazy<AnimatorController> SharedGunman = new(BuildGunman);

    public static AnimatorController Guard => SharedGuard.Value;

    public static AnimatorController Gunman => SharedGunman.Value;

    private static AnimatorController BuildGuard()
    {
        var builder = AnimatorController.Create("Guard");
        foreach (var trigger in GuardTriggers) builder.Trigger(trigger);
        return builder
            .Float(EnemyAI.ShotSpeedParameter, 1f)
            .Layer("Base", l => l
                .State(GuardIdle, EnemyGuardClips.Idle())
                .State(GuardWalk, EnemyGuardClips.Walk())
                .State(Shooting, EnemyGuardClips.Shooting(), speedParameter: EnemyAI.ShotSpeedParameter)
                .State(GuardDeath, EnemyGuardClips.Death())
                .FromAnyState(GuardIdle, t => t.OnTrigger(EnemyAI.IdleTrigger).Except(GuardDeath).Fade(0.2f))
                .FromAnyState(GuardWalk, t => t.OnTrigger(EnemyAI.WalkTrigger).Except(GuardDeath).Fade(0.15f))
                .FromAnyState(Shooting, t => t.OnTrigger(EnemyAI.ShootTrigger).Except(GuardDeath).Fade(0.15f))
                .FromAnyState(GuardDeath, t => t.OnTrigger(EnemyAI.DeathTrigger).Fade(0.1f)))
            .Build();
    }

    private static AnimatorController BuildGunman()
    {
        var builder = AnimatorController.Create("Gunman");
        foreach (var trigger in GunmanTriggers) builder.Trigger(trigger);
        return builder
            .Layer("Base", l => l
                .State(GunmanAim, EnemyGunmanClips.Aim())
                .State(Shooting, EnemyGunmanClips.Shooting())
                .State(GunmanDeath, EnemyGunmanClips.Death())
                .FromAnyState(Shooting, t => t.OnTrigger(EnemyInLevel.ShootTrigger).Except(GunmanDeath).Fade(0.1f))
                .FromAnyState(GunmanDeath, t => t.OnTrigger(EnemyInLevel.DeathTrigger).Fade(0.1f)))
            .Build();
    }
}
