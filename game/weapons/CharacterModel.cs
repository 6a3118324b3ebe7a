/*
 * Turns animation events into gunplay. A shot event plays the effects, takes bullets and shells
 * from the ObjectPooler through FireVolley and lowers the clip's count through UseCartridge; an
 * emptied clip sets the reload trigger, and DropClip or DropClipBoth refills it. StartShooting
 * lets the firing animation run after a short delay. The rate setters keep the field, the animator
 * and Settings equal, while RaiseWeapon swaps the gun and moves the points that bullets and shells
 * leave from. The enemies list is a scratch buffer shared by the kill camera test and the gadget
 * routine.
 */
using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The agent's armed body. Its animations fire it: their timeline events call the shots, reloads and the
/// level-end gadgets here. It also holds the guns: the right-hand gun the evolution bar upgrades, the left-hand
/// gun of the dual-gun skill and the timed bonus weapon, and feeds the two speed multipliers to the animator.
/// </summary>
public sealed class CharacterModel : Behaviour
{
    // The agent animator's names: the movement and the health drive the same animator and use these too.
    [AnimatorState] public const string IdleState = "Armature|Agent_Idle";
    [AnimatorState] public const string DeathState = "Armature|Agent_Death";
    [AnimatorState] public const string ShootingState = "Armature|Agent_Shooting";
    [AnimatorState] public const string DualShootingState = "Armature|Agent_Shooting 0";
    [AnimatorState] public const string SneakState = "Armature|Agent_SneakyWalk-2Hands";
    [AnimatorTrigger] public const string IdleTrigger = "Idle";
    [AnimatorTrigger] public const string RunTrigger = "Run";
    [AnimatorTrigger] public const string ShootTrigger = "Shoot";
    [AnimatorTrigger] public const string DualShootTrigger = "DualShoot";
    [AnimatorTrigger] public const string FinalTrigger = "Final";
    [AnimatorTrigger] public const string NoSkillTrigger = "NoSkill";
    [AnimatorTrigger] public const string FallTrigger = "Fall";
    [AnimatorTrigger] public const string DeathTrigger = "Death";
    [AnimatorTrigger] public const string ReloadTrigger = "Reload";
    [AnimatorTrigger] public const string BonusTrigger = "Bonus";
    [AnimatorFloat] public const string ShootSpeedParameter = "ShootSpeed";
    [AnimatorFloat] public const string FireRateParameter = "FireRate";
    [AnimatorTrigger(nameof(upgradeAnim))] public const string UpgradeTrigger = "Upgrade";
    public const string MuzzleMarker = "Muzzle";
    public const string PortMarker = "Port";
    private const float OpenFireDelay = 0.7f;
    private const float ThrownGunLifeTime = 3f;
    /// <summary>
    /// Added to the muzzle's world position without being turned, so it shifts along the world's X
    /// axis whichever way the agent faces.
    /// </summary>
    private static readonly Vector3 SecondBulletOffset = new(-0.15f, 0f, 0f);
    private static readonly Vector3 BonusWeaponPosition = new(0.0052f, -0.0186f, 0.1258f);
    private static CharacterModel? s_Instance;

    public ParticleEffect? shootEffect;
    public Transform? projectilePos;
    public Transform? shellPos;
    public Animator? animator;
    public GameObject? currentWeapon;
    public Transform? weaponHolder;
    public ParticleEffect? leftshootEffect;
    public Transform? leftprojectilePos;
    public Transform? leftshellPos;
    public GameObject? leftWeaponHolder;
    public List<GameObject> weapons = new();
    /// <summary>
    /// Index into weapons of the gun last raised to; from -1, the first raise picks entry 0.
    /// </summary>
    public int weaponIndex = -1;
    public Vector3 startPos;
    public AudioPlayer? audio;
    /// <summary>A player of its own, so the shot sound's restarts never cut a step short.</summary>
    public AudioPlayer? footAudio;
    public AudioClip? footstepSfx;
    /// <summary>
    /// Gates the two in-level shot events only; Shoot and LeftShoot do not read it.
    /// </summary>
    public bool shoot = true;
    public float shootSpeedMultiplier = 1f;
    public float fireRateMultiplier = 1f;
    public ParticleEffect? leftFootParticle;
    public ParticleEffect? rightFootParticle;
    public Animator? upgradeAnim;
    public WorldText? upgradeText;
    public GameObject? m4Weapon;
    public GameObject? bonusWeapon;
    public bool secondWeaponActive;
    public bool m4Active;

