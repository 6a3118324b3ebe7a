using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The mission tab's pictures of each chapter's ground, drawn from shapes: a sky in bands, the place's outline
/// and the red marker on the building the target hides in. Wider than tall, like a surveillance photo.
/// </summary>
public static class ChapterPictures
{
    public const float Aspect = 1.6f;

    private static readonly Color Night = Color.Hex("#1C2440");
    private static readonly Color Dusk = Color.Hex("#E8845A");
    private static readonly Color Day = Color.Hex("#7FB8E6");
    private static readonly Color Haze = Color.Hex("#CFE3F2");
    private static readonly Color Stone = Color.Hex("#B9B2A3");
    private static readonly Color Silhouette = Color.Hex("#2A3146");
    private static readonly Color Lit = Color.Hex("#FFE9A8");
    private static readonly Color Water = Color.Hex("#2F5F8A");

    /// <summary>Downtown at noon: towers of different heights, one of them marked.</summary>
    public static Sprite Downtown()
    {
        var sprite = Sky("Downtown", Day, Haze);
        float[] heights = [0.42f, 0.62f, 0.5f, 0.78f, 0.46f, 0.58f, 0.38f];
        for (int i = 0; i < heights.Length; i++)
        {
            float x = 0.02f + i * 0.14f;
            Tower(sprite, x, x + 0.12f, heights[i], Color.Lerp(Silhouette, Day, 0.25f + 0.08f * (i % 3)));
        }
        Ground(sprite, Palette.Asphalt);
        return Marked(sprite, new Vector2(0.5f, 0.82f));
    }

    /// <summary>The embassy at dusk: a stone front with columns under a pediment and a flag on top.</summary>
    public static Sprite Embassy()
    {
        var sprite = Sky("Embassy", Dusk, Color.Hex("#F7C98B"));
        sprite.Add(SpriteShape.Rect(new Vector2(0.18f, 0.14f), new Vector2(0.82f, 0.2f), Stone.Scaled(0.8f)))
            .Add(SpriteShape.Rect(new Vector2(0.22f, 0.2f), new Vector2(0.78f, 0.56f), Stone))
            .Add(SpriteShape.Triangle(new Vector2(0.18f, 0.56f), new Vector2(0.82f, 0.56f), new Vector2(0.5f, 0.74f), Stone.Scaled(0.9f)))
            .Add(SpriteShape.Line(new Vector2(0.5f, 0.74f), new Vector2(0.5f, 0.92f), 0.012f, Silhouette))
            .Add(SpriteShape.Rect(new Vector2(0.5f, 0.84f), new Vector2(0.6f, 0.92f), MenuPalette.Skills));
        for (int i = 0; i < 6; i++)
        {
            float x = 0.27f + i * 0.093f;
            sprite.Add(SpriteShape.Rect(new Vector2(x, 0.22f), new Vector2(x + 0.035f, 0.54f), Stone.Scaled(1.12f)));
        }
        Ground(sprite, Color.Hex("#5A6B3E"));
        return Marked(sprite, new Vector2(0.5f, 0.4f));
    }

    /// <summary>The harbour at night: cranes over stacked containers and dark water with lit windows.</summary>
    public static Sprite Harbour()
    {
        var sprite = Sky("Harbour", Night, Color.Hex("#3B4A78"));
        sprite.Add(SpriteShape.Circle(new Vector2(0.82f, 0.82f), 0.08f, Lit));
        foreach (float x in new[] { 0.14f, 0.62f })
        {
            sprite.Add(SpriteShape.Line(new Vector2(x, 0.2f), new Vector2(x, 0.78f), 0.025f, MenuPalette.Mission.Scaled(0.8f)))
                .Add(SpriteShape.Line(new Vector2(x - 0.06f, 0.76f), new Vector2(x + 0.26f, 0.76f), 0.02f, MenuPalette.Mission.Scaled(0.8f)))
                .Add(SpriteShape.Line(new Vector2(x + 0.2f, 0.76f), new Vector2(x + 0.2f, 0.52f), 0.006f, Silhouette.Scaled(1.6f)));
        }
        Color[] boxes = [MenuPalette.Skills, MenuPalette.Upgrades, Dusk, MenuPalette.Mission];
        for (int i = 0; i < 8; i++)
        {
            float x = 0.04f + (i % 4) * 0.23f, y = 0.2f + (i / 4) * 0.1f;
            sprite.Add(SpriteShape.Rect(new Vector2(x, y), new Vector2(x + 0.21f, y + 0.09f), boxes[(i + i / 4) % boxes.Length].Scaled(0.7f)));
        }
        sprite.Add(SpriteShape.Rect(Vector2.Zero, new Vector2(1f, 0.2f), Water));
        for (int i = 0; i < 5; i++)
            sprite.Add(SpriteShape.Line(new Vector2(0.08f + i * 0.2f, 0.1f), new Vector2(0.16f + i * 0.2f, 0.1f), 0.01f, Lit.WithAlpha(0.5f)));
        return Marked(sprite, new Vector2(0.73f, 0.44f));
    }

