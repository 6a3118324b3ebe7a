/*
 * Moves the camera towards the target's position plus an offset chosen by the current mode. In
 * normal running Update picks the offset, adjusts the sideways follow rate and places the camera.
 * A SwitchTo call stores the new mode's targets and starts a routine that turns the camera; while
 * isSwitchingMode is set, that routine does the placing and Update returns early. PlaceCamera is
 * the shared last step of both paths and does nothing without a target.
 */
using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// Keeps the game camera at a per-mode offset from the agent, smoothing across and along the track separately,
/// following faster while the player steers hard, and turning to each mode's pitch with a short transition.
/// </summary>
public sealed class CameraFollow : Behaviour
{
    private static CameraFollow? s_Instance;

    public Transform? target;
    public Vector3 offset = new(0f, 5f, -10f);
    public Vector3 thirdPersonOffset = new(0f, 3f, -6f);
    public Vector3 firstPersonOffset = new(0f, 1.5f, 0.5f);
    public Vector3 finalAreaOffset = new(0f, 3f, -6f);
    public Vector3 startingOffset = new(0f, 5f, -10f);
    public Vector3 deathCamOffset = new(0f, 5f, -10f);
    public Vector3 skillCamOffset = new(-0.1f, 4.78f, -4.23f);
    public Vector3 currentOffset;
    public Quaternion targetRotation = Quaternion.Identity;
    public CameraMode currentMode = CameraMode.Normal;
    public float baseTransitionSpeed = 2f;
    public float maxTransitionSpeed = 8f;
    public float zTransitionSpeed = 2f;
    public float currentTransitionSpeed;
    public Vector3 lastPlayerPosition;
    public float positionThreshold = 0.05f;
    public bool maintainingSpeed;
    public float smoothSpeed = 0.2f;
    /// <summary>
    /// TargetPiece flies to this transform and rereads its position each frame until it locks on.
    /// If it is null when the flight begins, the piece stays put and is credited by its own timer.
    /// </summary>
    public Transform? targetMoveLocation;
    public Transform? coinMoveLocation;
    public bool isSwitchingMode;
    public Vector3 targetOffset;
    public float modeTransitionSpeed = 2f;

    private Camera? cam;

    public static CameraFollow? Instance => SingleInstance.Live(s_Instance);

    protected override void Awake()
    {
        // The camera component is fetched only when the claim succeeds; otherwise cam stays null
        // and the far-clip methods do nothing.
        if (SingleInstance.Claim(ref s_Instance, this)) cam = GetComponent<Camera>();
    }

    protected override void OnDestroy() => SingleInstance.Release(ref s_Instance, this);

    protected override void Start()
    {
        target = PlayerMovement.Instance?.Transform;
        currentOffset = startingOffset;
        PlaceCamera();
        NormalDistance();
    }

    protected override void Update()
    {
        if (target == null)
        {
            // The agent may not exist yet when Start runs, so the lookup repeats each frame until
            // it succeeds; following begins on the frame after that.
            target = PlayerMovement.Instance?.Transform;
            return;
        }
        currentOffset = OffsetOf(currentMode);
        if (isSwitchingMode) return;
        AdjustFollowRate();
        PlaceCamera();
        // Must come after AdjustFollowRate, which measures the agent's sideways speed against the
        // previous position stored here.
        lastPlayerPosition = target.Position;
    }

    public void SwitchToNormalMode() => SwitchMode(CameraMode.Normal);
    public void SwitchToThirdPersonMode() => SwitchMode(CameraMode.ThirdPerson);
    public void SwitchToFirstPersonMode() => SwitchMode(CameraMode.FirstPerson);
    public void SwitchToFinalMode() => SwitchMode(CameraMode.FinalArea);
    public void SwitchToStartingMode() => SwitchMode(CameraMode.Starting);
    public void SwitchToDeathCam() => SwitchMode(CameraMode.DeathCam);
    public void SwitchToSkillMode() => SwitchMode(CameraMode.Skill);

    public CameraMode GetCurrenCamera() => currentMode;

    public void NormalDistance()
    {
        if (cam != null) cam.FarClip = 90f;
    }

    public void LongDistance()
    {
        if (cam != null) cam.FarClip = 120f;
    }

    public Transform? GetTargetLocation() => targetMoveLocation;

    public Transform? GetCoinLocation() => coinMoveLocation;

    /// <summary>Downward pitch of each mode, in degrees.</summary>
    public static float PitchOf(CameraMode mode) => mode switch
    {
        CameraMode.FirstPerson => 26.521f,
        CameraMode.FinalArea => 39f,
        CameraMode.Starting => 25f,
        CameraMode.DeathCam => 31.9f,
        CameraMode.Skill => 27.8f,
        _ => 30.14f,
    };

    /// <summary>How fast the transition into each mode turns the camera.</summary>
    public static float TransitionRateOf(CameraMode mode) => mode switch
    {
        CameraMode.ThirdPerson => 1f,
        CameraMode.Skill => 4f,
        _ => 2f,
    };

