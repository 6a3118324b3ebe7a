/*
 * Binds a Transform and other components into one node and turns changes of active state into
 * component notifications. Attach gives a component its owner and creation sequence; RefreshLive
 * then decides whether it is live by asking ActiveInHierarchy, which walks up the Transform
 * parents. SetActive repeats that check over the whole subtree through RefreshLiveTree. Tag writes
 * pass through the ObjectRegistry index, and the component searches follow the same Transform
 * links up or down.
 */
namespace Dossier.Engine;

/// <summary>A named node of the scene: a transform plus components, with a tag, a layer and an active flag.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new(4);
    private string tag = "Untagged";
    private bool activeSelf = true;

    internal GameObject(World world, string name, bool isTemplate)
    {
        World = world;
        Name = name;
        IsTemplateRoot = isTemplate;
        Transform = new Transform();
        // Attach takes the sequence from World, so World has to be assigned first. The transform
        // thereby becomes the first component.
        Attach(Transform);
    }

    public World World { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    private int layer;

    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            // The broadphase keeps a copy of each shape's layer.
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Collider shape) shape.MarkContactRulesChanged();
        }
    }
    public bool IsDestroyed { get; internal set; }
    /// <summary>The template this object was instantiated from, if any (layout capture names it by this).</summary>
    public GameObject? SourceTemplate { get; internal set; }
    public bool ActiveSelf => activeSelf;
    internal bool IsTemplateRoot { get; }
    internal long Id { get; set; }
    internal bool IsRegistered { get; set; }
    internal IReadOnlyList<Component> Components => components;

    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value) return;
            // The registry's Remove looks the object up under its current tag, so the index entry
            // must move whenever the field does. Unregistered objects are ignored there.
            World.Objects.Retag(this, tag, value);
            tag = value;
        }
    }

    /// <summary>True inside a template tree, which never takes part in a scene.</summary>
    public bool IsTemplate
    {
        get
        {
            for (Transform? t = Transform; t != null; t = t.Parent)
                if (t.GameObject.IsTemplateRoot) return true;
            return false;
        }
    }

    public bool ActiveInHierarchy
    {
        get
        {
            // Evaluated afresh on every read. While a scene is being built this is false for every
            // object, so RefreshLive brings no component live until it is run again afterwards.
            if (IsDestroyed || World.IsBuildingScene) return false;
            for (Transform? t = Transform; t != null; t = t.Parent)
            {
                var go = t.GameObject;
                if (!go.activeSelf || go.IsTemplateRoot) return false;
            }
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        activeSelf = value;
        // Descendants depend on this flag too. If an ancestor is inactive, the check yields the
        // same result as before and no hook runs.
        RefreshLiveTree();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"AddComponent on destroyed object '{Name}'");
        Attach(component);
        // Can run OnBecameLive before AddComponent returns, so values the caller sets on the
        // result come after that hook.
        component.RefreshLive();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        // Appends without clearing, which lets GetComponentsInChildren gather a whole tree into
        // one list.
        foreach (var c in components)
            if (c is T t) into.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // ActiveInHierarchy is false throughout a template, so templates are exempted here to stay
        // searchable. Below the start, activeSelf is enough because the ancestors have already
        // been checked.
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!includeInactive && !child.GameObject.activeSelf) continue;
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        // Looks at activeSelf only, so the state of ancestors above the starting object plays no
        // part.
        if (!includeInactive && !activeSelf) return;
        GetComponents(into);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts with this object itself and disregards active flags.
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public bool CompareTag(string value) => tag == value;

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;

    internal void RefreshLiveTree()
    {
        foreach (var c in components) c.RefreshLive();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RefreshLiveTree();
    }

    /// <summary>
    /// Runs no live hooks; the cloner needs this because the copy has no remapped components yet.
    /// </summary>
    internal void SetActiveSilently(bool value) => activeSelf = value;

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>
    /// Leaves the live state alone; a caller that wants the component to take part must call
    /// RefreshLive afterwards.
    /// </summary>
    internal void Attach(Component component)
    {
        component.GameObject = this;
        component.Sequence = World.NextSequence();
        components.Add(component);
    }
}
