using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dossier.Engine;

/// <summary>
/// A sparse uniform grid of shapes. Each shape sits in every cell its bounds touch, with a copy of its
/// bounds, in the cell's bucket for its layer and kind; a query visits the cells of an area, skips the buckets
/// its filter does not want, and collects each shape whose bounds meet the area, once. Shapes too large for
/// the grid are kept aside and offered to every query. Cells and buckets are pooled so that shapes moving into
/// new cells allocate nothing.
/// </summary>
internal sealed class BroadphaseGrid
{
    private const int MaxCellsPerShape = 4096;
    private const int CoordinateLimit = 1 << 20;

    private readonly Dictionary<long, List<GridBucket>> cells = new();
    private readonly Stack<List<GridBucket>> cellPool = new();
    private readonly Stack<List<GridEntry>> bucketPool = new();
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
        int group = GridBucket.GroupOf(shape);
        if (shape.InGrid && range == shape.Cells && group == shape.GridGroup)
        {
            if (!IsOversized(range)) ForEachCell(range, shape, bounds, CellEdit.Rewrite);
            return;
        }
        Remove(shape);
        shape.Cells = range;
        shape.GridGroup = group;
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
            foreach (var (key, cell) in cells)
                if (Contains(range, key)) VisitCell(cell, area, filter, current, into);
            return;
        }
        for (int x = range.MinX; x <= range.MaxX; x++)
        for (int y = range.MinY; y <= range.MaxY; y++)
        for (int z = range.MinZ; z <= range.MaxZ; z++)
            if (cells.TryGetValue(Key(x, y, z), out var cell)) VisitCell(cell, area, filter, current, into);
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
                BucketAt(CellAt(key), shape.GridGroup).Add(new GridEntry(shape, bounds));
                continue;
            }
            if (!cells.TryGetValue(key, out var cell)) continue;
            int b = BucketIndex(cell, shape.GridGroup);
            if (b < 0) continue;
            var list = cell[b].Entries;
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
            bucketPool.Push(list);
            cell[b] = cell[^1];
            cell.RemoveAt(cell.Count - 1);
            if (cell.Count > 0) continue;
            cells.Remove(key);
            cellPool.Push(cell);
        }
    }

    private static int BucketIndex(List<GridBucket> cell, int group)
    {
        for (int i = 0; i < cell.Count; i++)
            if (cell[i].Group == group) return i;
        return -1;
    }

    private List<GridEntry> BucketAt(List<GridBucket> cell, int group)
    {
        int b = BucketIndex(cell, group);
        if (b >= 0) return cell[b].Entries;
        var list = bucketPool.Count > 0 ? bucketPool.Pop() : new List<GridEntry>(8);
        cell.Add(new GridBucket(group, list));
        return list;
    }

    private static int IndexOf(List<GridEntry> list, Collider shape)
    {
        var span = CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < span.Length; i++)
            if (span[i].Shape == shape) return i;
        return -1;
    }

    private static void VisitCell(List<GridBucket> cell, in Bounds area, in GridFilter filter, int current, List<Collider> into)
    {
        for (int b = 0; b < cell.Count; b++)
        {
            if (!cell[b].Passes(filter)) continue;
            var span = CollectionsMarshal.AsSpan(cell[b].Entries);
            for (int i = 0; i < span.Length; i++)
                if (area.Intersects(span[i].Bounds)) Visit(span[i].Shape, current, into);
        }
    }

    private static void Visit(Collider shape, int current, List<Collider> into)
    {
        if (shape.QueryStamp == current) return;
        shape.QueryStamp = current;
        into.Add(shape);
    }

    private List<GridBucket> CellAt(long key)
    {
        if (cells.TryGetValue(key, out var cell)) return cell;
        cell = cellPool.Count > 0 ? cellPool.Pop() : new List<GridBucket>(8);
        cells.Add(key, cell);
        return cell;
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
