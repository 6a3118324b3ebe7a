using System.Numerics;
using Dossier.Engine;

namespace Dossier.Desktop;

/// <summary>
/// World-space labels: each is projected to the window and drawn flat, centred on its point, at a size
/// that shrinks with distance (clamped so it stays readable) and follows the object's scale, so an
/// animator can pop a label in and out; over a dark outline.
/// </summary>
internal sealed class WorldTextRenderer(FontLibrary fonts)
{
    private const float MinReferenceSize = 26f;
    private const float MaxReferenceSize = 260f;
    /// <summary>At or below this scale a label counts as popped out and is not drawn.</summary>
    private const float HiddenScale = 0.01f;

    private static readonly Vector2[] OutlineOffsets =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    public void Draw(World world, in CameraView camera)
    {
        float scale = camera.Viewport.Scale;
        foreach (var label in world.Rendering.WorldTexts)
        {
            if (string.IsNullOrEmpty(label.Text)) continue;
            float pop = label.Transform.LossyScale.Y;
            if (pop <= HiddenScale) continue;
            if (!camera.TryProject(label.Transform.Position, out var centre, out float depth)) continue;
            // The clamp keeps far labels readable; the scale applies after it so a pop-in still grows from nothing.
            float size = pop * Math.Clamp(label.FontSize * camera.FocalPixels / depth, MinReferenceSize * scale, MaxReferenceSize * scale);
            var topLeft = centre - fonts.Measure(label.Text, size) * 0.5f;
            if (label.OutlineColor.A > 0f)
            {
                float width = MathF.Max(1f, size / 16f);
                var outline = RaylibColors.ToRaylib(label.OutlineColor);
                foreach (var offset in OutlineOffsets) fonts.Draw(label.Text, topLeft + offset * width, size, outline);
            }
            fonts.Draw(label.Text, topLeft, size, RaylibColors.ToRaylib(label.Color));
        }
    }
}
