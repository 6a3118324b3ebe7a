using System.Numerics;

namespace Dossier.Content;

/// <summary>
/// How the enemies hold their long guns, in the agent rig's chest space: the right hand on the grip, the left
/// under the fore-end a hand's reach further along the barrel, the stock tucked into the shoulder.
/// </summary>
public static class EnemyPoses
{
    private static readonly Vector3 AimWrist = new(0.1f, 0.12f, 0.22f);
    private static readonly Vector3 AimDirection = new(0f, 0.02f, 1f);
    private static readonly Vector3 RecoilAim = new(0f, 0.16f, 1f);
    private static readonly Vector3 RecoilKick = new(0f, 0.015f, -0.04f);
    private static readonly Vector3 LowWrist = new(0.13f, -0.1f, 0.2f);
    private static readonly Vector3 LowDirection = new(0.12f, -0.6f, 1f);
    private static readonly Vector3 SupportOffset = new(-0.13f, 0.02f, 0f);
    private static readonly Vector3 SupportElbow = new(-0.8f, -1f, 0f);
    private const float SupportReach = 0.28f;

    /// <summary>The gun at the shoulder, pointed ahead; <paramref name="recoil"/> 0..1 kicks it up and back.</summary>
    public static AgentPoseKey RifleAim(this AgentPoseKey k, float recoil = 0f) =>
        k.Rifle(AimWrist + RecoilKick * recoil, Vector3.Lerp(AimDirection, RecoilAim, recoil));

    /// <summary>At the ready but lowered: the muzzle angled at the ground ahead, rising a little with each breath.</summary>
    public static AgentPoseKey RifleLowered(this AgentPoseKey k, float breath = 0f) =>
        k.Rifle(LowWrist + new Vector3(0f, 0.01f * breath, 0f), LowDirection);

    /// <summary>Both hands on the gun: the grip at <paramref name="wrist"/>, the barrel along <paramref name="aim"/>.</summary>
    public static AgentPoseKey Rifle(this AgentPoseKey k, Vector3 wrist, Vector3 aim)
    {
        var barrel = Vector3.Normalize(aim);
        k.Reach(false, wrist, barrel);
        return k.Reach(true, wrist + barrel * SupportReach + SupportOffset, barrel, SupportElbow);
    }
}
