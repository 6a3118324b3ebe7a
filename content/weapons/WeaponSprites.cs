using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The shooting's HUD pictures, drawn from shapes in a unit box and shared.</summary>
public static class WeaponSprites
{
    private static readonly Color Ink = Color.Hex("#1A1410");

    private static readonly Lazy<Sprite> SharedAmmoIcon = new(BuildAmmoIcon);
    private static readonly Lazy<Sprite> SharedFlash = new(BuildFlash);

    /// <summary>An upright cartridge, brass case and copper tip, in a dark outline that reads on any background. Aspect 0.4.</summary>
    public static Sprite AmmoIcon => SharedAmmoIcon.Value;

    /// <summary>A bright star in a ring, popped over a cartridge icon as its round is spent or reloaded.</summary>
    public static Sprite CartridgeFlash => SharedFlash.Value;

    private static Sprite BuildAmmoIcon()
    {
        var copper = WeaponPalette.Copper;
        var brass = WeaponPalette.Brass;
        return new Sprite("AmmoIcon", 0.4f)
            .Add(SpriteShape.RoundedRect(new Vector2(0.02f, 0f), new Vector2(0.98f, 0.67f), 0.14f, Ink))
            .Add(SpriteShape.Polygon(Ink, Ogive(0.04f, 0.59f, 0.96f, 1f)))
            .Add(SpriteShape.Polygon(copper, Ogive(0.2f, 0.62f, 0.8f, 0.955f)))
            .Add(SpriteShape.Polygon(Color.Lerp(copper, Color.White, 0.35f), new Vector2(0.3f, 0.64f), new Vector2(0.42f, 0.64f),
                new Vector2(0.42f, 0.9f), new Vector2(0.33f, 0.84f), new Vector2(0.28f, 0.74f)))
            .Add(SpriteShape.RoundedRect(new Vector2(0.12f, 0.04f), new Vector2(0.88f, 0.63f), 0.08f, brass))
            .Add(SpriteShape.Rect(new Vector2(0.12f, 0.57f), new Vector2(0.88f, 0.63f), WeaponPalette.BrassDark))
            .Add(SpriteShape.Rect(new Vector2(0.08f, 0.03f), new Vector2(0.92f, 0.1f), WeaponPalette.BrassDark))
            .Add(SpriteShape.Rect(new Vector2(0.16f, 0.1f), new Vector2(0.84f, 0.13f), WeaponPalette.BrassDark.Scaled(0.75f)))
            .Add(SpriteShape.Rect(new Vector2(0.24f, 0.17f), new Vector2(0.36f, 0.54f), Color.Lerp(brass, Color.White, 0.45f)));
    }

    /// <summary>The bullet's rounded nose as a convex outline from its base (left to right) up to the point.</summary>
    private static Vector2[] Ogive(float left, float bottom, float right, float top)
    {
        const int steps = 6;
        var points = new Vector2[steps * 2 + 1];
        float middle = (left + right) / 2f, half = (right - left) / 2f, height = top - bottom;
        for (int i = 0; i < steps; i++)
        {
            float t = i / (float)steps;
            float width = half * MathF.Sqrt(1f - t * t);
            points[i] = new Vector2(middle + width, bottom + height * t);
            points[steps * 2 - i] = new Vector2(middle - width, bottom + height * t);
        }
        points[steps] = new Vector2(middle, top);
        return points;
    }

    private static Sprite BuildFlash()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var rays = Color.Hex("#FFE27A").WithAlpha(0.95f);
        var sprite = new Sprite("CartridgeFlash");
        const int count = 8;
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var across = new Vector2(-along.Y, along.X) * 0.07f;
            float length = i % 2 == 0 ? 0.5f : 0.34f;
            sprite.Add(SpriteShape.Triangle(centre + across, centre - across, centre + along * length, rays));
        }
        return sprite
            .Add(SpriteShape.Circle(centre, 0.25f, Color.Hex("#FFF2B0").WithAlpha(0.75f)))
            .Add(SpriteShape.Ring(centre, 0.36f, 0.05f, Color.White.WithAlpha(0.85f)))
            .Add(SpriteShape.Circle(centre, 0.13f, Color.White));
    }
}
