using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The agent's gadget launcher: spawns the level end's gadgets at the agent's hand, aimed at the end area's standing
/// guards, plays the skill-gain feedback, and clears the deployed turrets when the agent is reset for the next level.
/// </summary>
public sealed class PlayerSkill : Behaviour
{
    private const string NoTarget = "Atılacak düşman bulunamadı!";
    private const float DistractorSpeed = 15f;
    private const float BombImpulse = 13f;
    private const float DistractorLeft = 0.8f;
    private const float DistractorAhead = 3f;

    private static PlayerSkill? s_Instance;

    public GameObject? distractor;
    public GameObject? grenade;
    public GameObject? toxicBomb;
    public GameObject? drone;
    public GameObject? minigun;
    public Transform? throwPoint;
    public ParticleEffect? skillParticle;
    public AudioPlayer? audio;
    public AudioClip? skillSFX;
    public GameObject? deployedDrone;
    public GameObject? deployedMinigun;

    private readonly List<GameObject> guards = new();

    public static PlayerSkill? Instance => SingleInstance.Live(s_Instance);

    protected override void Awake() => SingleInstance.Claim(ref s_Instance, this);

    protected override void OnDestroy() => SingleInstance.Release(ref s_Instance, this);

    protected override void Start() => skillParticle = PlayerModelControl.Instance?.GetSkillParticle() ?? skillParticle;

    public void ThrowDistractor()
    {
        if (RandomGuard() is { } guard) AimDistractor(guard);
    }

    public void ThrowDistractorAtEnemy(GameObject? targetEnemy)
    {
        if (Present(targetEnemy)) AimDistractor(targetEnemy!);
    }

    public void ThrowGrenade()
    {
        if (RandomGuard() is { } guard) LaunchGrenade(guard);
    }

    public void ThrowGrenadeAtEnemy(GameObject? enemy)
    {
        if (Present(enemy)) LaunchGrenade(enemy!);
    }

    /// <summary>A physical throw at the middle of the guards; the bomb acts where it comes to rest.</summary>
    public void ThrowToxicBomb()
    {
        if (!FindGuards()) return;
        var middle = Vector3.Zero;
        foreach (var guard in guards) middle += guard.Transform.Position;
        middle /= guards.Count;
        var bomb = Spawn(toxicBomb, nameof(toxicBomb));
        var direction = Vectors.NormalizedOrZero(middle - ThrowPosition);
        bomb?.GetComponent<Rigidbody>()?.AddForce(direction * BombImpulse, ForceMode.Impulse);
    }

    public void DeployDrone() => deployedDrone = Spawn(drone, nameof(drone));

    public void DeployMinigun() => deployedMinigun = Spawn(minigun, nameof(minigun));

    public void PlayUpgradeParticle() => skillParticle?.Play();

    /// <summary>The skill-gain feedback as the draft closes: a heavy buzz, the gain sound and the sparkle.</summary>
    public void PlayParticle()
    {
        HapticGuard.Play(this, HapticPreset.HeavyImpact);
        if (skillSFX != null) audio?.PlayOneShot(skillSFX);
        skillParticle?.Play();
    }

    /// <summary>Only the last drone and turret are known; an earlier one deployed in the same level end stays.</summary>
    public void DestroyItems()
    {
        Destroy(deployedDrone);
        Destroy(deployedMinigun);
    }

    /// <summary>
    /// Thrown from the hand towards a spot just off the guard's left and in front of it, so the guard turns off the
    /// agent's line; the direction is taken from the agent itself.
    /// </summary>
    private void AimDistractor(GameObject guard)
    {
        var thrown = Spawn(distractor, nameof(distractor));
        if (thrown == null) return;
        if (thrown.GetComponent<Distractor>() is { } noise) noise.nearestEnemy = guard;
        if (thrown.GetComponent<Rigidbody>() is not { } rb) return;
        var at = guard.Transform;
        var landing = at.Position - DistractorLeft * at.Right + DistractorAhead * at.Forward;
        rb.Velocity = Vectors.NormalizedOrZero(landing - Transform.Position) * DistractorSpeed;
    }

    private void LaunchGrenade(GameObject guard)
    {
        if (Spawn(grenade, nameof(grenade))?.GetComponent<Grenade>() is { } thrown) thrown.targetEnemy = guard;
    }

    private GameObject? RandomGuard() => FindGuards() ? guards[Random.Range(0, guards.Count)] : null;

    /// <summary>The end area's standing guards into <see cref="guards"/>; gunmen left on the track and the dead are never aimed at.</summary>
    private bool FindGuards()
    {
        EndGuards.Live(World, guards);
        return guards.Count > 0 || Missing();
    }

    private bool Present(GameObject? guard) => guard != null || Missing();

    private bool Missing()
    {
        Log.Warning(NoTarget);
        return false;
    }

    private Vector3 ThrowPosition => throwPoint?.Position ?? Transform.Position;

    private GameObject? Spawn(GameObject? template, string what)
    {
        if (template != null) return Instantiate(template, ThrowPosition, Quaternion.Identity);
        Log.Warning($"{Name} has no {what} template");
        return null;
    }
}
