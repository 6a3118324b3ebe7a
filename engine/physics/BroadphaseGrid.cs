namespace Dossier.Engine;

/// <summary>
/// A sparse uniform grid of shapes. Each shape sits in every cell its bounds touch; a query visits the
/// cells of an area and collects each shape once. Shapes too large for the grid are kept aside and
/// offered to every query. Cell lists are pooled so that shapes moving into new cells allocate nothing.
/// </summary>
internal sealed class BroadphaseGrid
{
    private const int MaxCellsPerShape = 4096;
    private const int CoordinateLimit = 1 << 20;

    private readonly Dictionary<long, List<Collider>> cells = new();
    private readonly Stack<List<Collider>> pool = new();
    private readonly List<Collider> oversized = new();
    private readonly float inverseCellSize;
    private int stamp;

    public BroadphaseGrid(float cellSize) => inverseCellSize = 1f / cellSize;

    /// <summary>Places the shape by its current bounds, moving it between cells only when its range changed.</summary>
    public void Update(Collider shape)
    {
        shape.GridStale = false;
        var range = RangeOf(shape.CachedBounds);
        if (shape.InGrid && range == shape.Cells) return;
        Remove(shape);
        shape.Cells = range;
        shape.InGrid = true;
        if (range.Count > MaxCellsPerShape)
        {
            oversized.Add(shape);
            return;
        }
        for (int x = range.MinX; x <= range.MaxX; x++)
        for (int y = range.MinY; y <= range.MaxY; y++)
        for (int z = range.MinZ; z <= range.MaxZ; z++)
            CellAt(Key(x, y, z)).Add(shape);
    }

    public void Remove(Collider shape)
    {
        if (!shape.InGrid) return;
        shape.InGrid = false;
        var range = shape.Cells;
        if (range.Count > MaxCellsPerShape)
        {
            oversized.Remove(shape);
            return;
        }
        for (int x = range.MinX; x <= range.MaxX; x++)
        for (int y = range.MinY; y <= range.MaxY; y++)
        for (int z = range.MinZ; z <= range.MaxZ; z++)
        {
            long key = Key(x, y, z);
            if (!cells.TryGetValue(key, out var list)) continue;
            list.Remove(shape);
            if (list.Count > 0) continue;
            cells.Remove(key);
            pool.Push(list);
        }
    }

    /// <summary>Fills <paramref name="into"/> with every shape whose cells meet the area, each once, <paramref name="except"/> left out.</summary>
    public void Query(Bounds area, List<Collider> into, Collider? except)
    {
        into.Clear();
        int current = ++stamp;
        if (except != null) except.QueryStamp = current;
        var range = RangeOf(area);
        for (int i = 0; i < oversized.Count; i++) Visit(oversized[i], current, into);
        if (range.Count > cells.Count)
        {
            // Huge areas: walking the occupied cells is cheaper than the empty ones.
            foreach (var (key, list) in cells)
                if (Contains(range, key))
                    for (int i = 0; i < list.Count; i++) Visit(list[i], current, into);
            return;
        }
        for (int x = range.MinX; x <= range.MaxX; x++)
        for (int y = range.MinY; y <= range.MaxY; y++)
        for (int z = range.MinZ; z <= range.MaxZ; z++)
        {
            if (!cells.TryGetValue(Key(x, y, z), out var list)) continue;
            for (int i = 0; i < list.Count; i++) Visit(list[i], current, into);
        }
    }

    private static void Visit(Collider shape, int current, List<Collider> into)
    {
        if (shape.QueryStamp == current) return;
        shape.QueryStamp = current;
        into.Add(shape);
    }

    private List<Collider> CellAt(long key)
    {
        if (cells.TryGetValue(key, out var list)) return list;
        list = pool.Count > 0 ? pool.Pop() : new List<Collider>(8);
        cells.Add(key, list);
        return list;
    }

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
