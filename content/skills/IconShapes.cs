using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The pieces the skill icons share, added to a sprite at a centre and a size in the unit box: hearts, bullets,
/// pistols, folders and bursts. Each piece carries its own dark outline so it reads on the light icon disc.
/// </summary>
internal static class IconShapes
{
    public static readonly Color Ink = Color.Hex("#1B1F2A");

    /// <summary>A heart whose lobes sit at <paramref name="centre"/>, <paramref name="size"/> wide, in an outline.</summary>
    public static Sprite Heart(this Sprite s, Vector2 centre, float size, Color fill)
    {
        s.HeartShape(centre, size * 1.14f, Ink);
        return s.HeartShape(centre, size, fill);
    }

    /// <summary>An upright cartridge: copper nose over a brass case, the nose's tip at the top of the box.</summary>
    public static Sprite Bullet(this Sprite s, Vector2 bottom, float width, float height)
    {
        float o = width * 0.14f;
        float neck = bottom.Y + height * 0.6f;
        s.Add(SpriteShape.RoundedRect(bottom + new Vector2(-width / 2 - o, -o), new Vector2(bottom.X + width / 2 + o, neck + o), o, Ink));
        s.Add(SpriteShape.Polygon(Ink, Nose(bottom.X, width + 2 * o, neck - o, bottom.Y + height + o)));
        s.Add(SpriteShape.Polygon(SkillPalette.Copper, Nose(bottom.X, width, neck - o, bottom.Y + height)));
        s.Add(SpriteShape.Rect(bottom + new Vector2(-width / 2, 0f), new Vector2(bottom.X + width / 2, neck), SkillPalette.Brass));
        s.Add(SpriteShape.Rect(bottom + new Vector2(-width / 2, 0f), new Vector2(bottom.X + width / 2, bottom.Y + height * 0.1f),
            SkillPalette.Brass.Scaled(0.72f)));
        return s.Add(SpriteShape.Rect(bottom + new Vector2(-width * 0.3f, height * 0.14f), new Vector2(bottom.X - width * 0.1f, neck - o),
            Color.Lerp(SkillPalette.Brass, Color.White, 0.5f)));
    }

    /// <summary>A pistol seen from the side, muzzle towards +x (or −x when <paramref name="facing"/> is −1), the slide's top at <paramref name="top"/>.</summary>
    public static Sprite Pistol(this Sprite s, Vector2 top, float length, float facing, Color metal)
    {
        float h = length * 0.26f;
        var back = top.X - facing * length / 2;
        var front = top.X + facing * length / 2;
        var grip = new[]
        {
            new Vector2(back + facing * length * 0.04f, top.Y - h), new Vector2(back + facing * length * 0.34f, top.Y - h),
            new Vector2(back + facing * length * 0.26f, top.Y - h * 2.6f), new Vector2(back - facing * length * 0.06f, top.Y - h * 2.45f),
        };
        s.Add(SpriteShape.Polygon(Ink, Grown(grip, length * 0.05f)));
        s.Add(SpriteShape.RoundedRect(new Vector2(MathF.Min(back, front) - length * 0.04f, top.Y - h * 1.2f),
            new Vector2(MathF.Max(back, front) + length * 0.04f, top.Y + length * 0.04f), length * 0.05f, Ink));
        s.Add(SpriteShape.Ring(new Vector2(back + facing * length * 0.44f, top.Y - h * 1.35f), h * 0.5f, h * 0.22f, Ink));
        s.Add(SpriteShape.Polygon(SkillPalette.Grip, grip));
        s.Add(SpriteShape.Rect(new Vector2(MathF.Min(back, front), top.Y - h), new Vector2(MathF.Max(back, front), top.Y), metal));
        return s.Add(SpriteShape.Rect(new Vector2(MathF.Min(back, front) + length * 0.05f, top.Y - h * 0.35f),
            new Vector2(MathF.Max(back, front) - length * 0.05f, top.Y - h * 0.2f), metal.Scaled(0.7f)));
    }