    /// <summary>
    /// Refilled by both CountLiveEnemies and UseSkills, so its content must not be relied on across
    /// a yield.
    /// </summary>
    private readonly List<GameObject> enemies = new();

    public static CharacterModel? Instance => SingleInstance.Live(s_Instance);

    protected override void Awake()
    {
        // An instance that does not get the claim leaves the animator alone.
        if (!SingleInstance.Claim(ref s_Instance, this)) return;
        // The firing animation stands still until the level starts.
        animator?.SetFloat(FireRateParameter, 0f);
    }

    protected override void OnDestroy() => SingleInstance.Release(ref s_Instance, this);

    protected override void Start()
    {
        startPos = Transform.Position;
        // Calls UseTwoGuns and not SetDualShot, so restoring the skill does not scale the power by
        // 0.6 again.
        if (Settings.GetInt(SavedKeys.DualShot, 0) > 0) UseTwoGuns();
        // Only the reload rate is restored here. The fire rate stays at 0 in the animator until
        // OpenFire reads its stored value.
        shootSpeedMultiplier = Settings.GetFloat(SavedKeys.Rate, shootSpeedMultiplier);
        animator?.SetFloat(ShootSpeedParameter, shootSpeedMultiplier);
    }

    // ---- Called by the agent's animations -------------------------------------------------------------

    public void ShootInLevel()
    {
        if (!shoot) return;
        var ammo = AmmoManager.Instance;
        // The count stays at zero until a DropClip event, so a shot event before that only asks
        // for the reload again.
        if (ammo != null && ammo.currentAmmo <= 0)
        {
            animator?.SetTrigger(ReloadTrigger);
            return;
        }
        RestartShotSound();
        shootEffect?.Play();
        // With the bonus weapon out, this event gives only sound and flash: no pooled bullet
        // leaves and no cartridge is used.
        if (m4Active) return;
        FireVolley(projectilePos, shellPos, lookAlong: true);
        UseCartridge(ammo);
    }

    public void LeftShootInLevel()
    {
        if (!shoot) return;
        RestartShotSound();
        leftshootEffect?.Play();
        if (m4Active) return;
        FireVolley(leftprojectilePos, leftshellPos, lookAlong: false);
        // Both guns draw on the same clip, so a dual shot uses two cartridges.
        UseCartridge(AmmoManager.Instance);
    }

    public void Shoot()
    {
        if (AgentDown) animator?.SetTrigger(DeathTrigger);
        var ammo = AmmoManager.Instance;
        if (ammo != null && ammo.currentAmmo <= 0)
        {
            animator?.SetTrigger(ReloadTrigger);
            return;
        }
        shootEffect?.Play();
        audio?.Play();
        var bullet = FireVolley(projectilePos, shellPos, lookAlong: false);
        UseCartridge(ammo);
        // The cartridge is already counted here, but unlike LeftShoot the right gun may start the
        // kill camera with its last one.
        if (bullet != null) MaybeStartKillcam(bullet);
    }

    public void LeftShoot()
    {
        leftshootEffect?.Play();
        audio?.Play();
        var bullet = FireVolley(leftprojectilePos, leftshellPos, lookAlong: false);
        var ammo = AmmoManager.Instance;
        UseCartridge(ammo);
        // The shot that empties the clip leaves the kill camera to the next one.
        if (bullet != null && (ammo == null || ammo.currentAmmo > 0)) MaybeStartKillcam(bullet);
    }

    public void DropClip()
    {
        AmmoManager.Instance?.CreateClip();
        // This is where the count goes back to full; ReloadTrigger alone does not change it.
        AmmoManager.Instance?.Reload();
    }

    public void DropClipBoth()
    {
        AmmoManager.Instance?.CreateClip();
        AmmoManager.Instance?.CreateLeftClip();
        // One refill serves both guns, since they share the clip.
        AmmoManager.Instance?.Reload();
    }

    /// <summary>
    /// Enters the clip 27% of the way in, skipping its opening.
    /// </summary>
    public void ShootAnim() => ResumeShooting(ShootingState, 0.27f);

    public void DualShootAnim() => ResumeShooting(DualShootingState, 0.36f);

    public void SneakAnim() => animator?.Play(SneakState, 0, 0.3f);

    public void Skills() => StartRoutine(UseSkills());

    public void StopMovement()
    {
        if (PlayerMovement.Instance != null) PlayerMovement.Instance.forwardSpeed = 0f;
    }

    public void StartMovement() => PlayerMovement.Instance?.SetDefaultSpeed();

    /// <summary>
    /// Changes only the animator; shootSpeedMultiplier keeps its value, which StartShootAnim puts
    /// back.
    /// </summary>
    public void StopShootAnim() => animator?.SetFloat(ShootSpeedParameter, 0f);