    /// <summary>The mountain lab: snowy peaks behind a domed research station.</summary>
    public static Sprite MountainLab()
    {
        var sprite = Sky("MountainLab", Color.Hex("#5A8FC9"), Haze);
        Peak(sprite, 0.0f, 0.5f, 0.8f);
        Peak(sprite, 0.36f, 1f, 0.9f);
        sprite.Add(SpriteShape.Rect(new Vector2(0f, 0.12f), new Vector2(1f, 0.36f), Color.Hex("#E9EEF4")))
            .Add(SpriteShape.Circle(new Vector2(0.56f, 0.36f), 0.16f, Stone.Scaled(1.2f)))
            .Add(SpriteShape.Rect(new Vector2(0.36f, 0.2f), new Vector2(0.76f, 0.36f), Stone))
            .Add(SpriteShape.Rect(new Vector2(0.42f, 0.26f), new Vector2(0.7f, 0.3f), Lit));
        Ground(sprite, Color.Hex("#C9D3DE"));
        return Marked(sprite, new Vector2(0.56f, 0.46f));
    }

    /// <summary>The vault: a round steel door with its wheel, deep under a bank.</summary>
    public static Sprite Vault()
    {
        var steel = SkillPalette.Steel;
        var centre = new Vector2(0.5f, 0.52f);
        var sprite = Sky("Vault", Color.Hex("#2B2F3A"), Color.Hex("#454B5A"))
            .Add(SpriteShape.Circle(centre, 0.4f, Silhouette))
            .Add(SpriteShape.Circle(centre, 0.36f, steel))
            .Add(SpriteShape.Ring(centre, 0.3f, 0.02f, steel.Scaled(0.7f)))
            .Add(SpriteShape.Ring(centre, 0.14f, 0.03f, SkillPalette.Brass))
            .Add(SpriteShape.Circle(centre, 0.05f, SkillPalette.Brass));
        for (int i = 0; i < 3; i++)
        {
            var arm = IconShapes.OnCircle(centre, 0.2f, i * 60f) - centre;
            sprite.Add(SpriteShape.Line(centre - arm, centre + arm, 0.02f, SkillPalette.Brass));
        }
        Ground(sprite, Color.Hex("#1B1F2A"));
        return Marked(sprite, centre + new Vector2(0.28f, 0.28f));
    }

    /// <summary>A sky of four bands from <paramref name="top"/> down to <paramref name="horizon"/>.</summary>
    private static Sprite Sky(string name, Color top, Color horizon)
    {
        var sprite = new Sprite(name + "Picture", Aspect);
        const int bands = 4;
        for (int i = 0; i < bands; i++)
        {
            float y0 = 1f - (i + 1) / (float)bands, y1 = 1f - i / (float)bands;
            sprite.Add(SpriteShape.Rect(new Vector2(0f, y0), new Vector2(1f, y1), Color.Lerp(top, horizon, i / (bands - 1f))));
        }
        return sprite;
    }

    private static void Ground(Sprite sprite, Color colour) =>
        sprite.Add(SpriteShape.Rect(Vector2.Zero, new Vector2(1f, 0.14f), colour));

    /// <summary>A tower from the ground up to <paramref name="top"/>, with rows of windows.</summary>
    private static void Tower(Sprite sprite, float left, float right, float top, Color colour)
    {
        sprite.Add(SpriteShape.Rect(new Vector2(left, 0.12f), new Vector2(right, top), colour));
        for (float y = 0.2f; y < top - 0.05f; y += 0.09f)
            sprite.Add(SpriteShape.Rect(new Vector2(left + 0.02f, y), new Vector2(right - 0.02f, y + 0.03f), Lit.WithAlpha(0.45f)));
    }

    /// <summary>A mountain whose foot spans <paramref name="from"/> to <paramref name="to"/>, capped with snow.</summary>
    private static void Peak(Sprite sprite, float from, float to, float height)
    {
        var top = new Vector2((from + to) / 2f, height);
        sprite.Add(SpriteShape.Triangle(new Vector2(from, 0.12f), new Vector2(to, 0.12f), top, Color.Hex("#6E7E96")));
        var snowLeft = Vector2.Lerp(top, new Vector2(from, 0.12f), 0.3f);
        var snowRight = Vector2.Lerp(top, new Vector2(to, 0.12f), 0.3f);
        sprite.Add(SpriteShape.Triangle(snowLeft, snowRight, top, Color.White));
    }

    /// <summary>The red pin over the target's hideout.</summary>
    private static Sprite Marked(Sprite sprite, Vector2 at) => sprite
        .Add(SpriteShape.Ring(at, 0.075f, 0.03f, Color.White))
        .Add(SpriteShape.Ring(at, 0.06f, 0.025f, MissionSprites.Marker))
        .Add(SpriteShape.Circle(at, 0.022f, MissionSprites.Marker));
}