    /// <summary>A manila dossier with a red band, lower left corner at <paramref name="min"/>.</summary>
    public static Sprite Folder(this Sprite s, Vector2 min, float width)
    {
        float h = width * 0.74f, o = width * 0.05f;
        var manila = SkillPalette.Manila;
        s.Add(SpriteShape.RoundedRect(min - new Vector2(o, o), min + new Vector2(width + o, h + o), o, Ink));
        s.Add(SpriteShape.RoundedRect(min + new Vector2(0.04f * width - o, h - o), min + new Vector2(0.42f * width + o, h * 1.14f + o), o, Ink));
        s.Add(SpriteShape.Rect(min + new Vector2(0.04f * width, h * 0.9f), min + new Vector2(0.42f * width, h * 1.14f), manila.Scaled(0.8f)));
        s.Add(SpriteShape.Rect(min, min + new Vector2(width, h), manila));
        s.Add(SpriteShape.Rect(min + new Vector2(0f, h * 0.42f), min + new Vector2(width, h * 0.6f), SkillPalette.StampRed));
        return s.Add(SpriteShape.Rect(min + new Vector2(width * 0.1f, h * 0.16f), min + new Vector2(width * 0.6f, h * 0.24f), manila.Scaled(0.6f)));
    }

    /// <summary>A spiky burst of <paramref name="points"/> rays round a disc.</summary>
    public static Sprite Burst(this Sprite s, Vector2 centre, float radius, int points, Color colour)
    {
        for (int i = 0; i < points; i++)
        {
            float a = i * MathF.Tau / points + MathF.PI / 2;
            var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var across = new Vector2(-along.Y, along.X) * radius * 0.3f;
            s.Add(SpriteShape.Triangle(centre + across, centre - across, centre + along * radius, colour));
        }
        return s.Add(SpriteShape.Circle(centre, radius * 0.62f, colour));
    }

    /// <summary>The points of a circle, for convex outlines built from arcs.</summary>
    public static Vector2 OnCircle(Vector2 centre, float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }

    /// <summary>A convex outline pushed out from its middle by <paramref name="by"/>, for the outline behind a filled shape.</summary>
    public static Vector2[] Grown(Vector2[] points, float by)
    {
        var middle = Vector2.Zero;
        foreach (var p in points) middle += p;
        middle /= points.Length;
        var grown = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var away = points[i] - middle;
            float length = away.Length();
            grown[i] = length > 0f ? points[i] + away / length * by : points[i];
        }
        return grown;
    }

    private static Sprite HeartShape(this Sprite s, Vector2 centre, float size, Color colour)
    {
        float r = size * 0.27f;
        var left = centre + new Vector2(-size * 0.22f, 0f);
        var right = centre + new Vector2(size * 0.22f, 0f);
        s.Add(SpriteShape.Circle(left, r, colour));
        s.Add(SpriteShape.Circle(right, r, colour));
        return s.Add(SpriteShape.Polygon(colour, OnCircle(left, r, 215f), centre + new Vector2(0f, -size * 0.58f), OnCircle(right, r, -35f),
            right, left));
    }

    /// <summary>A rounded nose from its base (left to right) up to the point.</summary>
    private static Vector2[] Nose(float middle, float width, float bottom, float top)
    {
        const int steps = 5;
        var points = new Vector2[steps * 2 + 1];
        float half = width / 2f, height = top - bottom;
        for (int i = 0; i < steps; i++)
        {
            float t = i / (float)steps;
            float w = half * MathF.Sqrt(1f - t * t);
            points[i] = new Vector2(middle + w, bottom + height * t);
            points[steps * 2 - i] = new Vector2(middle - w, bottom + height * t);
        }
        points[steps] = new Vector2(middle, top);
        return points;
    }
}
