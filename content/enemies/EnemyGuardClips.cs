using Dossier.Engine;
using Dossier.Game;
using static Dossier.Content.AgentPoses;

namespace Dossier.Content;

/// <summary>The end guard's clips: watching with the gun lowered, advancing with it raised, firing, and falling for good.</summary>
public static class EnemyGuardClips
{
    /// <summary>Seconds between two shots at "ShotSpeed" 1.</summary>
    public const float ShotInterval = 1.2f;

    /// <summary>Stride cycles per second while advancing at the guard's walking speed.</summary>
    public const float StrideCadence = 2f;

    private const float ShotPhase = 0.06f;

    /// <summary>Where the fall has laid the body on the ground (the first prone key, 1.1 s of 1.4).</summary>
    private const float LetGoPhase = 0.8f;

    /// <summary>Standing guard: breathing, the head slowly scanning the area.</summary>
    public static AnimationClip Idle() => AgentClipBuilder.Cycle("Enemy01_Idle", 3.2f, 12, fullBody: true, k =>
    {
        float breath = Wave(k.Phase);
        k.Stance(breath).RifleLowered(breath);
        k.Rotate(AgentJoints.Head, 4f, 14f * Wave(k.Phase, 0.3f), 0f);
    });

    /// <summary>A brisk advance with the gun up: short strides, a little twist, the gun kept level.</summary>
    public static AnimationClip Walk() => AgentClipBuilder.Cycle("Enemy01_Walk", 1f / StrideCadence, 16, fullBody: true, k =>
    {
        float p = k.Phase;
        foreach (bool left in new[] { true, false })
        {
            float phase = left ? p : Wrap(p + 0.5f);
            k.Leg(left, -28f * MathF.Cos(2f * MathF.PI * phase), 15f + 55f * Bump(phase, 0.5f, 1f), splay: 3f);
        }
        float twist = 5f * MathF.Cos(2f * MathF.PI * p);
        k.Rotate(AgentJoints.Hips, 0f, twist, 0f);
        k.Rotate(AgentJoints.Spine, 10f, -twist, 0f);
        k.Rotate(AgentJoints.Chest, -4f, 0f, 0f);
        k.Rotate(AgentJoints.Neck, 0f);
        k.Rotate(AgentJoints.Head, -6f);
        k.RifleAim();
        k.Plant(0.02f * Bump(Wrap(2f * p), 0.7f, 1f));
    });

    /// <summary>Aimed fire, one shot per pass with the kick at the event.</summary>
    public static AnimationClip Shooting() =>
        AgentClipBuilder.Keys("Enemy01_Shooting", ShotInterval, loop: true, fullBody: true,
                (0f, k => k.Stance().RifleAim()),
                (0.05f, k => k.Stance().RifleAim(1f)),
                (0.22f, k => k.Stance().RifleAim(0.2f)),
                (0.45f, k => k.Stance(0.5f).RifleAim()),
                (ShotInterval, k => k.Stance().RifleAim()))
            .AddEvent(ShotPhase, "Shoot");

    /// <summary>
    /// Hit in the chest: rocks back, the knees give, and it topples forward onto its face; once down, the body is
    /// let go to the ragdoll, so it settles limp rather than holding the last key.
    /// </summary>
    public static AnimationClip Death() =>
        AgentClipBuilder.Keys("Enemy01_Death", 1.4f, loop: false, fullBody: true,
                (0f, k => k.Stance().RifleAim()),
                (0.18f, k => k.Rotate(AgentJoints.Hips, -10f).Rotate(AgentJoints.Spine, -18f).Rotate(AgentJoints.Head, -25f)
                    .Leg(true, -12f, 20f, splay: 4f).Leg(false, 8f, 20f, splay: 4f).RifleLowered().Plant()),
                (0.5f, k => k.Rotate(AgentJoints.Hips, 10f).Rotate(AgentJoints.Spine, 25f).Rotate(AgentJoints.Head, 10f)
                    .Leg(true, -80f, 110f, splay: 6f).Leg(false, -70f, 115f, splay: 6f)
                    .Arm(true, -20f, 30f, 15f).Arm(false, -25f, 35f, 15f).Plant()),
                (0.85f, k => k.Rotate(AgentJoints.Hips, 55f).MoveHips(new(0, -0.55f, 0.25f)).Rotate(AgentJoints.Spine, 15f)
                    .Rotate(AgentJoints.Head, -20f).Leg(true, -50f, 80f).Leg(false, -40f, 70f)
                    .Arm(true, -110f, 20f, 20f).Arm(false, -100f, 25f, 20f)),
                (1.1f, k => Prone(k, 0.04f)),
                (1.4f, k => Prone(k, 0f)))
            .AddEvent(0.72f, SoundCue.CueEvent)
            .AddEvent(LetGoPhase, EnemyRagdoll.LetGoEvent);

    private static void Prone(AgentPoseKey k, float bounce) => k
        .Rotate(AgentJoints.Hips, 86f).MoveHips(new(0, -0.82f + bounce, 0.5f))
        .Rotate(AgentJoints.Spine, 2f).Rotate(AgentJoints.Head, -35f, -30f, 0f)
        .Leg(true, 3f, 12f, splay: 10f).Leg(false, -4f, 30f, splay: 6f)
        .Arm(true, -150f, 25f, 35f).Arm(false, -40f, 60f, 70f);
}
