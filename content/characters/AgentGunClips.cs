using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// Upper-body clips of the gun layers: arms and hands only, so the legs, hips and breathing of the
/// base layer show through. Their events name the weapon scripts' operations.
/// </summary>
public static class AgentGunClips
{
    private static readonly Vector3 TiltUp = new(0f, 0.7f, 1f);

    /// <summary>Aim and fire: one shot per pass, the kick at the event.</summary>
    public static AnimationClip GunShooting() =>
        AgentClipBuilder.Keys("Agent_GunShooting", 0.4f, loop: true, fullBody: false,
                (0f, k => k.OneGunAim()),
                (0.04f, k => k.OneGunAim(1f)),
                (0.16f, k => k.OneGunAim(0.15f)),
                (0.26f, k => k.OneGunAim()))
            .AddEvent(0.1f, "ShootInLevel");

    /// <summary>Gun tipped up, the left hand drops the clip at the hip and slaps in a new one.</summary>
    public static AnimationClip GunReload() =>
        AgentClipBuilder.Keys("Agent_GunReload", 0.9f, loop: false, fullBody: false,
                (0f, k => k.OneGunAim()),
                (0.15f, k => k.Reach(false, new(0.1f, 0.02f, 0.3f), TiltUp).Reach(true, new(-0.1f, -0.05f, 0.25f), new(0f, -1f, 0.3f))),
                (0.32f, k => k.Reach(false, new(0.1f, 0.02f, 0.3f), TiltUp).Reach(true, new(-0.22f, -0.34f, 0.06f), new(0f, -1f, 0.2f))),
                (0.55f, k => k.Reach(false, new(0.1f, 0.02f, 0.3f), TiltUp).Reach(true, new(0.06f, -0.05f, 0.3f), TiltUp)),
                (0.7f, k => k.Reach(false, new(0.09f, 0.05f, 0.33f), TiltUp).Reach(true, new(0.05f, -0.01f, 0.31f), TiltUp)),
                (0.9f, k => k.OneGunAim()))
            .AddEvent(0.36f, "DropClip");

    /// <summary>The bonus rifle: stock at the shoulder, left hand under the barrel; it fires by itself, so only a shudder.</summary>
    public static AnimationClip RifleShooting()
    {
        void Hold(AgentPoseKey k, float kick)
        {
            k.Reach(false, new(0.1f, 0.06f - 0.005f * kick, 0.2f - 0.02f * kick), new(0f, 0.02f + 0.04f * kick, 1f));
            k.Reach(true, new(-0.03f, 0.08f, 0.48f - 0.02f * kick), new(0f, 0.02f + 0.04f * kick, 1f), new(-0.8f, -1f, 0f));
        }
        return AgentClipBuilder.Keys("Agent_RifleShooting", 0.2f, loop: true, fullBody: false,
            (0f, k => Hold(k, 0f)), (0.04f, k => Hold(k, 1f)), (0.12f, k => Hold(k, 0f)));
    }

    /// <summary>Two guns firing in turn, right then left.</summary>
    public static AnimationClip DualShooting() =>
        AgentClipBuilder.Keys("Agent_DualShooting", 0.5f, loop: true, fullBody: false,
                (0f, k => k.TwoGunAim()),
                (0.04f, k => k.TwoGunAim(1f, 0f)),
                (0.16f, k => k.TwoGunAim(0.1f, 0f)),
                (0.29f, k => k.TwoGunAim(0f, 1f)),
                (0.41f, k => k.TwoGunAim(0f, 0.1f)))
            .AddEvent(0.08f, "ShootInLevel")
            .AddEvent(0.58f, "LeftShootInLevel");

    /// <summary>Both guns tipped up together, both clips dropped at once.</summary>
    public static AnimationClip DualReload()
    {
        void Tipped(AgentPoseKey k, float down) =>
            k.Reach(false, new(0.13f, 0.02f - 0.12f * down, 0.28f), TiltUp).Reach(true, new(-0.13f, 0.02f - 0.12f * down, 0.28f), TiltUp);
        return AgentClipBuilder.Keys("Agent_DualReload", 1f, loop: false, fullBody: false,
                (0f, k => k.TwoGunAim()),
                (0.2f, k => Tipped(k, 0f)),
                (0.4f, k => Tipped(k, 1f)),
                (0.7f, k => Tipped(k, 0.2f)),
                (1f, k => k.TwoGunAim()))
            .AddEvent(0.4f, "DropClipBoth");
    }
}
