/*
 * Each frame Update runs and steers the agent while move is set, and once moveToEnemy is set it
 * picks, approaches and faces the end guards in turn. Other scripts drive the phases:
 * StartPlayerMovement begins the run, MoveToEnemy hands over to the guards and ResetPlayer puts
 * the state back for another try. With no live guard left, EndLevel sets levelEnded, which makes
 * PlayerHealth refuse further hits, and reports success after a wait. PlayerHealth calls Dead,
 * which halts Update until ResetPlayer. The animState field holds the last state asked of the
 * animator, so RequestState sends a trigger only on a change.
 */
using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// Runs the agent down the track while the player steers it sideways with relative drags, and at the finish
/// walks it to the end guards one by one. Also owns the agent's coarse animation state.
/// </summary>
public sealed class PlayerMovement : Behaviour
{
    /// <summary>
    /// Share of the sideways gap closed in the frame of the drag. The rest is not carried over,
    /// because the target is rebuilt from the current position each frame: a drag aiming 1 unit
    /// away moves the agent 0.14.
    /// </summary>
    private const float SteerEasing = 0.14f;
    /// <summary>
    /// The frame time the drag gains were tuned at: a drag is scaled by it rather than by the frame's own time, so a
    /// unit of drag steers as far at any frame rate as it did at 60 frames a second.
    /// </summary>
    public const float DragFrameTime = 1f / 60f;
    /// <summary>How fast a held steering key drags, in screen units a second (about a lane change in half a second).</summary>
    public const float KeyDragSpeed = 720f;
    private static readonly string[] ResetTriggers = [
        CharacterModel.ShootTrigger, CharacterModel.DeathTrigger, CharacterModel.RunTrigger, CharacterModel.FinalTrigger,
        CharacterModel.DualShootTrigger, CharacterModel.ReloadTrigger, CharacterModel.BonusTrigger, CharacterModel.NoSkillTrigger,
    ];
    private static PlayerMovement? s_Instance;

    public float forwardSpeed = 5f;
    public float sideSpeed = 5f;
    public float mouseSideSpeed = 5f;
    public Vector3 touchStartPosition;
    public Vector3 touchCurrentPosition;
    public bool isDragging;
    public float minX = -5f;
    public float maxX = 5f;
    public float defaultSpeed = 3f;
    public Animator? animator;
    public bool move;
    public GameObject? character;
    public float enemyStopDistance = 5f;
    public GameObject? currentTarget;
    public bool hasReachedEnemy;
    public bool playerControl = true;
    public Transform? body;
    public bool isDead;
    public Vector3 playerStartPos;
    /// <summary>
    /// Holds from the moment no live guard is left until ResetPlayer; PlayerHealth.CanBeHit is
    /// false meanwhile.
    /// </summary>
    public bool levelEnded;
    public AnimState animState;
    public bool moveToEnemy;
    public string idleAnimName = CharacterModel.IdleState;

    /// <summary>
    /// Both lists are reused as buffers by the guard searches, so nothing should rely on their
    /// contents between calls.
    /// </summary>
    private readonly List<GameObject> enemies = new();
    private readonly List<(GameObject enemy, float distance)> candidates = new();

    public static PlayerMovement? Instance => SingleInstance.Live(s_Instance);

    protected override void Awake() => SingleInstance.Claim(ref s_Instance, this);

    protected override void OnDestroy() => SingleInstance.Release(ref s_Instance, this);

    protected override void Start()
    {
        Time.TargetFrameRate = 60;
        playerStartPos = Transform.Position;
        if (PlayerModelControl.Instance is not { } models) return;
        animator = models.GetAnimator() ?? animator;
        character = models.GetCharacter() ?? character;
    }

    protected override void Update()
    {
        if (isDead) return;
        RunAndSteer();
        // ChooseTarget has to come before the test of hasReachedEnemy, because it clears that flag
        // when it switches to a new guard.
        if (!moveToEnemy || !ChooseTarget()) return;
        if (!hasReachedEnemy)
        {
            ApproachTarget();
            return;
        }
        TurnTowardTarget();
        if (animState != AnimState.Shoot) SwitchToShooting();
    }