    public void StartShootAnim() => animator?.SetFloat(ShootSpeedParameter, shootSpeedMultiplier);

    public void SlowMo()
    {
        // Slows the whole animator to a fifth, unlike the speed parameters set elsewhere.
        if (animator != null) animator.Speed = 0.2f;
    }

    public void Idle() => animator?.SetTrigger(IdleTrigger);

    public void RightFoot()
    {
        rightFootParticle?.Play();
        Step();
    }

    public void LeftFoot()
    {
        leftFootParticle?.Play();
        Step();
    }

    public void Reloaded()
    {
    }

    // ---- Called by the rest of the game -----------------------------------------------------------------

    public void StartShooting()
    {
        shoot = true;
        // Shots are allowed at once, but the fire rate parameter is set only after the delay in
        // OpenFire.
        StartRoutine(OpenFire());
    }

    public void StopShooting() => shoot = false;

    public void ResetPosition()
    {
        Transform.Position = startPos;
        // A zero rate holds the firing animation still until StartShooting runs again.
        animator?.SetFloat(FireRateParameter, 0f);
    }

    public void IncreaseReloadRate(float v) => SetReloadRate(shootSpeedMultiplier + v);

    /// <summary>
    /// Percentages compound: 3 takes 1 to 1.03, and 3 again to 1.0609. IncreaseReloadRate adds its
    /// amount plainly.
    /// </summary>
    public void IncreaseReloadRateByPercentage(float v) => SetReloadRate(shootSpeedMultiplier * (1f + v / 100f));

    /// <summary>
    /// Builds on the current multiplier, which OpenFire replaces with the stored one; SetFireRate
    /// stores each change, so the rise is kept.
    /// </summary>
    public void IncreaseFireRateByPercentage(float v) => SetFireRate(fireRateMultiplier * (1f + v / 100f));

    public void IncreaseFireRate(float v) => SetFireRate(fireRateMultiplier + v);

    public void IncreaseWeaponLevel()
    {
        RaiseWeapon(throwOld: true);
        PlayerShooter.Instance?.IncreasePower(5f);
    }

    /// <summary>Restores a stored level: the stored "Power" already holds each level's rise, so it is not raised again.</summary>
    public void IncreaseWeaponLevelWithoutThrow() => RaiseWeapon(throwOld: false);

    public void ShowBonusText(string bonus)
    {
        if (upgradeText != null) upgradeText.Text = bonus;
        upgradeAnim?.SetTrigger(UpgradeTrigger);
    }

    public void ActivateM4()
    {
        // The normal gun is only hidden, because DropBonusWeapon shows it again.
        currentWeapon?.SetActive(false);
        if (m4Weapon != null && weaponHolder != null)
        {
            bonusWeapon = Instantiate(m4Weapon, weaponHolder);
            bonusWeapon.Transform.LocalPosition = BonusWeaponPosition;
            bonusWeapon.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        }
        // Set before the shooter is started, so the in-level shot events have already stopped
        // firing pooled bullets.
        m4Active = true;
        PlayerSkill.Instance?.PlayUpgradeParticle();
        animator?.SetTrigger(BonusTrigger);
        PlayerShooter.Instance?.StartM4Shooting();
    }

    public void DropBonusWeapon()
    {
        m4Active = false;
        if (bonusWeapon != null) ThrowAway(bonusWeapon);
        // The thrown gun lives on for a while, but the field lets go of it now, so a second drop
        // throws nothing.
        bonusWeapon = null;
        currentWeapon?.SetActive(true);
        animator?.SetTrigger(RunTrigger);
    }

    public void SetDualShot()
    {
        UseTwoGuns();
        // The power is scaled only when the skill is gained; the count of bullets rises with the
        // second gun.
        PlayerShooter.Instance?.ScalePower(0.6f);
    }

    public bool IsDualShot() => secondWeaponActive;

    // ---- Steps ------------------------------------------------------------------------------------------

