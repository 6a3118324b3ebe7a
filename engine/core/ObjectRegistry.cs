namespace Dossier.Engine;

/// <summary>
/// Every scene object in creation order, with an index by tag. Searches return active objects only,
/// in creation order, which is the order the game relies on for ties.
/// </summary>
public sealed class ObjectRegistry
{
    private readonly List<GameObject> all = new(1024);
    private readonly Dictionary<string, List<GameObject>> byTag = new();
    private int removedSinceCompaction;

    public int Count => all.Count - removedSinceCompaction;

    internal void Add(GameObject go)
    {
        go.IsRegistered = true;
        all.Add(go);
        TagList(go.Tag).Add(go);
    }

    internal void Remove(GameObject go)
    {
        if (!go.IsRegistered) return;
        go.IsRegistered = false;
        removedSinceCompaction++;
        TagList(go.Tag).Remove(go);
    }

    internal void Retag(GameObject go, string oldTag, string newTag)
    {
        if (!go.IsRegistered) return;
        TagList(oldTag).Remove(go);
        InsertByCreation(TagList(newTag), go);
    }

    internal void Compact()
    {
        if (removedSinceCompaction == 0) return;
        all.RemoveAll(g => !g.IsRegistered);
        removedSinceCompaction = 0;
    }

    /// <summary>Snapshot of every registered object (active or not), in creation order.</summary>
    internal List<GameObject> Snapshot() => all.Where(g => g.IsRegistered).ToList();

    public GameObject? FindWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return null;
        foreach (var go in list)
            if (go.ActiveInHierarchy) return go;
        return null;
    }

    /// <summary>Fills <paramref name="into"/> with the active objects carrying the tag, in creation order.</summary>
    public void FindGameObjectsWithTag(string tag, List<GameObject> into)
    {
        into.Clear();
        if (!byTag.TryGetValue(tag, out var list)) return;
        foreach (var go in list)
            if (go.ActiveInHierarchy) into.Add(go);
    }

    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        FindGameObjectsWithTag(tag, list);
        return list.ToArray();
    }

    public GameObject? Find(string name)
    {
        foreach (var go in all)
            if (go.IsRegistered && go.Name == name && go.ActiveInHierarchy) return go;
        return null;
    }

    public T? FindObjectOfType<T>() where T : Component
    {
        foreach (var go in all)
        {
            if (!go.IsRegistered || !go.ActiveInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null && c.Enabled) return c;
        }
        return null;
    }

    /// <summary>Fills <paramref name="into"/> with the enabled components of type T on active objects, in creation order.</summary>
    public void FindObjectsOfType<T>(List<T> into) where T : Component
    {
        into.Clear();
        foreach (var go in all)
        {
            if (!go.IsRegistered || !go.ActiveInHierarchy) continue;
            // Indexed: an enumerator through the read-only list would be allocated for every object searched.
            var components = go.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T t && t.Enabled) into.Add(t);
        }
    }

    public List<T> FindObjectsOfType<T>() where T : Component
    {
        var list = new List<T>();
        FindObjectsOfType(list);
        return list;
    }

    private List<GameObject> TagList(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list))
        {
            list = new List<GameObject>();
            byTag[tag] = list;
        }
        return list;
    }

    private static void InsertByCreation(List<GameObject> list, GameObject go)
    {
        int i = list.Count;
        while (i > 0 && list[i - 1].Id > go.Id) i--;
        list.Insert(i, go);
    }
}
