using Dossier.Engine;
using static Dossier.Content.AgentPoses;

namespace Dossier.Content;

/// <summary>The track gunman's clips: aiming down the track, firing, and slumping where it stands.</summary>
public static class EnemyGunmanClips
{
    /// <summary>Seconds between two shots.</summary>
    public const float ShotInterval = 0.6f;

    private const float ShotPhase = 0.08f;

    /// <summary>Waiting on its post with the gun up, breathing and swaying a touch.</summary>
    public static AnimationClip Aim() => AgentClipBuilder.Cycle("Enemy02_Aim", 2.4f, 10, fullBody: true, k =>
    {
        float breath = Wave(k.Phase);
        k.Stance(breath).RifleAim();
        k.Rotate(AgentJoints.Head, 6f, 3f * Wave(k.Phase, 0.2f), 0f);
    });

    public static AnimationClip Shooting() =>
        AgentClipBuilder.Keys("Enemy02_Shooting", ShotInterval, loop: true, fullBody: true,
                (0f, k => k.Stance().RifleAim()),
                (0.05f, k => k.Stance().RifleAim(1f)),
                (0.2f, k => k.Stance().RifleAim(0.25f)),
                (0.4f, k => k.Stance().RifleAim()),
                (ShotInterval, k => k.Stance().RifleAim()))
            .AddEvent(ShotPhase, "Shoot");

    /// <summary>Hit: a jolt, the knees fold to the ground and the body slumps forward over them, the gun hanging.</summary>
    public static AnimationClip Death() =>
        AgentClipBuilder.Keys("Enemy02_Death", 1.2f, loop: false, fullBody: true,
                (0f, k => k.Stance().RifleAim()),
                (0.15f, k => k.Rotate(AgentJoints.Spine, -15f).Rotate(AgentJoints.Head, -20f).Leg(true, -10f, 15f).Leg(false, 8f, 15f)
                    .RifleLowered().Plant()),
                (0.55f, k => Kneel(k, 0.6f)),
                (0.9f, k => Kneel(k, 1f)),
                (1.2f, k => Kneel(k, 1f).Rotate(AgentJoints.Head, 40f, 15f, 0f)))
            .AddEvent(0.45f, SoundCue.CueEvent);

    /// <summary>Kneeling, thighs upright and shins flat behind; <paramref name="slump"/> 0..1 folds the body over.</summary>
    private static AgentPoseKey Kneel(AgentPoseKey k, float slump) => k
        .MoveHips(new(0, -0.43f, 0f))
        .Rotate(AgentJoints.Hips, 10f * slump)
        .Leg(true, -5f, 95f, splay: 6f).Leg(false, 5f, 90f, splay: 6f)
        .Rotate(AgentJoints.Spine, 40f * slump).Rotate(AgentJoints.Chest, 15f * slump).Rotate(AgentJoints.Head, 30f * slump)
        .Arm(true, 5f, 15f, 10f).Arm(false, -10f, 25f, 8f);
}
