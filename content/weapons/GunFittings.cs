using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>Parts several guns share: sights, rails and magazines, built onto a <see cref="GunParts"/>.</summary>
internal static class GunFittings
{
    /// <summary>A telescopic sight on two mounts down to <paramref name="railY"/>, lenses front and back.</summary>
    public static void Scope(GunParts g, float y, float fromZ, float toZ, float radius, float railY, Color body, Color lens)
    {
        g.Tube(0, y, fromZ + 0.03f, toZ - 0.045f, radius, body);
        g.Tube(0, y, fromZ, fromZ + 0.03f, radius * 1.3f, body);
        g.Tube(0, y, toZ - 0.045f, toZ, radius * 1.4f, body);
        g.Block(new Vector3(0, y, toZ + 0.0005f), new Vector3(radius * 2f, radius * 2f, 0.002f), lens);
        g.Block(new Vector3(0, y, fromZ - 0.0005f), new Vector3(radius * 1.6f, radius * 1.6f, 0.002f), lens);
        float middle = (fromZ + toZ) / 2f;
        g.Block(new Vector3(0, y + radius, middle), new Vector3(radius * 1.1f, radius * 1.1f, radius * 1.1f), body);
        g.Block(new Vector3(radius, y, middle), new Vector3(radius * 0.9f, radius, radius), body);
        float mountHeight = y - railY;
        foreach (float z in new[] { fromZ + 0.05f, toZ - 0.07f })
            g.Block(new Vector3(0, railY + mountHeight / 2f, z), new Vector3(radius * 1.4f, mountHeight, 0.018f), WeaponPalette.BlackDeep);
    }

    /// <summary>A small open sight with a glowing dot, sitting on <paramref name="y"/>.</summary>
    public static void RedDot(GunParts g, float y, float z, Color body, Color dot)
    {
        g.Block(new Vector3(0, y + 0.006f, z), new Vector3(0.03f, 0.012f, 0.05f), body);
        g.Block(new Vector3(0, y + 0.024f, z + 0.012f), new Vector3(0.032f, 0.03f, 0.012f), body);
        g.Block(new Vector3(0, y + 0.024f, z + 0.005f), new Vector3(0.022f, 0.02f, 0.003f), WeaponPalette.Lens);
        g.Block(new Vector3(0, y + 0.026f, z + 0.0025f), new Vector3(0.005f, 0.005f, 0.002f), dot);
        g.Block(new Vector3(0, y + 0.041f, z + 0.004f), new Vector3(0.032f, 0.004f, 0.028f), body);
    }

    /// <summary>A toothed rail along the top, <paramref name="y"/> at its base.</summary>
    public static void Rail(GunParts g, float y, float fromZ, float toZ, float width, Color color)
    {
        g.Block(new Vector3(0, y + 0.003f, (fromZ + toZ) / 2f), new Vector3(width, 0.006f, toZ - fromZ), color);
        for (float z = fromZ + 0.008f; z < toZ - 0.004f; z += 0.016f)
            g.Block(new Vector3(0, y + 0.008f, z), new Vector3(width + 0.004f, 0.005f, 0.008f), color);
    }

    /// <summary>
    /// A magazine hanging from <paramref name="top"/> in <paramref name="segments"/> pieces, each bent
    /// <paramref name="bendDegrees"/> further forward than the one above, ending in a wider base plate.
    /// </summary>
    public static void Magazine(GunParts g, Vector3 top, int segments, Vector3 segmentSize, float startDegrees, float bendDegrees,
        Color color, Color plate)
    {
        var cursor = top;
        float degrees = startDegrees;
        for (int i = 0; i < segments; i++, degrees += bendDegrees)
        {
            var down = new Vector3(0, -MathF.Cos(degrees * Rotations.Deg2Rad), MathF.Sin(degrees * Rotations.Deg2Rad));
            g.Tilted(cursor + down * segmentSize.Y / 2f, segmentSize, -degrees, color);
            cursor += down * segmentSize.Y;
        }
        var last = degrees - bendDegrees;
        var lastDown = new Vector3(0, -MathF.Cos(last * Rotations.Deg2Rad), MathF.Sin(last * Rotations.Deg2Rad));
        g.Tilted(cursor + lastDown * 0.004f, new Vector3(segmentSize.X + 0.006f, 0.01f, segmentSize.Z + 0.008f), -last, plate);
    }
}
