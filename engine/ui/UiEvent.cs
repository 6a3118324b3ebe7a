namespace Dossier.Engine;

/// <summary>A list of click handlers. A handler that throws is logged and the rest still run.</summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new(2);
    private readonly Component owner;

    internal UiEvent(Component owner) => this.owner = owner;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        // By index, so that a handler may add or remove handlers while the event runs.
        for (int i = 0; i < listeners.Count; i++)
        {
            try
            {
                listeners[i]();
            }
            catch (Exception e)
            {
                owner.World.Log.Exception($"Click handler on '{owner.Name}'", e);
            }
        }
    }

    /// <summary>A copy for an instantiated button: same handlers, owned by the copy.</summary>
    internal UiEvent CopyFor(Component newOwner)
    {
        var copy = new UiEvent(newOwner);
        copy.listeners.AddRange(listeners);
        return copy;
    }
}
