namespace Dossier.Engine;

/// <summary>An inclusive box of broadphase cells.</summary>
internal readonly record struct GridCells(int MinX, int MinY, int MinZ, int MaxX, int MaxY, int MaxZ)
{
    public long Count => (long)(MaxX - MinX + 1) * (MaxY - MinY + 1) * (MaxZ - MinZ + 1);
}
