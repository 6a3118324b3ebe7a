namespace Dossier.Engine;

/// <summary>Two shapes in contact, ordered by id so that a pair has one key.</summary>
internal readonly struct ContactPair
{
    public ContactPair(Collider a, Collider b)
    {
        if (a.Id > b.Id) (a, b) = (b, a);
        A = a;
        B = b;
        Key = KeyOf(a, b);
    }

    public Collider A { get; }
    public Collider B { get; }
    public long Key { get; }

    public bool Involves(Collider c) => A == c || B == c;

    public static long KeyOf(Collider a, Collider b)
    {
        int lo = Math.Min(a.Id, b.Id), hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }
}
