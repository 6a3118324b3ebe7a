using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The gun handling. The loops and reloads of the gun layers key arms and hands only, so the legs,
/// hips and breathing of the base layer show through; the standing reloads of the end fight are the
/// same arm keys over the planted stance. Their events name the weapon scripts' operations.
/// </summary>
public static class AgentGunClips
{
    /// <summary>Seconds of one firing pass at "FireRate" 1: one shot per gun per pass, five a second.</summary>
    public const float ShotInterval = 0.2f;

    /// <summary>Seconds of every reload at "ShootSpeed" 1.</summary>
    public const float ReloadLength = 0.5f;

    private const float ShotPhase = 0.1f;
    private const float LeftShotPhase = 0.58f;
    // One gun: the left hand lets the clip go at the hip, then seats the new one.
    private const float DropPhase = 0.36f;
    private const float InsertPhase = 0.78f;
    // Two guns: both clips fall with the guns tipped down, and the new ones go in as they come back up.
    private const float DualDropPhase = 0.4f;
    private const float DualInsertPhase = 0.7f;

    private static readonly Vector3 TiltUp = new(0f, 0.7f, 1f);

    /// <summary>Aim and fire: one shot per pass, the kick at the event.</summary>
    public static AnimationClip GunShooting() =>
        AgentClipBuilder.Keys("Agent_GunShooting", ShotInterval, loop: true, fullBody: false,
                (0f, k => k.OneGunAim()),
                (0.125f * ShotInterval, k => k.OneGunAim(1f)),
                (0.5f * ShotInterval, k => k.OneGunAim(0.15f)),
                (0.8f * ShotInterval, k => k.OneGunAim()))
            .AddEvent(ShotPhase, "ShootInLevel");

    /// <summary>
    /// The bonus rifle: stock at the shoulder, left hand under the barrel. It fires by itself, so only a
    /// shudder; the events keep the pistol's rhythm so the muzzle flash and the shot sound keep coming.
    /// </summary>
    public static AnimationClip RifleShooting()
    {
        void Hold(AgentPoseKey k, float kick)
        {
            k.Reach(false, new(0.1f, 0.06f - 0.005f * kick, 0.2f - 0.02f * kick), new(0f, 0.02f + 0.04f * kick, 1f));
            k.Reach(true, new(-0.03f, 0.08f, 0.48f - 0.02f * kick), new(0f, 0.02f + 0.04f * kick, 1f), new(-0.8f, -1f, 0f));
        }
        return AgentClipBuilder.Keys("Agent_RifleShooting", ShotInterval, loop: true, fullBody: false,
                (0f, k => Hold(k, 0f)), (0.15f * ShotInterval, k => Hold(k, 1f)), (0.6f * ShotInterval, k => Hold(k, 0f)))
            .AddEvent(ShotPhase, "ShootInLevel");
    }

    /// <summary>Two guns firing in turn, right then left, each at the one gun's rate.</summary>
    public static AnimationClip DualShooting() =>
        AgentClipBuilder.Keys("Agent_DualShooting", ShotInterval, loop: true, fullBody: false,
                (0f, k => k.TwoGunAim()),
                (0.08f * ShotInterval, k => k.TwoGunAim(1f, 0f)),
                (0.32f * ShotInterval, k => k.TwoGunAim(0.1f, 0f)),
                (0.58f * ShotInterval, k => k.TwoGunAim(0f, 1f)),
                (0.82f * ShotInterval, k => k.TwoGunAim(0f, 0.1f)))
            .AddEvent(ShotPhase, "ShootInLevel")
            .AddEvent(LeftShotPhase, "LeftShootInLevel");

    public static AnimationClip GunReload() =>
        OneGunReload("Agent_GunReload", standing: false)
            .AddEvent(DropPhase, "DropClip")
            .AddEvent(InsertPhase, "PlaySFX")
            .AddEvent(1f, "Reloaded");

    /// <summary>The end fight's reload; at its end the scripts resume the standing fire themselves.</summary>
    public static AnimationClip StandingReload() =>
        OneGunReload("Agent_Reload", standing: true)
            .AddEvent(DropPhase, "DropClip")
            .AddEvent(1f, "ShootAnim");

    public static AnimationClip DualReload() =>
        TwoGunReload("Agent_DualReload", standing: false)
            .AddEvent(DualDropPhase, "DropClipBoth")
            .AddEvent(DualInsertPhase, "PlaySFX")
            .AddEvent(1f, "Reloaded");

    public static AnimationClip StandingDualReload() =>
        TwoGunReload("Agent_StandingDualReload", standing: true)
            .AddEvent(DualDropPhase, "DropClipBoth")
            .AddEvent(1f, "DualShootAnim");

    /// <summary>Gun tipped up, the left hand drops the clip at the hip and slaps in a new one.</summary>
    private static AnimationClip OneGunReload(string name, bool standing) =>
        Reload(name, standing,
            (0f, k => k.OneGunAim()),
            (0.17f, k => k.Reach(false, new(0.1f, 0.02f, 0.3f), TiltUp).Reach(true, new(-0.1f, -0.05f, 0.25f), new(0f, -1f, 0.3f))),
            (0.35f, k => k.Reach(false, new(0.1f, 0.02f, 0.3f), TiltUp).Reach(true, new(-0.22f, -0.34f, 0.06f), new(0f, -1f, 0.2f))),
            (0.61f, k => k.Reach(false, new(0.1f, 0.02f, 0.3f), TiltUp).Reach(true, new(0.06f, -0.05f, 0.3f), TiltUp)),
            (InsertPhase, k => k.Reach(false, new(0.09f, 0.05f, 0.33f), TiltUp).Reach(true, new(0.05f, -0.01f, 0.31f), TiltUp)),
            (1f, k => k.OneGunAim()));

    /// <summary>Both guns tipped up together, both clips dropped at once.</summary>
    private static AnimationClip TwoGunReload(string name, bool standing)
    {
        void Tipped(AgentPoseKey k, float down) =>
            k.Reach(false, new(0.13f, 0.02f - 0.12f * down, 0.28f), TiltUp).Reach(true, new(-0.13f, 0.02f - 0.12f * down, 0.28f), TiltUp);
        return Reload(name, standing,
            (0f, k => k.TwoGunAim()),
            (0.2f, k => Tipped(k, 0f)),
            (DualDropPhase, k => Tipped(k, 1f)),
            (DualInsertPhase, k => Tipped(k, 0.2f)),
            (1f, k => k.TwoGunAim()));
    }

    /// <summary>A reload keyed by phase; standing, the arms go over the planted stance and the clip drives the whole body.</summary>
    private static AnimationClip Reload(string name, bool standing, params (float phase, Action<AgentPoseKey> arms)[] keys) =>
        AgentClipBuilder.Keys(name, ReloadLength, loop: false, fullBody: standing,
            keys.Select(key => (key.phase * ReloadLength, standing ? k => key.arms(k.Stance()) : key.arms)).ToArray());
}
