namespace Dossier.Engine;

/// <summary>Something kept in a <see cref="SlotList{T}"/>: it remembers its index so removal is O(1).</summary>
internal interface ISystemSlot
{
    int SystemIndex { get; set; }
}
