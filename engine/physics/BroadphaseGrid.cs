using System.Runtime.InteropServices;

namespace Dossier.Engine;

/// <summary>
/// A sparse uniform grid of shapes. Each shape sits in every cell its bounds touch, with a copy of its
/// bounds; a query visits the cells of an area and collects each shape whose bounds meet it, once.
/// Shapes too large for the grid are kept aside and offered to every query. Cell lists are pooled so
/// that shapes moving into new cells allocate nothing.
/// </summary>
internal sealed class BroadphaseGrid
{
    private const int MaxCellsPerShape = 4096;
    private const int CoordinateLimit = 1 << 20;

    private readonly Dictionary<long, List<GridEntry>> cells = new();
    private readonly Stack<List<GridEntry>> pool = new();
    private readonly List<Collider> oversized = new();
    private readonly float inverseCellSize;
    private int stamp;

    public BroadphaseGrid(float cellSize) => inverseCellSize = 1f / cellSize;

    /// <summary>Places the shape by its current bounds, moving it between cells only when its range changed.</summary>
    public void Update(Collider shape)
    {
        shape.GridStale = false;
        var bounds = shape.CachedBounds;
        var range = RangeOf(bounds);
        if (shape.InGrid && range == shape.Cells)
        {
            if (!IsOversized(range)) ForEachCell(range, shape, bounds, CellEdit.Rewrite);
            return;
        }
        Remove(shape);
        shape.Cells = range;
        shape.InGrid = true;
        if (IsOversized(range)) oversized.Add(shape);
        else ForEachCell(range, shape, bounds, CellEdit.Add);
    }

    public void Remove(Collider shape)
    {
        if (!shape.InGrid) return;
        shape.InGrid = false;
        if (IsOversized(shape.Cells)) oversized.Remove(shape);
        else ForEachCell(shape.Cells, shape, default, CellEdit.Remove);
    }

    /// <summary>
    /// Fills <paramref name="into"/> with every shape that passes the filter and whose bounds meet the area, each once,
    /// <paramref name="except"/> left out.
    /// </summary>
    public void Query(Bounds area, List<Collider> into, Collider? except, in GridFilter filter)
    {
        into.Clear();
        int current = ++stamp;
        if (except != null) except.QueryStamp = current;
        for (int i = 0; i < oversized.Count; i++)
            if (filter.Passes(oversized[i]) && area.Intersects(oversized[i].CachedBounds)) Visit(oversized[i], current, into);
        var range = RangeOf(area);
        if (range.Count > cells.Count)
        {
            // Huge areas: walking the occupied cells is cheaper than the empty ones.
            foreach (var (key, list) in cells)
                if (Contains(range, key)) VisitCell(list, area, filter, current, into);
            return;
        }
        for (int x = range.MinX; x <= range.MaxX; x++)
        for (int y = range.MinY; y <= range.MaxY; y++)
        for (int z = range.MinZ; z <= range.MaxZ; z++)
            if (cells.TryGetValue(Key(x, y, z), out var list)) VisitCell(list, area, filter, current, into);
    }

    private enum CellEdit { Add, Rewrite, Remove }

    private void ForEachCell(GridCells range, Collider shape, Bounds bounds, CellEdit edit)
    {
        for (int x = range.MinX; x <= range.MaxX; x++)
        for (int y = range.MinY; y <= range.MaxY; y++)
        for (int z = range.MinZ; z <= range.MaxZ; z++)
        {
            long key = Key(x, y, z);
            if (edit == CellEdit.Add)
            {
                CellAt(key).Add(new GridEntry(shape, bounds));
                continue;
            }
            if (!cells.TryGetValue(key, out var list)) continue;
            int index = IndexOf(list, shape);
            if (index < 0) continue;
            if (edit == CellEdit.Rewrite)
            {
                list[index] = new GridEntry(shape, bounds);
                continue;
            }
            list[index] = list[^1];
            list.RemoveAt(list.Count - 1);
            if (list.Count > 0) continue;
            cells.Remove(key);
            pool.Push(list);
        }
    }

    private static int IndexOf(List<GridEntry> list, Collider shape)
    {
        var span = CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < span.Length; i++)
            if (span[i].Shape == shape) return i;
        return -1;
    }

    private static void VisitCell(List<GridEntry> list, in Bounds area, in GridFilter filter, int current, List<Collider> into)
    {
        var span = CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < span.Length; i++)
            if (span[i].Passes(filter) && area.Intersects(span[i].Bounds)) Visit(span[i].Shape, current, into);
    }

    private static void Visit(Collider shape, int current, List<Collider> into)
    {
        if (shape.QueryStamp == current) return;
        shape.QueryStamp = current;
        into.Add(shape);
    }

    private List<GridEntry> CellAt(long key)
    {
        if (cells.TryGetValue(key, out var list)) return list;
        list = pool.Count > 0 ? pool.Pop() : new List<GridEntry>(8);
        cells.Add(key, list);
        return list;
    }

    private static bool IsOversized(GridCells range) => range.Count > MaxCellsPerShape;

    private GridCells RangeOf(Bounds b)
    {
        var min = b.Min * inverseCellSize;
        var max = b.Max * inverseCellSize;
        return new GridCells(Cell(min.X), Cell(min.Y), Cell(min.Z), Cell(max.X), Cell(max.Y), Cell(max.Z));
    }

    private static int Cell(float scaled)
    {
        if (float.IsNaN(scaled)) return 0;
        return (int)Math.Clamp(MathF.Floor(scaled), -CoordinateLimit, CoordinateLimit - 1);
    }

    private static long Key(int x, int y, int z) =>
        ((long)(x + CoordinateLimit) << 42) | ((long)(y + CoordinateLimit) << 21) | (long)(z + CoordinateLimit);

    private static bool Contains(GridCells range, long key)
    {
        int x = (int)(key >> 42) - CoordinateLimit;
        int y = (int)((key >> 21) & 0x1FFFFF) - CoordinateLimit;
        int z = (int)(key & 0x1FFFFF) - CoordinateLimit;
        return x >= range.MinX && x <= range.MaxX && y >= range.MinY && y <= range.MaxY && z >= range.MinZ &&
               z <= range.MaxZ;
    }
}