    /// <summary>One bullet (and a second with the "Projectile" skill) plus its shell; returns the first bullet.</summary>
    private GameObject? FireVolley(Transform? muzzle, Transform? ejection, bool lookAlong)
    {
        var pooler = ObjectPooler.Instance;
        if (pooler == null || muzzle == null) return null;
        // Bullets follow the agent's facing, not the muzzle's, so a hand that sways in the
        // animation does not spoil the aim.
        var forward = Transform.Forward;
        var first = FireBullet(pooler, muzzle.Position, forward, lookAlong);
        // Without a shell port the shell comes out at the muzzle.
        var shellAt = ejection?.Position ?? muzzle.Position;
        pooler.SpawnFromPool(2, shellAt, Quaternion.Identity);
        // Pool 1 holds the bullets and pool 2 the shells. The second bullet and its shell still
        // cost one cartridge, since the caller counts volleys.
        if (Settings.GetInt(SavedKeys.Projectile, 0) != 1) return first;
        FireBullet(pooler, muzzle.Position + SecondBulletOffset, forward, lookAlong);
        pooler.SpawnFromPool(2, shellAt, Quaternion.Identity);
        return first;
    }

    private static GameObject? FireBullet(ObjectPooler pooler, Vector3 at, Vector3 forward, bool lookAlong)
    {
        var bullet = pooler.SpawnFromPool(1, at, Quaternion.Identity);
        // The pool may give nothing; the callers then skip the kill camera, though the cartridge
        // is still spent.
        if (bullet == null) return null;
        bullet.GetComponent<Projectile>()?.SetDirection(forward);
        if (lookAlong) bullet.Transform.Rotation = Rotations.LookRotation(forward);
        return bullet;
    }

    private void Step() => footAudio?.PlayOneShot(footstepSfx);

    private void UseCartridge(AmmoManager? ammo)
    {
        if (ammo == null) return;
        ammo.currentAmmo -= 1;
        ammo.RefreshIcons();
        // Tests for zero or less, because the left gun fires without checking the clip and can
        // take the count to -1.
        if (ammo.currentAmmo <= 0) animator?.SetTrigger(ReloadTrigger);
    }

    private void RestartShotSound()
    {
        if (audio == null) return;
        // Stopped first so that rapid shots each start the sound from its beginning.
        if (audio.IsPlaying) audio.Stop();
        audio.Play();
    }

    /// <summary>The last guard's fatal shot is followed by the kill camera.</summary>
    private void MaybeStartKillcam(GameObject bullet)
    {
        var target = PlayerMovement.Instance?.GetCurrentTarget();
        // One live enemy is allowed, since the bullet has only just left and the target itself may
        // still count.
        if (target == null || CountLiveEnemies() > 1) return;
        // A target without EnemyHealth, or one this shot would not kill, gets no kill camera.
        if (target.GetComponent<EnemyHealth>() is not { } health || !health.IsKillShot()) return;
        KillcamManager.Instance?.StartKillcam(bullet, target.Transform);
    }

    private int CountLiveEnemies()
    {
        World.Objects.FindGameObjectsWithTag(Tags.Enemy, enemies);
        int live = 0;
        foreach (var enemy in enemies)
            if (EndGuards.IsLive(enemy)) live++;
        return live;
    }

    /// <summary>
    /// With no PlayerHealth present the pattern does not match, so the agent counts as standing.
    /// </summary>
    private static bool AgentDown => PlayerHealth.Instance is { health: <= 0f };

    private void ResumeShooting(string state, float normalizedTime)
    {
        // Keeps a late animation event from pulling a dead agent, or one whose level has ended,
        // back into the shooting state.
        if (AgentDown || PlayerMovement.Instance is { levelEnded: true }) return;
        animator?.Play(state, 0, normalizedTime);
    }

    private void SetReloadRate(float value)
    {
        shootSpeedMultiplier = value;
        animator?.SetFloat(ShootSpeedParameter, value);
        // Stored on each change, because Start reads the rate back from here.
        Settings.SetFloat(SavedKeys.Rate, value);
    }

    private void SetFireRate(float value)
    {
        fireRateMultiplier = value;
        animator?.SetFloat(FireRateParameter, value);
        Settings.SetFloat(SavedKeys.FireRate, value);
    }

    private void UseTwoGuns()
    {
        // Layer 2 alone gets weight, so it decides the pose while two guns are held.
        animator?.SetLayerWeight(0, 0f);
        animator?.SetLayerWeight(1, 0f);
        animator?.SetLayerWeight(2, 1f);
        leftWeaponHolder?.SetActive(true);
        secondWeaponActive = true;
    }

