using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// Pop-in animations for labels and icons, keyed on the animator's own object, so they fit any object they
/// are put on. The controllers are shared data, built once.
/// </summary>
public static class PopAnimations
{
    public const string Hidden = "Hidden";
    public const string Pop = "Pop";
    public const string Show = "Show";
    public const string Rest = "Rest";

    /// <summary>Seconds the crit popup lives: it has shrunk away by then.</summary>
    public const float CritPopupLength = 0.9f;

    private const float CartridgePopLength = 0.25f;
    private const float BannerLength = 1.75f;
    private const float CritRise = 1f;

    private static readonly Lazy<AnimatorController> SharedCartridge = new(BuildCartridge);
    private static readonly Lazy<AnimatorController> SharedBanner = new(BuildBanner);
    private static readonly Lazy<AnimatorController> SharedCrit = new(BuildCrit);
    private static readonly Lazy<AnimatorController> SharedLevelUp = new(() => BuildLevelUp("LevelUpPulse", EvolveBar.LevelUpTrigger));
    private static readonly Lazy<AnimatorController> SharedMenuLevelUp =
        new(() => BuildLevelUp("MenuLevelUpPulse", LevelProgressBar.LevelUpTrigger));

    /// <summary>Hidden at scale 0 until "Hit", then a quick pop to 1.5 and back to nothing.</summary>
    public static AnimatorController Cartridge => SharedCartridge.Value;

    /// <summary>Hidden at scale 0 until "Upgrade", then it overshoots in, holds a moment and shrinks away.</summary>
    public static AnimatorController UpgradeBanner => SharedBanner.Value;

    /// <summary>
    /// Plays once from the start: pops in, rises a unit and shrinks away over <see cref="CritPopupLength"/>.
    /// The rise keys the object's local position, so the animated object sits under a parent placed at the hit.
    /// </summary>
    public static AnimatorController CritPopup => SharedCrit.Value;

    /// <summary>At rest at full size; "LevelUp" swells it by a fifth and settles it back, for the evolution bar.</summary>
    public static AnimatorController LevelUpPulse => SharedLevelUp.Value;

    /// <summary>The same swell on the menu's level badge, on the experience bar's "LevelUp".</summary>
    public static AnimatorController MenuLevelUpPulse => SharedMenuLevelUp.Value;

    private static AnimationClip HiddenClip() => new AnimationClip("Pop_Hidden", 1f, loop: true).Scale(AnimationClip.Self, 0f, Vector3.Zero);

    private static AnimatorController BuildCartridge()
    {
        var pop = new AnimationClip("Pop_Cartridge", CartridgePopLength)
            .Scale(AnimationClip.Self, 0f, Vector3.Zero)
            .Scale(AnimationClip.Self, 0.09f, new Vector3(1.5f))
            .Scale(AnimationClip.Self, CartridgePopLength, Vector3.Zero);
        return Triggered("Cartridge", AmmoManager.HitTrigger, pop);
    }

    private static AnimatorController BuildBanner()
    {
        var show = new AnimationClip("Pop_Banner", BannerLength)
            .Scale(AnimationClip.Self, 0f, Vector3.Zero)
            .Scale(AnimationClip.Self, 0.15f, new Vector3(1.25f))
            .Scale(AnimationClip.Self, 0.3f, Vector3.One)
            .Scale(AnimationClip.Self, 1.5f, Vector3.One)
            .Scale(AnimationClip.Self, BannerLength, Vector3.Zero);
        return Triggered("UpgradeBanner", CharacterModel.UpgradeTrigger, show);
    }

    /// <summary>Idle hidden; the trigger starts the clip from any state, even over itself, and the end hides it again.</summary>
    private static AnimatorController Triggered(string name, string trigger, AnimationClip clip) =>
        AnimatorController.Create(name)
            .Trigger(trigger)
            .Layer("Base", l => l
                .State(Hidden, HiddenClip())
                .State(Show, clip)
                .FromAnyState(Show, t => t.OnTrigger(trigger).AllowSelf().Fade(0f))
                .Transition(Show, Hidden, t => t.AtExitTime().Fade(0f)))
            .Build();

    private static AnimatorController BuildCrit()
    {
        var clip = new AnimationClip("Pop_Crit", CritPopupLength)
            .Scale(AnimationClip.Self, 0f, Vector3.Zero)
            .Scale(AnimationClip.Self, 0.12f, new Vector3(1.3f))
            .Scale(AnimationClip.Self, 0.24f, Vector3.One)
            .Scale(AnimationClip.Self, 0.7f, Vector3.One)
            .Scale(AnimationClip.Self, CritPopupLength, Vector3.Zero)
            .Move(AnimationClip.Self, 0f, Vector3.Zero)
            .Move(AnimationClip.Self, 0.3f, new Vector3(0, CritRise * 0.6f, 0))
            .Move(AnimationClip.Self, CritPopupLength, new Vector3(0, CritRise, 0));
        return AnimatorController.Create("CritPopup")
            .Layer("Base", l => l.State(Pop, clip))
            .Build();
    }

    private static AnimatorController BuildLevelUp(string name, string trigger)
    {
        var rest = new AnimationClip("Pop_Rest", 1f, loop: true).Scale(AnimationClip.Self, 0f, Vector3.One);
        var pulse = new AnimationClip("Pop_LevelUp", 0.45f)
            .Scale(AnimationClip.Self, 0f, Vector3.One)
            .Scale(AnimationClip.Self, 0.12f, new Vector3(1.2f))
            .Scale(AnimationClip.Self, 0.45f, Vector3.One);
        return AnimatorController.Create(name)
            .Trigger(trigger)
            .Layer("Base", l => l
                .State(Rest, rest)
                .State(Pop, pulse)
                .FromAnyState(Pop, t => t.OnTrigger(trigger).AllowSelf().Fade(0f))
                .Transition(Pop, Rest, t => t.AtExitTime().Fade(0f)))
            .Build();
    }
}
