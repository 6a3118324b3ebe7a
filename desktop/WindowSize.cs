namespace Dossier.Desktop;

/// <summary>The window's first size: the remembered one while it still fits the screen, else a 9:16 window on most of its height.</summary>
public static class WindowSize
{
    /// <summary>The share of the screen's height a fresh window takes, leaving room for a title bar and a task bar.</summary>
    public const float ScreenShare = 0.85f;
    public const int MinWidth = 180;
    public const int MinHeight = 320;

    public static (int Width, int Height) Fit(int screenWidth, int screenHeight, int rememberedWidth, int rememberedHeight)
    {
        if (rememberedWidth >= MinWidth && rememberedHeight >= MinHeight && rememberedWidth <= screenWidth && rememberedHeight <= screenHeight)
            return (rememberedWidth, rememberedHeight);
        float height = MathF.Min(screenHeight * ScreenShare, screenWidth * ScreenShare * 16f / 9f);
        int h = Math.Max((int)height, MinHeight);
        return ((int)MathF.Round(h * 9f / 16f), h);
    }
}
