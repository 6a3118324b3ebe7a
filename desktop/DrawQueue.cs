using System.Numerics;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>
/// The renderers of one pass for one frame. Opaque passes draw equal meshes with equal materials as one
/// instanced batch, the batches nearest first so the depth test spares hidden pixels their shading; transparent
/// passes draw one by one from the back to the front. Buffers grow and are reused.
/// </summary>
internal sealed class DrawQueue
{
    private static readonly Comparison<DrawItem> BatchOrder = (a, b) =>
    {
        int c = a.Mesh.Id.CompareTo(b.Mesh.Id);
        return c != 0 ? c : a.KeyHash.CompareTo(b.KeyHash);
    };

    private static readonly Comparison<DrawItem> BackToFront = (a, b) => b.Depth.CompareTo(a.Depth);

    private static readonly Comparison<(int Start, int End, float Nearest)> NearestFirst = (a, b) => a.Nearest.CompareTo(b.Nearest);

    private DrawItem[] items = new DrawItem[256];
    private Matrix4x4[] instances = new Matrix4x4[256];
    private (int Start, int End, float Nearest)[] runs = new (int, int, float)[64];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(in DrawItem item)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = item;
    }

    /// <summary>Draws runs of equal mesh and material in single instanced calls, the run with the nearest member first.</summary>
    public DrawCounts DrawBatched(LitShader shader)
    {
        int runCount = SortIntoRuns();
        var counts = default(DrawCounts);
        for (int r = 0; r < runCount; r++) counts += DrawRun(shader, runs[r].Start, runs[r].End);
        return counts;
    }

    /// <summary>Draws the farthest first so blending shows what lies behind.</summary>
    public DrawCounts DrawBackToFront(LitShader shader)
    {
        int runCount = SortIntoBackToFrontRuns();
        var counts = default(DrawCounts);
        for (int r = 0; r < runCount; r++) counts += DrawRun(shader, runs[r].Start, runs[r].End);
        return counts;
    }

    /// <summary>
    /// Puts the queue in back-to-front order and cuts it into runs of neighbours with equal mesh and material; returns
    /// their number. GL draws a call's instances in order, so a run drawn as one instanced call looks the same.
    /// </summary>
    internal int SortIntoBackToFrontRuns()
    {
        SortBackToFront();
        return CutIntoRuns();
    }

    /// <summary>Groups the queue into runs of equal mesh and material and orders the runs nearest first; returns their number.</summary>
    internal int SortIntoRuns()
    {
        items.AsSpan(0, Count).Sort(BatchOrder);
        int runCount = CutIntoRuns();
        runs.AsSpan(0, runCount).Sort(NearestFirst);
        return runCount;
    }

    /// <summary>Cuts the queue, in its present order, into runs of neighbours with equal mesh and material; returns their number.</summary>
    private int CutIntoRuns()
    {
        int runCount = 0;
        for (int start = 0, end; start < Count; start = end)
        {
            end = start + 1;
            float nearest = items[start].Depth;
            while (end < Count && items[end].Mesh == items[start].Mesh && items[end].Key == items[start].Key)
                nearest = MathF.Min(nearest, items[end++].Depth);
            if (runCount == runs.Length) Array.Resize(ref runs, runs.Length * 2);
            runs[runCount++] = (start, end, nearest);
        }
        return runCount;
    }

    /// <summary>The runs the last sort into runs made, in drawing order.</summary>
    internal ReadOnlySpan<(int Start, int End, float Nearest)> Runs(int count) => runs.AsSpan(0, count);

    /// <summary>Puts the queue in the order <see cref="DrawBackToFront"/> draws it, the farthest first.</summary>
    internal ReadOnlySpan<DrawItem> SortBackToFront()
    {
        var queued = items.AsSpan(0, Count);
        queued.Sort(BackToFront);
        return queued;
    }

    private DrawCounts DrawRun(LitShader shader, int start, int end)
    {
        int n = end - start;
        if (instances.Length < n) Array.Resize(ref instances, Math.Max(n, instances.Length * 2));
        for (int i = 0; i < n; i++) instances[i] = items[start + i].Transform;
        ref readonly var first = ref items[start];
        shader.SetMaterial(first.Key, first.Mesh.MinX, first.Mesh.MaxX);
        if (first.Key.DoubleSided) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMeshInstanced(first.Mesh.Mesh, shader.Material, instances, n);
        if (first.Key.DoubleSided) Rlgl.EnableBackfaceCulling();
        return new DrawCounts(1, (long)first.Mesh.Mesh.TriangleCount * n, n > 1 ? 1 : 0);
    }
}
