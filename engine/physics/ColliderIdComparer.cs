namespace Dossier.Engine;

/// <summary>Orders shapes by when they first joined the world, so query results come in a stable order.</summary>
internal sealed class ColliderIdComparer : IComparer<Collider>
{
    public static readonly ColliderIdComparer Instance = new();

    public int Compare(Collider? a, Collider? b) => (a?.Id ?? 0).CompareTo(b?.Id ?? 0);
}
