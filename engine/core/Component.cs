namespace Dossier.Engine;

/// <summary>
/// Anything attached to a <see cref="GameObject"/>. A component is "live" while it is enabled and its
/// object is active in a scene; engine components register with their systems only while live.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;
    public bool IsDestroyed => GameObject == null || GameObject.IsDestroyed;

    /// <summary>Global creation sequence; frame ticks run in this order.</summary>
    internal long Sequence { get; set; }
    internal bool IsLive { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            RefreshLive();
        }
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal void RefreshLive()
    {
        bool live = enabled && GameObject is { IsDestroyed: false, ActiveInHierarchy: true };
        if (live == IsLive) return;
        IsLive = live;
        if (live) OnBecameLive();
        else OnBecameUnlive();
    }

    /// <summary>Called by the engine when the component starts taking part in the scene.</summary>
    protected internal virtual void OnBecameLive() { }

    /// <summary>Called by the engine when the component stops taking part in the scene.</summary>
    protected internal virtual void OnBecameUnlive() { }

    /// <summary>Called once when the component's object is destroyed, after it became unlive.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>Called on the copy right after <see cref="ObjectCloner"/> made it, before it goes live.</summary>
    protected internal virtual void OnCloned() { }

    internal void ResetLiveFlag() => IsLive = false;
}
