namespace Dossier.Desktop;

/// <summary>Engine colours (0..1 floats) to raylib's bytes, with the UI's extra opacity folded in.</summary>
internal static class UiColor
{
    public static Raylib_cs.Color ToRaylib(Engine.Color c, float alpha = 1f) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    public static Engine.Color Multiply(Engine.Color a, Engine.Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
