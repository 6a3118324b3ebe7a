using System.Numerics;

namespace Dossier.Content;

/// <summary>Poses several clips share, so that one clip ends where the next begins.</summary>
public static class AgentPoses
{
    // Wrist targets in chest space: the right hand holds the gun a little right of centre, the left cups it.
    private static readonly Vector3 OneGunRight = new(0.07f, 0.14f, 0.44f);
    private static readonly Vector3 OneGunLeft = new(0.01f, 0.09f, 0.4f);
    private static readonly Vector3 TwoGunRight = new(0.17f, 0.14f, 0.45f);
    private static readonly Vector3 RecoilKick = new(0f, 0.03f, -0.05f);
    private static readonly Vector3 Forward = Vector3.UnitZ;
    private static readonly Vector3 RecoilAim = new(0f, 0.22f, 1f);

    /// <summary>One gun in both hands, pointed ahead; <paramref name="recoil"/> 0..1 kicks it up and back.</summary>
    public static AgentPoseKey OneGunAim(this AgentPoseKey k, float recoil = 0f)
    {
        var aim = Vector3.Lerp(Forward, RecoilAim, recoil);
        k.Reach(false, OneGunRight + RecoilKick * recoil, aim);
        return k.Reach(true, OneGunLeft + RecoilKick * recoil, aim, new Vector3(-0.4f, -1f, -0.2f));
    }

    /// <summary>A gun in each hand, both pointed ahead, each with its own kick.</summary>
    public static AgentPoseKey TwoGunAim(this AgentPoseKey k, float recoilRight = 0f, float recoilLeft = 0f)
    {
        k.Reach(false, TwoGunRight + RecoilKick * recoilRight, Vector3.Lerp(Forward, RecoilAim, recoilRight));
        return k.Reach(true, AgentProportions.Side(TwoGunRight, true) + RecoilKick * recoilLeft,
            Vector3.Lerp(Forward, RecoilAim, recoilLeft));
    }

    /// <summary>Standing with the left foot a little ahead, breathing (−1..1), hips planted.</summary>
    public static AgentPoseKey Stance(this AgentPoseKey k, float breath = 0f)
    {
        k.Leg(true, -12f, 8f, splay: 5f).Leg(false, 10f, 6f, splay: 5f);
        k.Rotate(AgentJoints.Hips, 0f, -6f, 0f);
        k.Rotate(AgentJoints.Spine, 3f + 0.6f * breath, 4f, 0f);
        k.Rotate(AgentJoints.Chest, -1.5f * breath, 2f, 0f);
        k.Rotate(AgentJoints.Neck, 0f);
        k.Rotate(AgentJoints.Head, 3f);
        return k.Plant();
    }

    /// <summary>Standing guard, aiming one gun.</summary>
    public static AgentPoseKey StandAim(this AgentPoseKey k, float breath = 0f, float recoil = 0f) =>
        k.Stance(breath).OneGunAim(recoil);

    public static float Wave(float phase, float offset = 0f) => MathF.Sin(2f * MathF.PI * (phase + offset));

    /// <summary>0 → 1 → 0 over [start, end] of the phase, 0 outside it.</summary>
    public static float Bump(float phase, float start, float end) =>
        phase <= start || phase >= end ? 0f : MathF.Sin(MathF.PI * (phase - start) / (end - start));

    public static float Wrap(float phase) => phase - MathF.Floor(phase);
}