    /// <summary>
    /// Modes without an arm of their own, Normal included, fall back to offset, just as the pitch
    /// and rate tables fall back to their defaults.
    /// </summary>
    public Vector3 OffsetOf(CameraMode mode) => mode switch
    {
        CameraMode.ThirdPerson => thirdPersonOffset,
        CameraMode.FirstPerson => firstPersonOffset,
        CameraMode.FinalArea => finalAreaOffset,
        CameraMode.Starting => startingOffset,
        CameraMode.DeathCam => deathCamOffset,
        CameraMode.Skill => skillCamOffset,
        _ => offset,
    };

    /// <summary>
    /// The target fields are set before the routine starts because it reads them on every pass. A
    /// switch during a running transition therefore redirects that transition to the newest mode
    /// too.
    /// </summary>
    private void SwitchMode(CameraMode mode)
    {
        target ??= PlayerMovement.Instance?.Transform;
        targetOffset = OffsetOf(mode);
        modeTransitionSpeed = TransitionRateOf(mode);
        currentMode = mode;
        // Yaw and roll are fixed at zero, so the camera's facing ignores the agent's rotation,
        // although PlaceCamera does turn the offset with it.
        targetRotation = Rotations.Euler(PitchOf(mode), 0f, 0f);
        StartRoutine(SmoothModeTransition());
    }

    private IEnumerator SmoothModeTransition()
    {
        isSwitchingMode = true;
        while (true)
        {
            // Each step covers only a fraction of what remains, so exact equality might never
            // come; within 0.01 units and 0.1 degrees the values snap to their targets.
            bool arrived = Vector3.Distance(currentOffset, targetOffset) <= 0.01f &&
                           Rotations.Angle(Transform.Rotation, targetRotation) <= 0.1f;
            if (arrived)
            {
                currentOffset = targetOffset;
                Transform.Rotation = targetRotation;
                PlaceCamera();
                // Hands placement back to Update; while this flag stays set, Update neither
                // adjusts the follow rate nor places the camera.
                isSwitchingMode = false;
                yield break;
            }
            float t = Math.Clamp(Time.DeltaTime * modeTransitionSpeed, 0f, 1f);
            currentOffset = Vector3.Lerp(currentOffset, targetOffset, t);
            Transform.Rotation = Rotations.Slerp(Transform.Rotation, targetRotation, t);
            PlaceCamera();
            yield return null;
        }
    }

    private void AdjustFollowRate()
    {
        var agent = target!.Position;
        // Sideways distance still to be covered. Above positionThreshold the rate is recomputed
        // from the agent's speed; below it, the last rate is kept and slowly lowered.
        float gap = MathF.Abs(agent.X + currentOffset.X - Transform.Position.X);
        float dt = Time.DeltaTime;
        if (gap > positionThreshold)
        {
            maintainingSpeed = true;
            // A paused frame (dt = 0) has no sideways speed to measure.
            float factor = dt > 0f ? Math.Clamp(MathF.Abs(agent.X - lastPlayerPosition.X) / dt / 5f, 0f, 1f) : 0f;
            // With the default speeds, an agent moving sideways at 2.5 units a second gives factor
            // 0.5 and a rate of 2 + 0.5 * 6 = 5; from 5 units a second upwards the rate stays at
            // 8.
            currentTransitionSpeed = baseTransitionSpeed + factor * (maxTransitionSpeed - baseTransitionSpeed);
        }
        else if (maintainingSpeed)
        {
            // smoothSpeed is a loss per second, so at 0.2 a rate of 8 needs 30 seconds to fall
            // back to 2. The flag clears on the next pass after the base rate is reached.
            if (currentTransitionSpeed > baseTransitionSpeed)
                currentTransitionSpeed = MathF.Max(currentTransitionSpeed - smoothSpeed * dt, baseTransitionSpeed);
            else
            {
                currentTransitionSpeed = baseTransitionSpeed;
                maintainingSpeed = false;
            }
        }
    }

    private void PlaceCamera()
    {
        if (target == null) return;
        var wanted = target.Position + Vector3.Transform(currentOffset, target.Rotation);
        float dt = Time.DeltaTime;
        // The sideways axis uses the variable rate, height and depth the fixed one. At dt = 0.02 a
        // rate of 2 closes 4% of the gap and a rate of 8 closes 16%. The clamp stops a long frame
        // from overshooting, and a paused frame moves nothing.
        float fx = Math.Clamp(dt * currentTransitionSpeed, 0f, 1f);
        float fyz = Math.Clamp(dt * zTransitionSpeed, 0f, 1f);
        var p = Transform.Position;
        Transform.Position = new Vector3(
            p.X + (wanted.X - p.X) * fx,
            p.Y + (wanted.Y - p.Y) * fyz,
            p.Z + (wanted.Z - p.Z) * fyz);
    }
}
