using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The pickups' and props' animations: the turning coin and pedestal weapon, the power-up's exit with its
/// upgrade message, and the door swinging open. Controllers are shared data, built once.
/// </summary>
public static class PickupAnimations
{
    public const string Disappear = "Disappear";
    public const string Open = "Open";
    public const string Idle = "Idle";
    public const string Closed = "Closed";
    public const string Spin = "Spin";
    /// <summary>The power-up's part that stays after the board is gone and shrinks away with it.</summary>
    public const string Frame = "Frame";
    public const string UpgradeText = "UpgradeText";
    public const string LeafLeft = "LeafLeft";
    public const string LeafRight = "LeafRight";

    /// <summary>Degrees each door leaf turns, away from the agent.</summary>
    public const float DoorSwing = 100f;
    public const float DoorOpenLength = 0.7f;
    public const float DisappearLength = 1.6f;
    /// <summary>How far the upgrade message rises over its holder while it shows.</summary>
    public const float MessageRise = 0.9f;

    private static readonly Lazy<AnimatorController> SharedCoin = new(() => Turning("CoinSpin", 1.1f));
    private static readonly Lazy<AnimatorController> SharedSlow = new(() => Turning("SlowSpin", 3.2f));
    private static readonly Lazy<AnimatorController> SharedPowerUp = new(BuildPowerUp);
    private static readonly Lazy<AnimatorController> SharedDoor = new(BuildDoor);

    /// <summary>A full turn about y every 1.1 s, for coins.</summary>
    public static AnimatorController CoinSpin => SharedCoin.Value;

    /// <summary>A slow turn about y, for things on show (the health pack, the pedestal's weapon).</summary>
    public static AnimatorController SlowSpin => SharedSlow.Value;

    /// <summary>Waits with the message hidden; "Disappear" shrinks the frame away and pops the message up, rising, then away.</summary>
    public static AnimatorController PowerUp => SharedPowerUp.Value;

    /// <summary>Closed until "Open", then both leaves swing away from the agent, overshoot a little and settle open.</summary>
    public static AnimatorController Door => SharedDoor.Value;

    private static AnimatorController Turning(string name, float period)
    {
        var clip = new AnimationClip(name, period, loop: true);
        for (int i = 0; i <= 4; i++) clip.Rotate(AnimationClip.Self, period * i / 4f, new Vector3(0f, 90f * i, 0f));
        return AnimatorController.Create(name).Layer("Base", l => l.State(Spin, clip)).Build();
    }

    private static AnimatorController BuildPowerUp()
    {
        var idle = new AnimationClip("PowerUp_Idle", 1f, loop: true)
            .Scale(Frame, 0f, Vector3.One)
            .Scale(UpgradeText, 0f, Vector3.Zero)
            .Move(UpgradeText, 0f, Vector3.Zero);
        var gone = new AnimationClip("PowerUp_Disappear", DisappearLength)
            .Scale(Frame, 0f, Vector3.One)
            .Scale(Frame, 0.1f, new Vector3(1.08f))
            .Scale(Frame, 0.35f, Vector3.Zero)
            .Scale(UpgradeText, 0f, Vector3.Zero)
            .Scale(UpgradeText, 0.15f, new Vector3(1.3f))
            .Scale(UpgradeText, 0.3f, Vector3.One)
            .Scale(UpgradeText, 1.3f, Vector3.One)
            .Scale(UpgradeText, DisappearLength, Vector3.Zero)
            .Move(UpgradeText, 0f, Vector3.Zero)
            .Move(UpgradeText, 0.3f, new Vector3(0f, MessageRise * 0.5f, 0f))
            .Move(UpgradeText, DisappearLength, new Vector3(0f, MessageRise, 0f));
        return AnimatorController.Create("PowerUp")
            .Trigger(Game.PowerUp.DisappearTrigger)
            .Layer("Base", l => l
                .State(Idle, idle)
                .State(Disappear, gone)
                .Transition(Idle, Disappear, t => t.OnTrigger(Game.PowerUp.DisappearTrigger).Fade(0f)))
            .Build();
    }

    private static AnimatorController BuildDoor()
    {
        var closed = new AnimationClip("Door_Closed", 1f, loop: true)
            .Rotate(LeafLeft, 0f, Vector3.Zero)
            .Rotate(LeafRight, 0f, Vector3.Zero);
        var open = new AnimationClip("Door_Open", DoorOpenLength);
        foreach (var (leaf, sign) in new[] { (LeafLeft, -1f), (LeafRight, 1f) })
        {
            open.Rotate(leaf, 0f, Vector3.Zero)
                .Rotate(leaf, DoorOpenLength * 0.7f, new Vector3(0f, sign * (DoorSwing + 6f), 0f))
                .Rotate(leaf, DoorOpenLength, new Vector3(0f, sign * DoorSwing, 0f));
        }
        return AnimatorController.Create("Door")
            .Trigger(CollecDoor.OpenTrigger)
            .Layer("Base", l => l
                .State(Closed, closed)
                .State(Open, open)
                .Transition(Closed, Open, t => t.OnTrigger(CollecDoor.OpenTrigger).Fade(0f)))
            .Build();
    }
}
