using Dossier.Engine;

namespace Dossier.Desktop;

/// <summary>
/// The 9:16 picture inside the window, in window pixels. The UI's 1080 × 1920 reference units map onto it
/// with <see cref="Scale"/>; the bars left and right (or above and below) stay black.
/// </summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    public const float ReferenceWidth = Canvas.DefaultReferenceWidth;
    public const float ReferenceHeight = Canvas.DefaultReferenceHeight;

    public float Scale => Width / ReferenceWidth;

    public static Viewport Letterbox(int windowWidth, int windowHeight)
    {
        const float aspect = ReferenceWidth / ReferenceHeight;
        int w = windowWidth, h = windowHeight;
        if (w > h * aspect) w = (int)MathF.Round(h * aspect);
        else h = (int)MathF.Round(w / aspect);
        return new Viewport((windowWidth - w) / 2, (windowHeight - h) / 2, Math.Max(w, 1), Math.Max(h, 1));
    }

    /// <summary>Window pixel → reference units with y up (the engine's input space).</summary>
    public System.Numerics.Vector2 ToReference(float windowX, float windowY) =>
        new((windowX - X) / Scale, ReferenceHeight - (windowY - Y) / Scale);

    /// <summary>Reference units with y up → window pixel.</summary>
    public System.Numerics.Vector2 ToWindow(System.Numerics.Vector2 reference) =>
        new(X + reference.X * Scale, Y + (ReferenceHeight - reference.Y) * Scale);
}
