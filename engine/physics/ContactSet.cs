using System.Runtime.CompilerServices;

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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void RemoveInvolving(Collider shape)
    {
        int write = 0;
        for (int read = 0; read < pairs.Count; read++)
            if (!pairs[read].Involves(shape)) pairs[write++] = pairs[read];
        pairs.RemoveRange(write, pairs.Count - write);
        keys.Clear();
        for (int i = 0; i < pairs.Count; i++) keys.Add(pairs[i].Key);
    }
}
