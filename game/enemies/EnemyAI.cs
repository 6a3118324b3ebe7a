/*
 * Runs a guard through noticing, approaching, shooting and dying, with routines for timed steps
 * and Update for movement. SearchForPlayer starts FillEye, which sets moveToPlayer and lookPlayer
 * once the eye is full; Update then calls Walk and Look until the target is in range. Walk only
 * triggers the shooting animation, while the projectile leaves in Shoot. A lure swaps the shared
 * target and detectionRange, and ReturnToPlayer later points the guard back at the player. The
 * dead flag overrides everything: Update stops, and routines still running check it before they
 * set the movement flags.
 */
using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// An end-of-level guard. Once the final approach starts its notice eye fills (slower the stealthier the agent);
/// full, the guard walks at the agent and shoots from within its detection range. A distractor can lure it off
/// first. Killed, it drops its gun, falls and throws coins that fly to the agent.
/// </summary>
public sealed class EnemyAI : Behaviour
{
    [AnimatorTrigger] public const string IdleTrigger = "Idle";
    [AnimatorTrigger] public const string WalkTrigger = "Walk";
    [AnimatorTrigger] public const string ShootTrigger = "Shoot";
    [AnimatorTrigger] public const string DeathTrigger = "Death";
    [AnimatorFloat] public const string ShotSpeedParameter = "ShotSpeed";
    [AnimatorTrigger(nameof(eyeAnim))] public const string NoticeTrigger = "Notice";
    public const string EyeFillProperty = "_FillAmount";
    private const float CoinDelay = 0.8f;
    private const float CoinGap = 0.1f;
    private const float CoinRise = 1.1f;
    private const float CoinScale = 0.7f;
    private const float ReturnDelay = 3f;
    private const float LuredRange = 3f;
    private const float AfterLureRange = 7f;

    public float detectionRange = 10f;
    public float forwardSpeed = 3.5f;
    public EnemyProjectile? bullet;
    public Transform? firePoint;
    public GameObject? body;
    public GameObject? gun;
    public GameObject? eye;
    public MeshRenderer? eyeSprite;
    public Material? eyeMat;
    public Animator? eyeAnim;
    public float fillDuration = 3f;
    public float currentFill;
    public Animator? animator;
    public float enemyDamage = 5f;
    public float shotSpeed = 1f;
    public Money? coin;
    public int moneyCount = 1;
    public float moveDuration = 0.23f;
    public Transform? target;
    /// <summary>
    /// Means walking towards target, which may be a lure rather than the player.
    /// </summary>
    public bool moveToPlayer;
    public bool lookPlayer;
    public bool dead;
    public bool noticedPlayer;
    /// <summary>
    /// The last state asked of the animator by Request; Walk compares against it so a trigger is
    /// set once per change, not every frame.
    /// </summary>
    public AnimState animState = AnimState.Idle;
    /// <summary>
    /// Kept so that a lure or death can stop the eye while it is still filling.
    /// </summary>
    public Routine? fillRoutine;

    protected override void Start()
    {
        // From chapter 4 on, shots run at 1.5 and damage is five times the set value, so the
        // default 5 becomes 25. With no saved chapter, 1 is used.
        if (Settings.GetInt(SavedKeys.ChapterId, 1) > 3)
        {
            shotSpeed = 1.5f;
            enemyDamage *= 5f;
        }
        target = FindWithTag(Tags.Player)?.Transform;
        if (eyeSprite != null) eyeMat = eyeSprite.Material;
        animator?.SetFloat(ShotSpeedParameter, shotSpeed);
    }

    protected override void Update()
    {
        if (dead || target == null || target.IsDestroyed) return;
        if (moveToPlayer) Walk();
        if (lookPlayer) Look();
    }

    public void SearchForPlayer(float noticeTime)
    {
        fillDuration = noticeTime;
        fillRoutine = StartRoutine(FillEye());
    }

    /// <summary>Starts the notice eye of every guard among <paramref name="enemies"/>.</summary>
    public static void WakeAll(List<GameObject> enemies, float noticeTime)
    {
        foreach (var enemy in enemies) enemy.GetComponent<EnemyAI>()?.SearchForPlayer(noticeTime);
    }

    public void MoveTowardsObject(GameObject lure)
    {
        target = lure.Transform;
        // The shorter range brings the guard close to the lure, 3 units instead of the default 10,
        // before Walk counts it as reached.
        detectionRange = LuredRange;
        StopRoutine(fillRoutine);
        if (!dead) moveToPlayer = lookPlayer = true;
    }

    public void MoveToPlayer()
    {
        if (!dead) moveToPlayer = lookPlayer = true;
    }

    public void Death()
    {
        dead = true;
        lookPlayer = moveToPlayer = false;
        // Triggers still pending are cleared first, so none of them can compete with the death
        // trigger.
        animator?.ResetTrigger(ShootTrigger);
        animator?.ResetTrigger(IdleTrigger);
        animator?.ResetTrigger(WalkTrigger);
        animator?.SetTrigger(DeathTrigger);
        eye?.SetActive(false);
        StopRoutine(fillRoutine);
        DropGun();
        StartRoutine(DropCoin());
    }

