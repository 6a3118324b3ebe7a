/*
 * Draws panels, a folder, a hand and arrows as lists of flat shapes, with no image files.
 * Coordinates run from 0 to 1 with y upwards, and the aspect given to each sprite is its width
 * over its height. Shapes added later cover earlier ones, so the order of the Add calls matters.
 * Each call returns a new sprite.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>Vector pictures for the screens, drawn from shapes in a unit box.</summary>
public static class Sprites
{
    /// <summary>
    /// A darker copy fills y 0 to 0.94 and the face covers 0.06 to 1, leaving a lip along the
    /// bottom 6% of the height. Callers pass width / height, so an 860 by 640 card gives about
    /// 1.34.
    /// </summary>
    public static Sprite RoundedPanel(float aspect, Color color)
    {
        float r = 0.22f;
        return new Sprite("RoundedPanel", aspect)
            .Add(SpriteShape.RoundedRect(new Vector2(0, 0), new Vector2(1, 0.94f), r, color.Scaled(0.72f)))
            .Add(SpriteShape.RoundedRect(new Vector2(0, 0.06f), new Vector2(1, 1), r, color));
    }

    /// <summary>The dossier folder of the title: a manila folder with a red "TOP SECRET" band.</summary>
    public static Sprite Folder()
    {
        // The back and its tab go in first; the front stops at 0.8, so the back shows above it up
        // to 0.86.
        var manila = Color.Hex("#D9B36C");
        return new Sprite("Folder", 1.3f)
            .Add(SpriteShape.RoundedRect(new Vector2(0.02f, 0.02f), new Vector2(0.98f, 0.86f), 0.04f, manila.Scaled(0.8f)))
            .Add(SpriteShape.RoundedRect(new Vector2(0.06f, 0.84f), new Vector2(0.42f, 0.97f), 0.03f, manila.Scaled(0.8f)))
            .Add(SpriteShape.RoundedRect(new Vector2(0.05f, 0.02f), new Vector2(0.96f, 0.8f), 0.04f, manila))
            .Add(SpriteShape.Rect(new Vector2(0.05f, 0.36f), new Vector2(0.96f, 0.5f), UiFactory.Stamp))
            .Add(SpriteShape.Rect(new Vector2(0.12f, 0.64f), new Vector2(0.6f, 0.67f), manila.Scaled(0.6f)))
            .Add(SpriteShape.Rect(new Vector2(0.12f, 0.58f), new Vector2(0.5f, 0.61f), manila.Scaled(0.6f)))
            .Add(SpriteShape.Rect(new Vector2(0.12f, 0.16f), new Vector2(0.7f, 0.19f), manila.Scaled(0.6f)))
            .Add(SpriteShape.Rect(new Vector2(0.12f, 0.1f), new Vector2(0.55f, 0.13f), manila.Scaled(0.6f)));
    }

    /// <summary>A pointing hand: the drag hint of the start panel.</summary>
    public static Sprite Hand()
    {
        // Each edge shape is 0.02 to 0.03 larger than the skin shape over it, which leaves the
        // outline.
        var skin = Color.Hex("#F4D2B0");
        var edge = Color.Hex("#B58866");
        return new Sprite("Hand", 0.8f)
            .Add(SpriteShape.RoundedRect(new Vector2(0.2f, 0.02f), new Vector2(0.86f, 0.52f), 0.16f, edge))
            .Add(SpriteShape.RoundedRect(new Vector2(0.23f, 0.05f), new Vector2(0.83f, 0.5f), 0.14f, skin))
            .Add(SpriteShape.RoundedRect(new Vector2(0.36f, 0.4f), new Vector2(0.54f, 0.98f), 0.09f, edge))
            .Add(SpriteShape.RoundedRect(new Vector2(0.385f, 0.42f), new Vector2(0.515f, 0.95f), 0.065f, skin));
    }

    /// <summary>Left and right chevrons around the hand.</summary>
    public static Sprite Arrows(Color color) => new Sprite("Arrows", 4f)
        .Add(SpriteShape.Triangle(new Vector2(0, 0.5f), new Vector2(0.1f, 0.9f), new Vector2(0.1f, 0.1f), color))
        .Add(SpriteShape.Triangle(new Vector2(1, 0.5f), new Vector2(0.9f, 0.1f), new Vector2(0.9f, 0.9f), color))
        .Add(SpriteShape.Line(new Vector2(0.1f, 0.5f), new Vector2(0.9f, 0.5f), 0.12f, color.WithAlpha(color.A * 0.5f)));
}
