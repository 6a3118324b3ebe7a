using System.Numerics;

namespace Dossier.Desktop;

/// <summary>Engine colours (floats in [0, 1]) as raylib's bytes and as shader vectors.</summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(Engine.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Vector4 ToVector4(Engine.Color c) => new(c.R, c.G, c.B, c.A);

    public static Vector3 ToVector3(Engine.Color c) => new(c.R, c.G, c.B);

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
