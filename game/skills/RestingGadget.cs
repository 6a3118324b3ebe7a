using System.Collections;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// A gadget thrown as a loose body that acts once it has come to rest: the rest check waits
/// <see cref="stopCheckDelay"/> after the throw (it leaves the hand slowly), then fires once when the body is
/// slower than <see cref="RestSpeed"/>. One that never rests (it went off the arena's edge) is removed after
/// <see cref="RestTimeout"/>, so it does not fall for the rest of the scene.
/// </summary>
public abstract class RestingGadget : Behaviour
{
    public const float RestTimeout = 10f;

    public float stopCheckDelay = 0.5f;
    public bool canCheckStop;
    public bool hasStopped;

    private Rigidbody? rb;

    protected abstract float RestSpeed { get; }

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        StartRoutine(EnableStopCheck());
        StartRoutine(RemoveIfNeverRested());
    }

    protected override void Update()
    {
        if (!canCheckStop || hasStopped || rb == null || rb.Velocity.Length() >= RestSpeed) return;
        hasStopped = true;
        OnStopAction();
    }

    protected abstract void OnStopAction();

    private IEnumerator EnableStopCheck()
    {
        yield return Wait.Seconds(stopCheckDelay);
        canCheckStop = true;
    }

    private IEnumerator RemoveIfNeverRested()
    {
        yield return Wait.Seconds(RestTimeout);
        if (!hasStopped) Destroy(GameObject);
    }
}
