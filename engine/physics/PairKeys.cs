
namespace Dossier.Engine;

/// <summary>
/// A set of contact pair keys by open addressing over one array. Each slot carries the generation it was filled in, so
/// clearing the set is a single increment however many keys it held; growing allocates, and only up to the busiest step.
/// </summary>
internal sealed class PairKeys
{
    private PairKeySlot[] slots = new PairKeySlot[128];
    private int shift = 64 - 7;
    private int generation = 1;

    public int Count { get; private set; }

    /// <summary>Adds the key; false when it was there already.</summary>
    public bool Add(long key)
    {
        if ((Count + 1) * 2 > slots.Length) Grow();
        int mask = slots.Length - 1;
        for (int i = Home(key, mask); ; i = (i + 1) & mask)
        {
            ref var slot = ref slots[i];
            if (slot.Generation != generation)
            {
                slot = new PairKeySlot(key, generation);
                Count++;
                return true;
            }
            if (slot.Key == key) return false;
        }
    }

    public bool Contains(long key)
    {
        int mask = slots.Length - 1;
        for (int i = Home(key, mask); ; i = (i + 1) & mask)
        {
            ref readonly var slot = ref slots[i];
            if (slot.Generation != generation) return false;
            if (slot.Key == key) return true;
        }
    }

    /// <summary>Takes the key out, moving the keys after it in its run back so that every key stays reachable from its home slot.</summary>
    public void Remove(long key)
    {
        int mask = slots.Length - 1;
        int hole = Home(key, mask);
        while (slots[hole].Generation == generation && slots[hole].Key != key) hole = (hole + 1) & mask;
        if (slots[hole].Generation != generation) return;
        Count--;
        for (int next = (hole + 1) & mask; slots[next].Generation == generation; next = (next + 1) & mask)
        {
            int home = Home(slots[next].Key, mask);
            // The key at next may fill the hole only if its home is not in the stretch between them.
            bool homeBetween = hole <= next ? home > hole && home <= next : home > hole || home <= next;
            if (homeBetween) continue;
            slots[hole] = slots[next];
            hole = next;
        }
        slots[hole] = default;
    }

    public void Clear()
    {
        Count = 0;
        if (++generation != int.MaxValue) return;
        Array.Clear(slots);
        generation = 1;
    }

    /// <summary>Fibonacci hashing: the key times 2^64 over the golden ratio, its top bits.</summary>
    private int Home(long key, int mask) => (int)((ulong)key * 11400714819323198485UL >> shift) & mask;

    private void Grow()
    {
        var old = slots;
        int oldGeneration = generation;
        slots = new PairKeySlot[old.Length * 2];
        shift--;
        generation = 1;
        Count = 0;
        foreach (var slot in old)
            if (slot.Generation == oldGeneration) Add(slot.Key);
    }
}
