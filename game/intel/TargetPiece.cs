using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// One piece of a shooting target. Knocked off, it tumbles for a moment, then flies to the anchor in front of
/// the camera, shrinking as it comes, and adds to the evolution bar when it arrives. A piece still under way a
/// few seconds after it was knocked off is credited all the same, so every piece counts exactly once.
/// </summary>
public sealed class TargetPiece : Behaviour
{
    private const float BarCredit = 0.45f;
    private const float LockDistance = 0.3f;
    private const float ArrivalDistance = 0.01f;
    private const float SmallScale = 0.25f;
    /// <summary>The piece starts shrinking within 1 / this of the anchor.</summary>
    private const float ShrinkPerUnit = 0.5f;

    public float waitTimeBeforeMoving = 1.5f;
    public float moveSpeed = 2f;

    private readonly float destroyAfter = 3f;
    private Rigidbody? rb;
    private bool isMoving;
    private bool reachedTarget;
    private Vector3 originalScale;

    /// <summary>The flight to the anchor has begun.</summary>
    public bool IsMoving => isMoving;

    /// <summary>The piece arrived at the anchor (rather than being credited on the way).</summary>
    public bool ReachedTarget => reachedTarget;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        originalScale = Transform.LocalScale;
    }

    public void Move()
    {
        StartRoutine(MoveToTargetAfterDelay());
        StartRoutine(DestroyAfter());
    }

    private IEnumerator MoveToTargetAfterDelay()
    {
        Transform.LocalScale = originalScale;
        yield return Wait.Seconds(waitTimeBeforeMoving);
        if (rb != null)
        {
            rb.Velocity = Vector3.Zero;
            rb.IsKinematic = true;
        }
        isMoving = true;
        var full = Transform.LocalScale;
        var small = full * SmallScale;
        var anchor = CameraFollow.Instance?.targetMoveLocation;
        if (anchor == null) yield break;
        bool locked = false;
        var lockPoint = Vector3.Zero;
        while (true)
        {
            float step = moveSpeed * Time.DeltaTime;
            if (!locked)
            {
                float distance = Vector3.Distance(Transform.Position, anchor.Position);
                if (distance <= LockDistance)
                {
                    lockPoint = anchor.Position;
                    locked = true;
                }
                else
                {
                    Transform.Position = Vectors.MoveTowards(Transform.Position, anchor.Position, step);
                    Transform.LocalScale = Vectors.Lerp(full, small, 1f - ShrinkPerUnit * distance);
                }
            }
            if (locked && Arrive(lockPoint, step, small)) yield break;
            yield return null;
        }
    }

    /// <summary>Closes in on the point the anchor was at when the piece locked on; true once it is there.</summary>
    private bool Arrive(Vector3 lockPoint, float step, Vector3 small)
    {
        Transform.Position = Vectors.MoveTowards(Transform.Position, lockPoint, step);
        if (Vector3.Distance(Transform.Position, lockPoint) > ArrivalDistance) return false;
        Transform.Position = lockPoint;
        Transform.LocalScale = small;
        reachedTarget = true;
        OnReachTarget();
        return true;
    }

    private IEnumerator DestroyAfter()
    {
        yield return Wait.Seconds(destroyAfter);
        if (!reachedTarget) OnReachTarget();
    }

    /// <summary>Credits the evolution bar and hides the piece, which ends both of its routines.</summary>
    private void OnReachTarget()
    {
        EvolveBar.Instance?.IncreaseProgress(BarCredit);
        GameObject.SetActive(false);
    }
}
