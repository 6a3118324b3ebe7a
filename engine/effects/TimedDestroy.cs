namespace Dossier.Engine;

/// <summary>Takes its object away a set time after it first runs: for one-off popups and props that clean up after themselves.</summary>
public sealed class TimedDestroy : Behaviour
{
    /// <summary>Seconds of game time from the object's first frame.</summary>
    public float delay = 1f;

    protected override void Start() => Destroy(GameObject, delay);
}
