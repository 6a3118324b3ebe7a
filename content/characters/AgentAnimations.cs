/*
 * Builds the state machine that animates the agent and hands the same controller to every caller.
 * The first read of Controller runs Build, which declares the triggers and two speed parameters,
 * then has one method fill each of the three layers with states, clips and transitions. Scripts
 * steer it by firing triggers, and one trigger may move several layers: DeathTrigger starts the
 * fall on the base layer and lowers the arms on both gun layers. As the result is shared, a change
 * to it reaches every agent that uses it.
 */
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The agent's animation controller. Layer 0 is the whole body; layers 1 and 2 are the upper body with
/// one gun and with two, and the game switches between them by weight. The controller is shared data,
/// built once for every agent.
/// </summary>
public static class AgentAnimations
{
    /// <summary>
    /// State names, used below both to declare states and to wire transitions. Those taken from
    /// CharacterModel share its constants, so a rename there carries over to this controller.
    /// </summary>
    public const string Idle = CharacterModel.IdleState;
    public const string Run = "Armature|Agent_Run";
    public const string Death = CharacterModel.DeathState;
    public const string Final = "Armature|Agent_Final";
    public const string NoSkill = "Armature|Agent_NoSkill";
    public const string Fall = "Armature|Agent_Fall";
    public const string IdleAim = "Armature|Agent_IdleAim";
    public const string Shooting = CharacterModel.ShootingState;
    public const string DualShooting = CharacterModel.DualShootingState;
    public const string SneakyWalk = CharacterModel.SneakState;
    /// <summary>
    /// A state's name is independent of the name inside its clip: this state plays a clip called
    /// "Agent_Reload".
    /// </summary>
    public const string StandingReload = "Armature|Agent_StandingReload";
    public const string StandingDualReload = "Armature|Agent_StandingDualReload";

    /// <summary>
    /// States of the two gun layers. They are separate from the base layer's Shooting and
    /// DualShooting, which pose the whole body.
    /// </summary>
    public const string GunShooting = "Armature|Agent_GunShooting";
    public const string GunReload = "Armature|Agent_GunReload";
    public const string RifleShooting = "Armature|Agent_RifleShooting";
    public const string GunLowered = "Armature|Agent_GunLowered";
    public const string DualGunShooting = "Armature|Agent_DualShooting";
    public const string DualGunReload = "Armature|Agent_DualReload";
    public const string DualGunLowered = "Armature|Agent_DualLowered";

    /// <summary>
    /// Build declares each of these before it adds the layers. A trigger newly used in a transition
    /// below belongs in this list too.
    /// </summary>
    public static readonly string[] Triggers =
    {
        CharacterModel.IdleTrigger, CharacterModel.RunTrigger, CharacterModel.ShootTrigger, CharacterModel.DualShootTrigger,
        CharacterModel.FinalTrigger, CharacterModel.NoSkillTrigger, CharacterModel.FallTrigger, CharacterModel.DeathTrigger,
        CharacterModel.ReloadTrigger, CharacterModel.BonusTrigger,
    };

    /// <summary>
    /// Lazy runs Build once, even if several threads ask together. If Build throws, the exception
    /// is kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    /// <summary>
    /// Both speed parameters start at 1, the clips' authored pace. The gun layers start at weights
    /// 1 and 0, so a new agent shows the one-gun arms until the weights are changed. The mask keeps
    /// both gun layers off the hips, spine and legs.
    /// </summary>
    private static AnimatorController Build()
    {
        var builder = AnimatorController.Create("Agent");
        foreach (var trigger in Triggers) builder.Trigger(trigger);
        return builder
            .Float(CharacterModel.ShootSpeedParameter, 1f)
            .Float(CharacterModel.FireRateParameter, 1f)
            .Layer("Base", BaseLayer)
            .Layer("OneGun", OneGunLayer, weight: 1f, mask: AgentJoints.UpperBody)
            .Layer("TwoGuns", TwoGunLayer, weight: 0f, mask: AgentJoints.UpperBody)
            .Build();
    }

