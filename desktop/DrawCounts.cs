namespace Dossier.Desktop;

/// <summary>What one frame's 3D pass sent to GL: draw calls, the triangles they drew and how many of them were instanced batches.</summary>
internal record struct DrawCounts(int DrawCalls, long Triangles, int Batches)
{
    public static DrawCounts operator +(DrawCounts a, DrawCounts b) =>
        new(a.DrawCalls + b.DrawCalls, a.Triangles + b.Triangles, a.Batches + b.Batches);
}
