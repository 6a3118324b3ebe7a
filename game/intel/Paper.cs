using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// One paper sheet: after a moment of free flight it flies to the conveyor line beside the track and rides it
/// forward, until the stack takes it off. The printer turns its blank face into a printed page, and the
/// collection point plays its effect and removes it.
/// </summary>
public sealed class Paper : Behaviour
{
    public const string PaperTag = "Paper";

    /// <summary>How fast a sheet turns towards its conveyor rotation, degrees per second.</summary>
    public const float TurnSpeed = 100f;

    public float waitTimeBeforeMoving = 1.5f;
    public float moveToConveyorSpeed = 3f;
    public float conveyorSpeed = 2f;
    public float targetXPosition = -1.306f;
    public float targetYPosition = -1.306f;
    public Vector3 targetRotation = new(90f, 0f, 0f);
    public GameObject? body;
    public GameObject? printedImage;
    public GameObject? backside;
    public ParticleEffect? particle;
    public AudioPlayer? audio;
    public TrailEffect? trail;

    private Rigidbody? rb;
    private bool movingToConveyor;
    private bool onConveyor;

    public bool MovingToConveyor => movingToConveyor;
    public bool OnConveyor => onConveyor;

    protected override void Start() => MovePaper();

    protected override void Update()
    {
        if (movingToConveyor) MoveToConveyor();
        else if (onConveyor) MoveOnConveyor();
    }

    /// <summary>Takes the sheet's body afresh and schedules its move to the conveyor.</summary>
    public void MovePaper()
    {
        rb = GameObject.GetComponent<Rigidbody>();
        Move();
    }

    /// <summary>Schedules the move to the conveyor with the body already taken.</summary>
    public void Move() => StartRoutine(MoveToTargetAfterDelay());

    public void StopConveyorMovement() => onConveyor = false;

    public void Printed() => StartRoutine(RevealPrinted());

    public void PlayCollectEffect()
    {
        printedImage?.SetActive(false);
        body?.SetActive(false);
        backside?.SetActive(false);
        particle?.Play();
        audio?.Play();
        StartRoutine(DestroyAfter());
    }

    private IEnumerator MoveToTargetAfterDelay()
    {
        yield return Wait.Seconds(waitTimeBeforeMoving);
        if (trail != null) trail.Emitting = false;
        movingToConveyor = true;
    }

    private void MoveToConveyor()
    {
        float z = Transform.Position.Z;
        var target = new Vector3(targetXPosition, targetYPosition, z);
        float delta = Time.DeltaTime;
        Transform.SetPositionAndRotation(
            Vectors.MoveTowards(Transform.Position, target, moveToConveyorSpeed * delta),
            RotateTowards(Transform.Rotation, Rotations.Euler(targetRotation), TurnSpeed * delta));
        if (MathF.Abs(Transform.Position.X - targetXPosition) >= 0.01f) return;
        Transform.Position = target;
        movingToConveyor = false;
        onConveyor = true;
        if (rb != null) rb.IsKinematic = true;
    }

    private void MoveOnConveyor() =>
        Transform.Position += Vector3.UnitZ * (conveyorSpeed * Time.DeltaTime);

    private IEnumerator RevealPrinted()
    {
        yield return Wait.Seconds(0.3f);
        body?.SetActive(false);
        printedImage?.SetActive(true);
    }

    private IEnumerator DestroyAfter()
    {
        yield return Wait.Seconds(0.7f);
        Destroy(GameObject);
    }

    private static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Rotations.Angle(from, to);
        return angle <= maxDegrees ? to : Rotations.Slerp(from, to, maxDegrees / angle);
    }
}