    /// <summary>
    /// FromAnyState lets a trigger cut in from whatever is playing, while ReloadTrigger acts on
    /// this layer only from the two standing fire states; during a run it moves just the gun
    /// layers. The standing reloads have no exit-time transition, so they end only when a trigger
    /// such as ShootTrigger arrives. Final and NoSkill do move on by themselves, into IdleAim.
    /// FireRate scales the firing clips and ShootSpeed the reloads: at ShootSpeed 2, a 0.5 s reload
    /// takes 0.25 s.
    /// </summary>
    private static void BaseLayer(AnimatorLayerBuilder l) => l
        .State(Idle, AgentLocomotionClips.Idle())
        .State(Run, AgentLocomotionClips.Run())
        .State(Death, AgentActionClips.Death())
        .State(Final, AgentActionClips.Final())
        .State(NoSkill, AgentActionClips.NoSkill())
        .State(Fall, AgentActionClips.Fall())
        .State(IdleAim, AgentActionClips.IdleAim())
        .State(Shooting, AgentActionClips.Shooting(), speedParameter: CharacterModel.FireRateParameter)
        .State(DualShooting, AgentActionClips.DualShooting(), speedParameter: CharacterModel.FireRateParameter)
        .State(SneakyWalk, AgentLocomotionClips.SneakyWalk())
        // The end fight reloads standing; the clip's last event puts the fire back on itself.
        .State(StandingReload, AgentGunClips.StandingReload(), speedParameter: CharacterModel.ShootSpeedParameter)
        .State(StandingDualReload, AgentGunClips.StandingDualReload(), speedParameter: CharacterModel.ShootSpeedParameter)
        .FromAnyState(Idle, t => t.OnTrigger(CharacterModel.IdleTrigger).Fade(0.2f))
        .FromAnyState(Run, t => t.OnTrigger(CharacterModel.RunTrigger).Fade(0.15f))
        .FromAnyState(Death, t => t.OnTrigger(CharacterModel.DeathTrigger).Fade(0.1f))
        .FromAnyState(Final, t => t.OnTrigger(CharacterModel.FinalTrigger).Fade(0.15f))
        .FromAnyState(NoSkill, t => t.OnTrigger(CharacterModel.NoSkillTrigger).Fade(0.15f))
        .FromAnyState(Fall, t => t.OnTrigger(CharacterModel.FallTrigger).Fade(0.1f))
        .FromAnyState(Shooting, t => t.OnTrigger(CharacterModel.ShootTrigger).Fade(0.15f))
        .FromAnyState(DualShooting, t => t.OnTrigger(CharacterModel.DualShootTrigger).Fade(0.15f))
        .Transition(Shooting, StandingReload, t => t.OnTrigger(CharacterModel.ReloadTrigger).Fade(0.1f))
        .Transition(DualShooting, StandingDualReload, t => t.OnTrigger(CharacterModel.ReloadTrigger).Fade(0.1f))
        .Transition(Final, IdleAim, t => t.AtExitTime().Fade(0.25f))
        .Transition(NoSkill, IdleAim, t => t.AtExitTime().Fade(0.25f));

    /// <summary>
    /// Firing and reloading form a loop: ReloadTrigger leaves GunShooting and the end of the reload
    /// returns to it. The rifle can start from any state but has no reload transition; RunTrigger
    /// takes it back to the pistol. Its state has no speed parameter, so FireRate doesn't change
    /// its pace. After a death, GunLowered holds until Idle, Run or Shoot raises the arms again.
    /// </summary>
    private static void OneGunLayer(AnimatorLayerBuilder l) => l
        .State(GunShooting, AgentGunClips.GunShooting(), speedParameter: CharacterModel.FireRateParameter)
        .State(GunReload, AgentGunClips.GunReload(), speedParameter: CharacterModel.ShootSpeedParameter)
        .State(RifleShooting, AgentGunClips.RifleShooting())
        // No clip: the base layer's arms show, for the death fall.
        .State(GunLowered, null)
        .Transition(GunShooting, GunReload, t => t.OnTrigger(CharacterModel.ReloadTrigger).Fade(0.1f))
        .Transition(GunReload, GunShooting, t => t.AtExitTime().Fade(0.15f))
        .FromAnyState(RifleShooting, t => t.OnTrigger(CharacterModel.BonusTrigger).Fade(0.15f))
        .Transition(RifleShooting, GunShooting, t => t.OnTrigger(CharacterModel.RunTrigger).Fade(0.15f))
        .FromAnyState(GunLowered, t => t.OnTrigger(CharacterModel.DeathTrigger).Fade(0.15f))
        .Transition(GunLowered, GunShooting, t => t.OnTrigger(CharacterModel.IdleTrigger).Fade(0.2f))
        .Transition(GunLowered, GunShooting, t => t.OnTrigger(CharacterModel.RunTrigger).Fade(0.2f))
        .Transition(GunLowered, GunShooting, t => t.OnTrigger(CharacterModel.ShootTrigger).Fade(0.2f));

    /// <summary>
    /// The same loop as the one-gun layer, without a rifle state. DualShootTrigger, not
    /// ShootTrigger, is what raises lowered arms here for standing fire.
    /// </summary>
    private static void TwoGunLayer(AnimatorLayerBuilder l) => l
        .State(DualGunShooting, AgentGunClips.DualShooting(), speedParameter: CharacterModel.FireRateParameter)
        .State(DualGunReload, AgentGunClips.DualReload(), speedParameter: CharacterModel.ShootSpeedParameter)
        .State(DualGunLowered, null)
        .Transition(DualGunShooting, DualGunReload, t => t.OnTrigger(CharacterModel.ReloadTrigger).Fade(0.1f))
        .Transition(DualGunReload, DualGunShooting, t => t.AtExitTime().Fade(0.15f))
        .FromAnyState(DualGunLowered, t => t.OnTrigger(CharacterModel.DeathTrigger).Fade(0.15f))
        .Transition(DualGunLowered, DualGunShooting, t => t.OnTrigger(CharacterModel.IdleTrigger).Fade(0.2f))
        .Transition(DualGunLowered, DualGunShooting, t => t.OnTrigger(CharacterModel.RunTrigger).Fade(0.2f))
        .Transition(DualGunLowered, DualGunShooting, t => t.OnTrigger(CharacterModel.DualShootTrigger).Fade(0.2f));
}