    public void StartPlayerMovement()
    {
        move = true;
        RequestState(AnimState.Walk);
        if (character != null) character.Transform.Rotation = Quaternion.Identity;
        // Remembers the speed at the start of the run, replacing the field's initial 3, so that
        // SetDefaultSpeed can return to it.
        defaultSpeed = forwardSpeed;
    }

    public void IdlePlayer() => RequestState(AnimState.Idle);

    public void SetDefaultSpeed()
    {
        forwardSpeed = defaultSpeed;
        if (animator != null) animator.Speed = 1f;
    }

    public void StopMovement() => move = false;

    public void MoveToEnemy()
    {
        // Clearing move ends both running and steering, so only the approach moves the agent from
        // the next Update on. The walk animation is requested when ChooseTarget picks a guard.
        move = false;
        moveToEnemy = true;
        CharacterModel.Instance?.StopShooting();
        AmmoManager.Instance?.Reload();
    }

    /// <summary>The last steps of the run: the gadget animation when a gadget skill is held, else straight to the guards.</summary>
    public void FinalMove()
    {
        if (Settings.GetInt(SavedKeys.Skill, 0) == 1) animator?.SetTrigger(CharacterModel.FinalTrigger);
        else
        {
            animator?.SetTrigger(CharacterModel.NoSkillTrigger);
            World.Objects.FindGameObjectsWithTag(Tags.Enemy, enemies);
            // The notice time grows with stealth: 0 gives log 1 + 0.5 = 0.5, and 3 gives log base
            // 2.5 of 2.5, plus 0.5 = 1.5. The guards are woken here only when no gadget animation
            // plays.
            EnemyAI.WakeAll(enemies, NoticeTime.For(PlayerHealth.Instance?.stealth ?? 0f));
        }
        // Layer 2 belongs to the second weapon and layer 1 to the single one; the weight dropped
        // here is put back to 1 by ResetPlayer.
        animator?.SetLayerWeight(SecondWeaponActive ? 2 : 1, 0f);
    }

    public GameObject? GetCurrentTarget() => currentTarget;

    public void ResetPlayer()
    {
        move = moveToEnemy = isDead = hasReachedEnemy = levelEnded = false;
        SetVolume(true);
        PlayerSkill.Instance?.DestroyItems();
        AmmoManager.Instance?.Reload();
        if (SecondWeaponActive)
        {
            animator?.SetLayerWeight(2, 1f);
            animator?.SetLayerWeight(1, 0f);
        }
        else animator?.SetLayerWeight(1, 1f);
        Transform.Position = playerStartPos;
        // Leftover triggers are cleared before idle is requested, so that an old shot or death
        // trigger cannot pull the agent out of it.
        ClearTriggers();
        if (body != null) body.Rotation = Quaternion.Identity;
        RequestState(AnimState.Idle);
    }

    /// <summary>A dying agent stops, and its contact volume goes off: it collects nothing and no station sees it pass.</summary>
    public void Dead()
    {
        move = false;
        // Update returns at once on this flag, so a kick back that ends later and sets move again
        // cannot restart the run.
        isDead = true;
        moveToEnemy = false;
        SetVolume(false);
    }

    private void SetVolume(bool on)
    {
        if (GetComponent<BoxCollider>() is { } volume) volume.Enabled = on;
    }

    public void KickBack() => StartRoutine(KickBackRoutine());

    public void WaitPlayer(float time) => StartRoutine(SlowDown(time));

    public void FallPlayer()
    {
        move = false;
        animator?.SetTrigger(CharacterModel.FallTrigger);
    }

    public void SetPlayerControl(bool value) => playerControl = value;

    public void SetSpeed(float value) => forwardSpeed = value;

    public float GetSpeed() => forwardSpeed;

    /// <summary>How far the agent moves this frame per unit of mouse drag, short of the track's edges.</summary>
    public float MouseDragStep => SteerEasing * mouseSideSpeed * DragScale;

    /// <summary>Game time runs slower in slow motion and not at all in a pause; a drag steers in proportion.</summary>
    private float DragScale => DragFrameTime * MathF.Max(Time.TimeScale, 0f);