    public IEnumerator DropCoin()
    {
        for (int i = 0; i < moneyCount; i++)
        {
            // Flights are started without being waited for, so they overlap: with moneyCount 3
            // they begin about 0, 0.1 and 0.2 seconds in, and each then waits its own 0.8 seconds.
            StartRoutine(CoinFlight());
            yield return Wait.Seconds(CoinGap);
        }
    }

    public bool IsNoticePlayer() => noticedPlayer;

    public void SetShotSpeed(float value)
    {
        shotSpeed = value;
        animator?.SetFloat(ShotSpeedParameter, value);
    }

    public void Shoot()
    {
        if (dead)
        {
            animator?.SetTrigger(DeathTrigger);
            return;
        }
        // Look turns only the body, so the shot follows the body's facing and uses the guard's own
        // only when there is no body.
        EnemyShot.Fire(this, bullet, firePoint, body?.Transform.Forward ?? Transform.Forward, enemyDamage);
    }

    protected override void OnDestroy()
    {
        // DropGun detaches the gun from the guard, so it would not go away with its former parent.
        if (gun != null && !gun.IsDestroyed) Destroy(gun);
    }

    private void Walk()
    {
        if (animState != AnimState.Walk) Request(AnimState.Walk, WalkTrigger);
        var here = Transform.Position;
        // The goal takes the guard's own height, so walking never lifts or lowers it. The range
        // check below still measures the full distance, height difference included.
        var goal = target!.Position with { Y = here.Y };
        Transform.Position = Vectors.MoveTowards(here, goal, forwardSpeed * Time.DeltaTime);
        if (Vector3.Distance(Transform.Position, target.Position) > detectionRange) return;
        // Only the walking ends here; lookPlayer stays set, so the guard keeps turning to a target
        // that moves.
        moveToPlayer = false;
        if (target.GameObject.CompareTag(Tags.Player))
        {
            if (animState != AnimState.Shoot) Request(AnimState.Shoot, ShootTrigger);
            return;
        }
        if (animState != AnimState.Idle) Request(AnimState.Idle, IdleTrigger);
        StartRoutine(ReturnToPlayer());
        // Applies to the walk back after the lure: the guard now closes to 7 units before
        // shooting.
        detectionRange = AfterLureRange;
    }

    private void Look()
    {
        var volume = target!.GameObject.GetComponent<Collider>();
        if (volume == null || body == null) return;
        body.Transform.Rotation = Rotations.TurnLevelTowards(body.Transform.Rotation, body.Transform.Position, volume.Bounds.Center, 5f * Time.DeltaTime);
    }

    private void Request(AnimState state, string trigger)
    {
        animState = state;
        animator?.SetTrigger(trigger);
    }

    private void DropGun()
    {
        if (gun == null) return;
        gun.Transform.SetParent(null);
        if (gun.GetComponent<Rigidbody>() is not { } rb) return;
        // A kinematic body ignores forces, so this has to come before the impulses.
        rb.IsKinematic = false;
        rb.AddForce(Vector3.UnitY * 5f + Transform.Forward * 1.3f, ForceMode.Impulse);
        rb.AddTorque(Random.InsideUnitSphere * 5f, ForceMode.Impulse);
    }

    private IEnumerator FillEye()
    {
        // A duration of zero or less skips the loop, so the guard notices at once and nothing is
        // divided by zero. With 3 seconds, the fill is 0.5 after 1.5 seconds.
        for (float elapsed = 0f; elapsed < fillDuration;)
        {
            elapsed += Time.DeltaTime;
            currentFill = Math.Clamp(elapsed / fillDuration, 0f, 1f);
            eyeMat?.SetFloat(EyeFillProperty, currentFill);
            yield return null;
        }
        eyeAnim?.SetTrigger(NoticeTrigger);
        noticedPlayer = true;
        if (!dead) moveToPlayer = lookPlayer = true;
    }

    private IEnumerator ReturnToPlayer()
    {
        yield return Wait.Seconds(ReturnDelay);
        target = FindWithTag(Tags.Player)?.Transform;
        // The lure may have stopped FillEye partway, so the eye is shown full here.
        eyeMat?.SetFloat(EyeFillProperty, 1f);
        eyeAnim?.SetTrigger(NoticeTrigger);
        if (!dead) moveToPlayer = lookPlayer = true;
    }

    private IEnumerator CoinFlight()
    {
        yield return Wait.Seconds(CoinDelay);
        if (coin == null)
        {
            Log.Warning($"{Name} has no coin to drop");
            yield break;
        }
        var dropped = Instantiate(coin, Transform.Position - Vector3.UnitY * 0.5f, Quaternion.Identity);
        dropped.Transform.LocalScale = coin.Transform.LocalScale * CoinScale;
        var start = dropped.Transform.Position;
        // The coin starts 0.5 below the guard's position and lands 0.86 lower still. At the
        // default moveDuration each of the two legs takes 0.23 seconds, about 0.46 in all.
        var (peak, end) = CoinArc.Points(start, Transform, CoinRise);
        yield return CoinArc.Fly(dropped.Transform, start, peak, end, moveDuration, Time);
        dropped.AttractToPlayer();
    }
}
