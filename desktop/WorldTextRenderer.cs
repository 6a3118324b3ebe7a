using System.Numerics;
using Dossier.Engine;

namespace Dossier.Desktop;

/// <summary>
/// World-space labels: each is projected to the window and drawn flat, centred on its point, at a size
/// that shrinks with distance (clamped so it stays readable) and follows the object's scale, so an
/// animator can pop a label in and out; over a dark outline. Labels are drawn from the farthest to the
/// nearest, and fade out with distance, so the labels of stations far down the track never crowd the
/// ones in front of the agent.
/// </summary>
internal sealed class WorldTextRenderer(FontLibrary fonts)
{
    private static readonly Vector2[] OutlineOffsets =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    private static readonly IComparer<PlacedLabel> FarthestFirst = Comparer<PlacedLabel>.Create((a, b) => b.Depth.CompareTo(a.Depth));

    private PlacedLabel[] placed = new PlacedLabel[64];

    public void Draw(World world, in CameraView camera)
    {
        int count = Place(world, camera);
        Array.Sort(placed, 0, count, FarthestFirst);
        float scale = camera.Viewport.Scale;
        for (int i = 0; i < count; i++) DrawLabel(placed[i], camera.FocalPixels, scale);
    }

    /// <summary>Projects every visible label into the reused buffer; returns how many there are.</summary>
    private int Place(World world, in CameraView camera)
    {
        int count = 0;
        foreach (var label in world.Rendering.WorldTexts)
        {
            if (string.IsNullOrEmpty(label.Text) || !camera.Draws(label.GameObject)) continue;
            float pop = label.Transform.LossyScale.Y;
            if (pop <= WorldText.HiddenScale) continue;
            if (!camera.TryProject(label.Transform.Position, out var centre, out float depth) || depth >= WorldText.FadeEnd) continue;
            if (count == placed.Length) Array.Resize(ref placed, count * 2);
            placed[count++] = new PlacedLabel(label, centre, depth, pop);
        }
        return count;
    }

    private void DrawLabel(in PlacedLabel p, float focalPixels, float scale)
    {
        var label = p.Label;
        float fade = WorldText.Opacity(p.Depth);
        // The size's bounds keep far labels readable; the pop applies after them so a pop-in still grows from nothing.
        float size = p.Pop * label.ReferenceSize(focalPixels / scale, p.Depth) * scale;
        var topLeft = p.Centre - fonts.Measure(label.Text, size) * 0.5f;
        if (label.OutlineColor.A > 0f)
        {
            float width = MathF.Max(1f, size / 16f);
            var outline = RaylibColors.ToRaylib(label.OutlineColor.WithAlpha(label.OutlineColor.A * fade));
            foreach (var offset in OutlineOffsets) fonts.Draw(label.Text, topLeft + offset * width, size, outline);
        }
        fonts.Draw(label.Text, topLeft, size, RaylibColors.ToRaylib(label.Color.WithAlpha(label.Color.A * fade)));
    }
}
