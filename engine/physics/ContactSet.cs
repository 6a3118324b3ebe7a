
namespace Dossier.Engine;

/// <summary>Contact pairs in the order found, with a key set for membership tests; reused step after step.</summary>
internal sealed class ContactSet
{
    private readonly List<ContactPair> pairs = new(64);
    private readonly PairKeys keys = new();

    public List<ContactPair> Pairs => pairs;
    public int Count => pairs.Count;

    public void Add(ContactPair pair)
    {
        if (keys.Add(pair.Key)) pairs.Add(pair);
    }

    public bool Contains(long key) => keys.Contains(key);

    public void Clear()
    {
        pairs.Clear();
        keys.Clear();
    }

    /// <summary>Drops every pair the shape is part of, without telling anyone.</summary>
    public void RemoveInvolving(Collider shape)
    {
        int write = 0;
        for (int read = 0; read < pairs.Count; read++)
        {
            var pair = pairs[read];
            if (pair.Involves(shape)) keys.Remove(pair.Key);
            else pairs[write++] = pair;
        }
        pairs.RemoveRange(write, pairs.Count - write);
    }
}
