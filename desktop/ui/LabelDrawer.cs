/*
 * Draws one label per call: the cached layout supplies lines and their widths, the alignment
 * places the block and each line in the rect, and the font draws each line over its outline
 * copies. The layout must be updated before its lines are read, since it is stored per label and
 * may hold another text or size.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Dossier.Engine;

namespace Dossier.Desktop;

/// <summary>Draws text labels with the UI font: aligned inside their rect, wrapped, optionally outlined.</summary>
internal sealed class LabelDrawer(FontLibrary fonts)
{
    private const float LineSpacing = 1.1f;

    // The eight directions of the outline, drawn under the letters.
    private static readonly Vector2[] OutlineOffsets =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    /// <summary>
    /// Keys are held weakly, so a layout goes away with its label and nothing has to be removed
    /// here.
    /// </summary>
    private readonly ConditionalWeakTable<TextLabel, TextLayout> layouts = new();

    public void Draw(TextLabel label, Vector2 topLeft, Vector2 size, float viewScale, float alpha)
    {
        if (label.Text.Length == 0 || label.FontSize <= 0f) return;
        float fontSize = label.FontSize * viewScale;
        var layout = layouts.GetOrCreateValue(label);
        layout.Update(fonts, label.Text, fontSize, size.X, label.WordWrap);

        float lineHeight = fontSize * LineSpacing;
        // The last line adds only its font size, not the spacing: three lines at 20 px take 22 × 2
        // + 20 = 64 px.
        float blockHeight = lineHeight * (layout.Lines.Count - 1) + fontSize;
        float alignX = TextAnchors.Horizontal(label.Alignment);
        float y = topLeft.Y + (size.Y - blockHeight) * TextAnchors.Vertical(label.Alignment);
        var color = UiColor.ToRaylib(label.Color, alpha);
        var outline = label.OutlineColor is { } o ? UiColor.ToRaylib(o, alpha) : default;
        float outlineWidth = MathF.Max(1f, fontSize * 0.05f);
        for (int i = 0; i < layout.Lines.Count; i++, y += lineHeight)
        {
            var line = layout.Lines[i];
            if (line.Length == 0) continue;
            // Only the drawn position is rounded to whole pixels; y keeps its fraction, so
            // rounding errors do not add up over the lines.
            var at = new Vector2(MathF.Round(topLeft.X + (size.X - layout.Widths[i]) * alignX), MathF.Round(y));
            if (label.OutlineColor != null)
                foreach (var offset in OutlineOffsets) fonts.Draw(line, at + offset * outlineWidth, fontSize, outline);
            fonts.Draw(line, at, fontSize, color);
        }
    }
}
