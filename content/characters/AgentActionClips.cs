using System.Numerics;
using Dossier.Engine;
using static Dossier.Content.AgentPoses;

namespace Dossier.Content;

/// <summary>The full-body one-shots and the standing fire of the level's end: death, falls, gadget throw, shrug.</summary>
public static class AgentActionClips
{
    public static AnimationClip IdleAim() =>
        AgentClipBuilder.Cycle("Agent_IdleAim", 2.5f, 10, fullBody: true, k => k.StandAim(Wave(k.Phase)));

    /// <summary>Standing fire at the end enemies: one shot per pass.</summary>
    public static AnimationClip Shooting() =>
        AgentClipBuilder.Keys("Agent_Shooting", 0.5f, loop: true, fullBody: true,
                (0f, k => k.StandAim()),
                (0.05f, k => k.StandAim(0f, 1f)),
                (0.2f, k => k.StandAim(0f, 0.15f)),
                (0.32f, k => k.StandAim()))
            .AddEvent(0.1f, "Shoot");

    /// <summary>Standing fire with two guns, right then left.</summary>
    public static AnimationClip DualShooting() =>
        AgentClipBuilder.Keys("Agent_Shooting 0", 0.6f, loop: true, fullBody: true,
                (0f, k => k.Stance().TwoGunAim()),
                (0.05f, k => k.Stance().TwoGunAim(1f, 0f)),
                (0.2f, k => k.Stance().TwoGunAim()),
                (0.35f, k => k.Stance().TwoGunAim(0f, 1f)),
                (0.5f, k => k.Stance().TwoGunAim()))
            .AddEvent(0.08f, "Shoot")
            .AddEvent(0.58f, "LeftShoot");

    /// <summary>Hit, knees give, falls on the back with the arms flung out; the reloads stop where they are.</summary>
    public static AnimationClip Death() =>
        AgentClipBuilder.Keys("Agent_Death", 1.3f, loop: false, fullBody: true,
                (0f, k => k.Stance()),
                (0.2f, k => k.Rotate(AgentJoints.Hips, -8f).Rotate(AgentJoints.Spine, -15f).Rotate(AgentJoints.Head, -20f)
                    .Leg(true, -10f, 30f).Leg(false, 5f, 30f).Arm(true, -30f, 20f, 35f).Arm(false, -30f, 20f, 35f).Plant()),
                (0.55f, k => k.Rotate(AgentJoints.Hips, -45f).MoveHips(new(0, -0.45f, -0.15f)).Rotate(AgentJoints.Spine, -10f)
                    .Rotate(AgentJoints.Head, -15f).Leg(true, -40f, 70f).Leg(false, -30f, 60f).Arm(true, -60f, 20f, 60f).Arm(false, -50f, 20f, 60f)),
                (0.9f, k => Lying(k, 0f)),
                (1.05f, k => Lying(k, 0.03f)),
                (1.3f, k => Lying(k, 0f)))
            .AddEvent(0f, "StopShootAnim");

    /// <summary>Trips and falls forward onto the hands, in slow motion as it lands, then settles back to idle.</summary>
    public static AnimationClip Fall() =>
        AgentClipBuilder.Keys("Agent_Fall", 1.1f, loop: false, fullBody: true,
                (0f, k => k.Stance()),
                (0.25f, k => k.Rotate(AgentJoints.Hips, 25f).Rotate(AgentJoints.Spine, 15f).Leg(true, -35f, 40f).Leg(false, 30f, 20f)
                    .Arm(true, -60f, 20f, 20f).Arm(false, -60f, 20f, 20f).Plant()),
                (0.6f, k => k.Rotate(AgentJoints.Hips, 60f).MoveHips(new(0, -0.5f, 0.3f)).Rotate(AgentJoints.Spine, 10f)
                    .Rotate(AgentJoints.Head, -30f).Leg(true, -20f, 60f).Leg(false, 15f, 40f).Arm(true, -120f, 20f, 15f).Arm(false, -120f, 20f, 15f)),
                (1.1f, k => k.Rotate(AgentJoints.Hips, 84f).MoveHips(new(0, -0.8f, 0.45f)).Rotate(AgentJoints.Head, -40f)
                    .Leg(true, 0f, 20f).Leg(false, 5f, 30f).Arm(true, -150f, 30f, 25f).Arm(false, -150f, 30f, 25f)))
            .AddEvent(0.55f, "SlowMo")
            .AddEvent(1f, "Idle");

    /// <summary>Winds up and lobs a gadget over the enemies: the run halts for it, "Skills" starts the gadgets.</summary>
    public static AnimationClip Final() =>
        AgentClipBuilder.Keys("Agent_Final", 1.6f, loop: false, fullBody: true,
                (0f, k => k.StandAim()),
                (0.4f, k => k.Stance().Rotate(AgentJoints.Spine, -2f, 25f, 0f).Arm(false, 50f, 95f, 35f).Arm(true, -75f, 10f, 10f)),
                (0.8f, k => k.Stance().Rotate(AgentJoints.Spine, 15f, -20f, 0f).Arm(false, -150f, 15f, 10f).Arm(true, 30f, 30f, 10f)
                    .Leg(true, -20f, 25f, splay: 5f).Plant()),
                (1.1f, k => k.Stance().Rotate(AgentJoints.Spine, 20f, -15f, 0f).Arm(false, -60f, 30f, 5f).Arm(true, 20f, 25f, 10f)),
                (1.6f, k => k.StandAim()))
            .AddEvent(0f, "StopMovement")
            .AddEvent(0.5f, "Skills")
            .AddEvent(1f, "StartMovement");

    /// <summary>No gadget: a finger to the earpiece and a shake of the head, then the scripts start the sneak.</summary>
    public static AnimationClip NoSkill()
    {
        void Ear(AgentPoseKey k, float shake) => k.Stance()
            .Reach(false, new(0.15f, 0.4f, 0.04f), Vector3.UnitY, new(1f, -0.3f, -0.5f))
            .Arm(true, 5f, 20f, 10f)
            .Rotate(AgentJoints.Head, 4f, shake, 8f);
        return AgentClipBuilder.Keys("Agent_NoSkill", 1.2f, loop: false, fullBody: true,
                (0f, k => k.StandAim()),
                (0.3f, k => Ear(k, 0f)),
                (0.55f, k => Ear(k, 14f)),
                (0.8f, k => Ear(k, -14f)),
                (0.95f, k => Ear(k, 0f)),
                (1.2f, k => k.StandAim()))
            .AddEvent(1f, "SneakAnim");
    }

    private static void Lying(AgentPoseKey k, float bounce) => k
        .Rotate(AgentJoints.Hips, -86f).MoveHips(new(0, -0.8f + bounce, -0.45f))
        .Rotate(AgentJoints.Spine, -3f).Rotate(AgentJoints.Head, -5f, 25f, 0f)
        .Leg(true, -8f, 15f, splay: 8f).Leg(false, -3f, 10f, splay: 6f)
        .Arm(true, -20f, 10f, 80f).Arm(false, -10f, 15f, 75f);
}