    private void RunAndSteer()
    {
        if (!move) return;
        Transform.Position += Transform.Forward * (forwardSpeed * Time.DeltaTime);
        if (!playerControl) return;
        float targetX = Transform.Position.X;
        float scale = DragScale;
        // Each input starts from the target the previous one left, so touch, mouse and keys add
        // up, and each clamps its own result to the track.
        targetX = SteerByTouch(targetX, scale);
        targetX = SteerByMouse(targetX, scale);
        targetX = SteerByKeys(targetX, scale);
        var p = Transform.Position;
        Transform.Position = p with { X = p.X + (targetX - p.X) * SteerEasing };
    }

    private float SteerByTouch(float targetX, float scale)
    {
        // Only the first finger steers. The start point follows the finger, so dx is the movement
        // since the last report: 60 units at sideSpeed 5 and normal time aim 60 * 5 / 60 = 5 units
        // aside, of which easing moves 0.7.
        if (Input.TouchCount == 0) return targetX;
        var touch = Input.GetTouch(0);
        var position = new Vector3(touch.Position, 0f);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                touchStartPosition = position;
                break;
            case TouchPhase.Moved:
                touchCurrentPosition = position;
                float dx = touchCurrentPosition.X - touchStartPosition.X;
                touchStartPosition = touchCurrentPosition;
                targetX = Math.Clamp(targetX + dx * sideSpeed * scale, minX, maxX);
                break;
            case TouchPhase.Ended:
                touchStartPosition = touchCurrentPosition = Vector3.Zero;
                break;
        }
        return targetX;
    }

    private float SteerByMouse(float targetX, float scale)
    {
        var pointer = new Vector3(Input.MousePosition, 0f);
        if (Input.GetMouseButtonDown(0))
        {
            isDragging = true;
            // Starting at the pointer makes dx 0 on the frame of the press, so the agent does not
            // jump. The field is shared with touch.
            touchStartPosition = pointer;
        }
        if (Input.GetMouseButtonUp(0))
        {
            isDragging = false;
            touchStartPosition = touchCurrentPosition = Vector3.Zero;
        }
        if (!isDragging) return targetX;
        float dx = pointer.X - touchStartPosition.X;
        touchStartPosition = pointer;
        return Math.Clamp(targetX + dx * mouseSideSpeed * scale, minX, maxX);
    }

    /// <summary>A/D and the arrow keys drag as a mouse would, at <see cref="KeyDragSpeed"/> for as long as they are held.</summary>
    private float SteerByKeys(float targetX, float scale)
    {
        // Opposite keys held together cancel out to 0.
        int direction = (Input.GetKey(Keys.D) || Input.GetKey(Keys.Right) ? 1 : 0) - (Input.GetKey(Keys.A) || Input.GetKey(Keys.Left) ? 1 : 0);
        if (direction == 0) return targetX;
        // Unscaled time is used because scale already carries the time scale; scaled time would
        // count slow motion twice. At 60 frames a second dx is 12, which aims 1 unit aside and
        // moves 0.14.
        float dx = direction * KeyDragSpeed * Time.UnscaledDeltaTime;
        return Math.Clamp(targetX + dx * mouseSideSpeed * scale, minX, maxX);
    }

    /// <summary>Keeps or picks the end guard to go for; false when there is none to go for this frame.</summary>
    private bool ChooseTarget()
    {
        if (currentTarget != null && !EndGuards.IsLive(currentTarget)) currentTarget = null;
        if (currentTarget != null && currentTarget.ActiveInHierarchy) return true;
        FindLiveEnemies();
        // EndLevel clears moveToEnemy, so this branch is not entered again on later frames.
        if (candidates.Count == 0)
        {
            EndLevel();
            return false;
        }
        // The first nearest: of guards at equal distance, the one the tag search found first.
        var nearest = candidates[0];
        for (int i = 1; i < candidates.Count; i++)
            if (candidates[i].distance < nearest.distance) nearest = candidates[i];
        currentTarget = nearest.enemy;
        hasReachedEnemy = false;
        RequestState(AnimState.Walk);
        return true;
    }

    private void FindLiveEnemies()
    {
        World.Objects.FindGameObjectsWithTag(Tags.Enemy, enemies);
        candidates.Clear();
        var here = Transform.Position;
        foreach (var enemy in enemies)
            if (EndGuards.IsLive(enemy)) candidates.Add((enemy, Vector3.Distance(here, enemy.Transform.Position)));
    }

    private void EndLevel()
    {
        levelEnded = true;
        currentTarget = null;
        moveToEnemy = false;
        // The state is set by hand rather than through RequestState so that old triggers are
        // cleared before the idle trigger goes out.
        if (animState != AnimState.Idle)
        {
            animState = AnimState.Idle;
            ClearTriggers();
            animator?.SetTrigger(CharacterModel.IdleTrigger);
        }
        StartRoutine(IdleGuard());
        StartRoutine(LevelEndRoutine());
    }

    private void ApproachTarget()
    {
        // The target is not null here, since Update comes this way only after ChooseTarget
        // returned true.
        var target = currentTarget!.Transform.Position;
        Transform.Position = Vectors.MoveTowards(Transform.Position, target, forwardSpeed * Time.DeltaTime);
        TurnTowardTarget();
        // The distance is measured after the step, so shooting starts in the same frame the agent
        // comes within range.
        if (Vector3.Distance(Transform.Position, target) > enemyStopDistance) return;
        hasReachedEnemy = true;
        if (animState != AnimState.Shoot) SwitchToShooting();
    }

    private void TurnTowardTarget()
    {
        var shape = currentTarget?.GetComponent<Collider>();
        if (shape == null || body == null) return;
        // Only the body turns, towards the middle of the guard's collider; Transform keeps its
        // heading, which RunAndSteer uses as the running direction. Without a collider or body the
        // agent still approaches and shoots.
        body.Rotation = Rotations.TurnLevelTowards(body.Rotation, body.Position, shape.Bounds.Center, 5f * Time.DeltaTime);
    }

    private void SwitchToShooting()
    {
        animState = AnimState.Shoot;
        // A run trigger still waiting would take the agent out of the shooting animation again.
        animator?.ResetTrigger(CharacterModel.RunTrigger);
        animator?.ResetTrigger(CharacterModel.ShootTrigger);
        animator?.SetTrigger(SecondWeaponActive ? CharacterModel.DualShootTrigger : CharacterModel.ShootTrigger);
    }

    private static bool SecondWeaponActive => CharacterModel.Instance?.secondWeaponActive ?? false;

    private void RequestState(AnimState state)
    {
        // Repeated requests send nothing, so picking a guard while already walking does not
        // restart the animation. Shooting has its own triggers in SwitchToShooting.
        if (animState == state) return;
        animState = state;
        if (state == AnimState.Idle) animator?.SetTrigger(CharacterModel.IdleTrigger);
        else if (state == AnimState.Walk) animator?.SetTrigger(CharacterModel.RunTrigger);
    }

    private void ClearTriggers()
    {
        if (animator == null) return;
        foreach (var trigger in ResetTriggers) animator.ResetTrigger(trigger);
    }

    private IEnumerator LevelEndRoutine()
    {
        yield return Wait.Seconds(2.5f);
        GameManager.Instance?.LevelSuccess();
    }

    private IEnumerator IdleGuard()
    {
        yield return Wait.Seconds(0.4f);
        // Covers the case where a running transition kept the idle trigger from taking effect; the
        // state is then played directly.
        if (animator != null && animator.GetCurrentStateName(0) != idleAnimName) animator.Play(idleAnimName, 0);
    }

    private IEnumerator KickBackRoutine()
    {
        if (animator != null) animator.Speed = 0f;
        // The run must stop while the position is set from fixed end points, or forward motion
        // would be added between steps. Halfway, at 0.2 seconds, the agent is 1.5 units back along
        // Z.
        move = false;
        var from = Transform.Position;
        var to = from - new Vector3(0f, 0f, 3f);
        for (float t = 0f; t < 0.4f; t += Time.DeltaTime)
        {
            Transform.Position = Vectors.Lerp(from, to, t / 0.4f);
            yield return null;
        }
        // The loop can end before the blend reaches 1, so the full 3 units are set exactly.
        Transform.Position = to;
        move = true;
        if (animator != null) animator.Speed = 1f;
    }

    private IEnumerator SlowDown(float time)
    {
        // The speed goes back to the value read here: 5 drops to 3 for the wait and then returns
        // to 5.
        float remembered = forwardSpeed;
        forwardSpeed -= 2f;
        yield return Wait.Seconds(time);
        forwardSpeed = remembered;
    }
}
