namespace Dossier.Engine;

/// <summary>An unordered list with O(1) add and remove, for the live members of a system.</summary>
internal sealed class SlotList<T> where T : class, ISystemSlot
{
    private readonly List<T> items = new();

    public IReadOnlyList<T> Items => items;
    public int Count => items.Count;
    public T this[int index] => items[index];

    public void Add(T item)
    {
        if (item.SystemIndex >= 0) return;
        item.SystemIndex = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        int i = item.SystemIndex;
        if (i < 0) return;
        var last = items[^1];
        items[i] = last;
        last.SystemIndex = i;
        items.RemoveAt(items.Count - 1);
        item.SystemIndex = -1;
    }
}
