using Dossier.Engine;
using static Dossier.Content.AgentPoses;

namespace Dossier.Content;

/// <summary>The full-body loops: breathing idle, the run cycle, the crouched two-handed walk.</summary>
public static class AgentLocomotionClips
{
    /// <summary>Run cycles per second at speed 1.</summary>
    public const float RunCadence = 1.4f;

    /// <summary>Breathing and a slow sway; each pass lets the reloads run again if something held them.</summary>
    public static AnimationClip Idle() => AgentClipBuilder.Cycle("Agent_Idle", 3f, 12, fullBody: true, k =>
    {
        float breath = Wave(k.Phase);
        float sway = Wave(k.Phase, 0.15f);
        k.Rotate(AgentJoints.Hips, 0f, 0f, 1.2f * sway).MoveHips(new(0.008f * sway, 0, 0));
        k.Leg(true, -2f, 5f, splay: 4f).Leg(false, 2f, 5f, splay: 4f);
        k.Rotate(AgentJoints.Spine, 2f + 0.6f * breath, 0f, -1f * sway);
        k.Rotate(AgentJoints.Chest, -1.5f * breath, 0f, 0f);
        k.Rotate(AgentJoints.Neck, 0f);
        k.Rotate(AgentJoints.Head, 2f, 5f * Wave(k.Phase, 0.4f), 0f);
        k.Arm(true, 4f + breath, 12f, 7f).Arm(false, 4f + breath, 12f, 7f);
        k.Plant();
    }).AddEvent(0f, "StartShootAnim");

    /// <summary>
    /// Legs and arms swing in opposition; the hips twist with the forward leg, the spine leans in and
    /// counter-twists so the chest (and the gun) stays square to the track. The footstep events fall on
    /// each heel strike: the left leg lands at the start of the cycle, the right halfway.
    /// </summary>
    public static AnimationClip Run() => AgentClipBuilder.Cycle("Agent_Run", 1f / RunCadence, 16, fullBody: true, k =>
    {
        float p = k.Phase;
        float c = MathF.Cos(2f * MathF.PI * p);
        LegStride(k, true, p);
        LegStride(k, false, Wrap(p + 0.5f));
        float twist = 8f * c;
        k.Rotate(AgentJoints.Hips, 0f, twist, 0f);
        k.Rotate(AgentJoints.Spine, 12f, -twist, 0f);
        k.Rotate(AgentJoints.Chest, -9f, 0f, 0f);
        k.Rotate(AgentJoints.Neck, 0f);
        k.Rotate(AgentJoints.Head, -5f);
        k.Arm(true, 35f * c, 85f - 12f * c, 8f).Arm(false, -35f * c, 85f + 12f * c, 8f);
        // Both feet leave the ground briefly after each toe-off.
        k.Plant(0.035f * Bump(Wrap(2f * p), 0.8f, 1f));
    }).AddEvent(0f, "LeftFoot").AddEvent(0.5f, "RightFoot");

    public static AnimationClip SneakyWalk() => AgentClipBuilder.Cycle("Agent_SneakyWalk-2Hands", 1.1f, 16, fullBody: true, k =>
    {
        float p = k.Phase;
        foreach (bool left in new[] { true, false })
        {
            float phase = left ? p : Wrap(p + 0.5f);
            k.Leg(left, -22f * MathF.Cos(2f * MathF.PI * phase), 35f + 35f * Bump(phase, 0.5f, 1f), splay: 4f);
        }
        float twist = 4f * MathF.Cos(2f * MathF.PI * p);
        k.Rotate(AgentJoints.Hips, 0f, twist, 0f);
        k.Rotate(AgentJoints.Spine, 20f, -twist, 0f);
        k.Rotate(AgentJoints.Chest, -6f, 0f, 0f);
        k.Rotate(AgentJoints.Neck, 0f);
        k.Rotate(AgentJoints.Head, -12f);
        k.Reach(false, new(0.06f, -0.02f, 0.38f), new(0f, -0.3f, 1f));
        k.Reach(true, new(0f, -0.05f, 0.34f), new(0f, -0.3f, 1f), new(-0.4f, -1f, -0.2f));
        k.Plant();
    });

    /// <summary>One leg's stride: contact with the leg ahead at phase 0, toe-off at 0.4, then the swing with the heel kicked up.</summary>
    private static void LegStride(AgentPoseKey k, bool left, float phase)
    {
        float swing = -35f * MathF.Cos(2f * MathF.PI * phase) - 5f;
        float knee = phase < 0.4f
            ? 15f + 30f * MathF.Sin(MathF.PI * phase / 0.4f)
            : 15f + 95f * MathF.Sin(MathF.PI * (phase - 0.4f) / 0.6f);
        k.Leg(left, swing, knee, splay: 2f, toe: 30f * Bump(phase, 0.3f, 0.9f));
    }
}
