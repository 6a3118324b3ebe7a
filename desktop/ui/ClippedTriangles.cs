using System.Numerics;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>
/// Draws filled triangles in window pixels, optionally cut to the visible part of a filled image: up to
/// two convex regions (a pie wider than half a turn is two), each the intersection of up to two half-planes.
/// Winding is fixed here, so callers may pass corners in either order.
/// </summary>
internal sealed class ClippedTriangles
{
    private const int MaxPlanes = 2;
    private const int MaxRegions = 2;

    private readonly Vector2[] normals = new Vector2[MaxRegions * MaxPlanes];
    private readonly float[] offsets = new float[MaxRegions * MaxPlanes];
    private readonly int[] planeCounts = new int[MaxRegions];
    private int regionCount;

    /// <summary>Draws everything from now on.</summary>
    public void NoClip() => regionCount = 0;

    /// <summary>Starts a new visible region; points must pass every plane added to it.</summary>
    public void BeginRegion()
    {
        planeCounts[regionCount] = 0;
        regionCount++;
    }

    /// <summary>Keeps points p with dot(normal, p) ≥ dot(normal, through).</summary>
    public void AddPlane(Vector2 normal, Vector2 through)
    {
        int region = regionCount - 1;
        int slot = region * MaxPlanes + planeCounts[region]++;
        normals[slot] = normal;
        offsets[slot] = Vector2.Dot(normal, through);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color color)
    {
        if (regionCount == 0)
        {
            Emit(a, b, c, color);
            return;
        }
        Span<Vector2> polygon = stackalloc Vector2[3 + MaxPlanes];
        Span<Vector2> scratch = stackalloc Vector2[3 + MaxPlanes];
        for (int r = 0; r < regionCount; r++)
        {
            polygon[0] = a;
            polygon[1] = b;
            polygon[2] = c;
            int count = 3;
            for (int p = 0; p < planeCounts[r] && count > 0; p++)
            {
                int slot = r * MaxPlanes + p;
                count = ClipByPlane(polygon[..count], scratch, normals[slot], offsets[slot]);
                scratch[..count].CopyTo(polygon);
            }
            for (int i = 1; i + 1 < count; i++) Emit(polygon[0], polygon[i], polygon[i + 1], color);
        }
    }

    /// <summary>One Sutherland–Hodgman step: a convex polygon against one half-plane.</summary>
    private static int ClipByPlane(ReadOnlySpan<Vector2> input, Span<Vector2> output, Vector2 normal, float offset)
    {
        int count = 0;
        for (int i = 0; i < input.Length; i++)
        {
            var current = input[i];
            var next = input[(i + 1) % input.Length];
            float dc = Vector2.Dot(normal, current) - offset;
            float dn = Vector2.Dot(normal, next) - offset;
            if (dc >= 0f) output[count++] = current;
            if (dc >= 0f != dn >= 0f) output[count++] = current + (next - current) * (dc / (dc - dn));
        }
        return count;
    }

    // raylib culls triangles that are not counter-clockwise on screen (y down).
    private static void Emit(Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f) Raylib.DrawTriangle(a, c, b, color);
        else if (cross < 0f) Raylib.DrawTriangle(a, b, c, color);
    }
}
