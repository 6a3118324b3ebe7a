using System.Numerics;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>
/// The renderers of one pass for one frame. Opaque passes draw equal meshes with equal materials as one
/// instanced batch; transparent passes draw one by one from the back to the front. Buffers grow and are reused.
/// </summary>
internal sealed class DrawQueue
{
    private static readonly Comparison<DrawItem> BatchOrder = (a, b) =>
    {
        int c = a.Mesh.Id.CompareTo(b.Mesh.Id);
        return c != 0 ? c : a.KeyHash.CompareTo(b.KeyHash);
    };

    private static readonly Comparison<DrawItem> BackToFront = (a, b) => b.Depth.CompareTo(a.Depth);

    private DrawItem[] items = new DrawItem[256];
    private Matrix4x4[] instances = new Matrix4x4[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(in DrawItem item)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = item;
    }

    /// <summary>Draws runs of equal mesh and material in single instanced calls; returns the number of calls.</summary>
    public int DrawBatched(LitShader shader)
    {
        items.AsSpan(0, Count).Sort(BatchOrder);
        int calls = 0;
        for (int start = 0; start < Count;)
        {
            int end = start + 1;
            while (end < Count && items[end].Mesh == items[start].Mesh && items[end].Key == items[start].Key) end++;
            DrawRun(shader, start, end);
            calls++;
            start = end;
        }
        return calls;
    }

    /// <summary>Draws the farthest first so blending shows what lies behind; returns the number of calls.</summary>
    public int DrawBackToFront(LitShader shader)
    {
        SortBackToFront();
        for (int i = 0; i < Count; i++) DrawRun(shader, i, i + 1);
        return Count;
    }

    /// <summary>Puts the queue in the order <see cref="DrawBackToFront"/> draws it, the farthest first.</summary>
    internal ReadOnlySpan<DrawItem> SortBackToFront()
    {
        var queued = items.AsSpan(0, Count);
        queued.Sort(BackToFront);
        return queued;
    }

    private void DrawRun(LitShader shader, int start, int end)
    {
        int n = end - start;
        if (instances.Length < n) Array.Resize(ref instances, Math.Max(n, instances.Length * 2));
        for (int i = 0; i < n; i++) instances[i] = items[start + i].Transform;
        ref readonly var first = ref items[start];
        shader.SetMaterial(first.Key, first.Mesh.MinX, first.Mesh.MaxX);
        if (first.Key.DoubleSided) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMeshInstanced(first.Mesh.Mesh, shader.Material, instances, n);
        if (first.Key.DoubleSided) Rlgl.EnableBackfaceCulling();
    }
}
