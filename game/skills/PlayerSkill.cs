using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The gadget launcher. Until the gadgets themselves are in the game it reports what it would launch, so the
/// level-end gadget sequence can already be played and checked; the agent's skill sparkle is real already.
/// </summary>
public sealed class PlayerSkill : Behaviour
{
    private static PlayerSkill? s_Instance;

    public ParticleEffect? skillParticle;
    public AudioPlayer? audio;
    public AudioClip? skillSFX;

    public static PlayerSkill? Instance => SingleInstance.Live(s_Instance);

    protected override void Awake() => SingleInstance.Claim(ref s_Instance, this);

    protected override void OnDestroy() => SingleInstance.Release(ref s_Instance, this);

    protected override void Start() => skillParticle = PlayerModelControl.Instance?.GetSkillParticle() ?? skillParticle;

    public void ThrowDistractor() => Launch("distractor", null);
    public void ThrowDistractorAtEnemy(GameObject? targetEnemy) => Launch("distractor", targetEnemy);
    public void ThrowGrenade() => Launch("grenade", null);
    public void ThrowGrenadeAtEnemy(GameObject? targetEnemy) => Launch("grenade", targetEnemy);
    public void ThrowToxicBomb() => Launch("toxic bomb", null);
    public void DeployDrone() => Launch("drone", null);
    public void DeployMinigun() => Launch("minigun turret", null);
    public void PlayUpgradeParticle() => skillParticle?.Play();

    /// <summary>The skill-gain feedback as the draft closes: a heavy buzz, the gain sound and the sparkle.</summary>
    public void PlayParticle()
    {
        HapticGuard.Play(this, HapticPreset.HeavyImpact);
        if (skillSFX != null) audio?.PlayOneShot(skillSFX);
        skillParticle?.Play();
    }

    public void DestroyItems() => Log.Info("PlayerSkill: gadgets cleared");

    private void Launch(string gadget, GameObject? target) =>
        Log.Info(target == null ? $"PlayerSkill: {gadget}" : $"PlayerSkill: {gadget} at {target.Name}#{target.GetHashCode():x}");
}
