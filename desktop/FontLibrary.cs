using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>
/// The UI and label font: DejaVu Sans Bold from the system when it is there, raylib's built-in font otherwise.
/// Loaded once at a large size and scaled down when drawn.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const int BaseSize = 96;

    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
    ];

    private readonly bool owned;

    public FontLibrary()
    {
        foreach (var path in Candidates)
        {
            if (!File.Exists(path)) continue;
            Font = Raylib.LoadFontEx(path, BaseSize, null, 0);
            if (Font.Texture.Id == 0) continue;
            Raylib.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
            owned = true;
            return;
        }
        Font = Raylib.GetFontDefault();
    }

    public Font Font { get; }

    public System.Numerics.Vector2 Measure(string text, float size) =>
        Raylib.MeasureTextEx(Font, text, size, size * 0.02f);

    public void Draw(string text, System.Numerics.Vector2 topLeft, float size, Raylib_cs.Color color) =>
        Raylib.DrawTextEx(Font, text, topLeft, size, size * 0.02f, color);

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
