/*
 * Copies a screenshot into an array at load time, so later lookups need neither the file nor
 * raylib's image. Tests pass a colour predicate to Find and use the number of matches to see
 * whether something was drawn, and their mean x to see where.
 */
using Raylib_cs;

namespace Dossier.Tests.Desktop;

/// <summary>A screenshot's pixels, read through raylib's own PNG loader.</summary>
internal sealed class Picture
{
    private readonly Color[] pixels;

    private Picture(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public static Picture Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            // raylib reports a failed load through an empty image and not an exception, so the
            // width is checked before pixels are read.
            Assert.True(image.Width > 0, $"could not read {path}");
            // Pixels are stored row by row: with a width of 540, the pixel at x = 2, y = 1 has
            // index 542.
            var pixels = new Color[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                pixels[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
            return new Picture(image.Width, image.Height, pixels);
        }
        finally
        {
            // The image's memory is native and is not garbage collected, so it is freed even when
            // the check above fails.
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// x has to stay below Width, since a larger value reads from a following row.
    /// </summary>
    public Color this[int x, int y] => pixels[y * Width + x];

    /// <summary>Pixels that match, and the mean x of them (NaN when none do).</summary>
    public (int Count, double MeanX) Find(Func<Color, bool> match)
    {
        int count = 0;
        double sumX = 0;
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            if (!match(this[x, y])) continue;
            count++;
            sumX += x;
        }
        return (count, count == 0 ? double.NaN : sumX / count);
    }

    /// <summary>
    /// Red needs a green channel below 80 and IsGreen one above 120, so no pixel can count as both.
    /// </summary>
    public static bool IsRed(Color c) => c.R > 120 && c.G < 80 && c.B < 80;

    public static bool IsGreen(Color c) => c.G > 120 && c.R < 90 && c.B < 110;
}
