using System.Numerics;
using Dossier.Engine;

namespace Dossier.Desktop;

/// <summary>
/// Draws the scene's UI canvases over the 3D picture: every live canvas in sort order, each tree depth-first
/// so children cover their parents; images as rects or vector sprites (cut to their fill), then labels.
/// An object's scale grows its rect about the pivot and its letters with it; at scale 0 it is not drawn.
/// </summary>
public sealed class UiRenderer
{
    private static readonly SpriteShape PlainRect = SpriteShape.Rect(Vector2.Zero, Vector2.One, Engine.Color.White);

    private readonly ClippedTriangles triangles = new();
    private readonly ShapeTessellator shapes;
    private readonly LabelDrawer labels;

    public UiRenderer(FontLibrary fonts)
    {
        shapes = new ShapeTessellator(triangles);
        labels = new LabelDrawer(fonts);
    }

    public void Draw(World world, Viewport view)
    {
        var ui = world.Ui;
        ui.Refresh();
        var nodes = ui.Nodes;
        for (int i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (node.Alpha <= 0f || node.IsHidden) continue;
            var topLeft = view.ToWindow(new Vector2(node.Rect.XMin, node.Rect.YMax));
            var size = node.Rect.Size * view.Scale;
            if (node.Image != null) DrawImage(node.Image, topLeft, size, node.Alpha);
            if (node.Label != null) labels.Draw(node.Label, topLeft, size, view.Scale * MathF.Abs(node.Scale.Y), node.Alpha);
        }
        triangles.NoClip();
    }

    private void DrawImage(Image image, Vector2 topLeft, Vector2 size, float alpha)
    {
        var sprite = image.Sprite;
        if (sprite != null && image.PreserveAspect) FitAspect(sprite.Aspect, ref topLeft, ref size);
        if (!FillClip.Apply(image, topLeft, size, triangles)) return;
        var tint = image.TintedColor;
        shapes.SetBox(topLeft, size);
        if (sprite == null)
        {
            shapes.Draw(PlainRect, UiColor.ToRaylib(tint, alpha));
            return;
        }
        var list = sprite.Shapes;
        for (int i = 0; i < list.Count; i++)
            if (list[i] != null) shapes.Draw(list[i], UiColor.ToRaylib(UiColor.Multiply(tint, list[i].Color), alpha));
    }

    /// <summary>The largest box of the sprite's aspect that fits, centred.</summary>
    private static void FitAspect(float aspect, ref Vector2 topLeft, ref Vector2 size)
    {
        if (aspect <= 0f || size.Y <= 0f) return;
        var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        topLeft += (size - fitted) * 0.5f;
        size = fitted;
    }
}