    private void RaiseWeapon(bool throwOld)
    {
        // Rises even past the end of the list. With three guns, a fourth raise gives index 3,
        // which leaves currentWeapon null and logs a warning.
        weaponIndex++;
        if (currentWeapon != null)
        {
            // The old gun is thrown when evolving in play, but only hidden when a stored level is
            // restored.
            if (throwOld) ThrowAway(currentWeapon);
            else currentWeapon.SetActive(false);
        }
        currentWeapon = null;
        if (weaponIndex >= 0 && weaponIndex < weapons.Count && weaponHolder != null)
        {
            currentWeapon = Instantiate(weapons[weaponIndex], weaponHolder);
            currentWeapon.Transform.LocalPosition = Vector3.Zero;
            currentWeapon.Transform.LocalRotation = Quaternion.Identity;
            // Runs after the gun is parented and its local pose is set, because it reads the
            // markers' world positions.
            FollowMarkers(currentWeapon);
        }
        else Log.Warning($"No gun for weapon level {weaponIndex}; the agent keeps its hands empty");
    }

    /// <summary>Bigger guns reach further: the muzzle and the shell port move to the markers a gun carries, if it has them.</summary>
    private void FollowMarkers(GameObject gun)
    {
        // A gun without a marker leaves the point where the previous gun put it.
        if (gun.Transform.FindDeep(MuzzleMarker) is { } muzzle && projectilePos != null) projectilePos.Position = muzzle.Position;
        if (gun.Transform.FindDeep(PortMarker) is { } port && shellPos != null) shellPos.Position = port.Position;
    }

    /// <summary>A dropped gun flies off forward and up, tumbling, and is gone 3 s later.</summary>
    private void ThrowAway(GameObject gun)
    {
        // Detached first, or the gun would go on following the hand.
        gun.Transform.SetParent(null);
        if (gun.GetComponent<Rigidbody>() is { } body)
        {
            // A kinematic body ignores forces, so this must come before the impulses.
            body.IsKinematic = false;
            body.AddForce(Transform.Forward * 3f + Transform.Up * 7f, ForceMode.Impulse);
            body.AddTorque(new Vector3(Random.Range(-1f, 1f), Random.Range(-1f, 1f), Random.Range(-1f, 1f)) * 200f, ForceMode.Impulse);
        }
        // A gun without a Rigidbody does not fly but is still removed after the same time.
        Destroy(gun, ThrownGunLifeTime);
    }

    private IEnumerator OpenFire()
    {
        yield return Wait.Seconds(OpenFireDelay);
        // Read from Settings, so a rate stored during the delay is picked up; 1 when nothing is
        // stored.
        fireRateMultiplier = Settings.GetFloat(SavedKeys.FireRate, 1f);
        animator?.SetFloat(FireRateParameter, fireRateMultiplier);
    }

    /// <summary>The level-end gadgets, in order, with their short pauses; the guard list is fixed at the start.</summary>
    private IEnumerator UseSkills()
    {
        EndGuards.Live(World, enemies);
        // Copied because a shot fired during one of the waits below can refill the shared enemies
        // list through CountLiveEnemies.
        var targets = new List<GameObject>(enemies);
        var skill = PlayerSkill.Instance;
        bool distractor = Has(SavedKeys.Distractor), grenade = Has(SavedKeys.Grenade);
        // With both gadgets and at least one live guard, the throws are aimed at different guards
        // where possible. With no guard the other branch makes the unaimed throws.
        if (distractor && grenade && targets.Count > 0)
        {
            if (targets.Count > 1) Random.Shuffle(targets);
            var first = targets[0];
            // A lone guard gets both; with three, the shuffle picks which two are hit and the
            // third gets neither.
            var second = targets.Count == 1 ? first : targets[1];
            skill?.ThrowDistractorAtEnemy(second);
            yield return Wait.Seconds(0.15f);
            skill?.ThrowGrenadeAtEnemy(first);
            yield return Wait.Seconds(0.1f);
        }
        else
        {
            if (Has(SavedKeys.Distractor))
            {
                skill?.ThrowDistractor();
                yield return Wait.Seconds(0.15f);
            }
            if (Has(SavedKeys.Grenade))
            {
                skill?.ThrowGrenade();
                yield return Wait.Seconds(0.1f);
            }
        }
        if (Has(SavedKeys.ToxicBomb))
        {
            skill?.ThrowToxicBomb();
            yield return Wait.Seconds(0.1f);
        }
        if (Has(SavedKeys.Drone))
        {
            skill?.DeployDrone();
            yield return Wait.Seconds(0.1f);
        }
        if (Has(SavedKeys.Minigun))
        {
            skill?.DeployMinigun();
            yield return Wait.Seconds(0.2f);
        }
        // Comes last, so the guards are woken only after the gadgets are out. Without PlayerHealth
        // the stealth counts as 0.
        EnemyAI.WakeAll(targets, NoticeTime.For(PlayerHealth.Instance?.stealth ?? 0f));
    }

    private bool Has(string gadgetKey) => Settings.GetInt(gadgetKey, 0) == 1;
}
