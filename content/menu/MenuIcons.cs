using System.Numerics;
using Dossier.Engine;
using static Dossier.Content.IconShapes;

namespace Dossier.Content;

/// <summary>The menu's own pictures, drawn from shapes in a unit box: the tab icons, the income row, badges, marks and locks.</summary>
public static class MenuIcons
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The mission tab: a gunsight over a red target dot.</summary>
    public static Sprite Mission()
    {
        var sprite = new Sprite("MissionTabIcon")
            .Add(SpriteShape.Ring(Centre, 0.4f, 0.1f, Ink))
            .Add(SpriteShape.Ring(Centre, 0.38f, 0.06f, SkillPalette.Bone))
            .Add(SpriteShape.Circle(Centre, 0.14f, Ink))
            .Add(SpriteShape.Circle(Centre, 0.1f, SkillPalette.StampRed));
        foreach (var (from, to) in new[] { (0.02f, 0.28f), (0.72f, 0.98f) })
        {
            sprite.Add(SpriteShape.Line(new Vector2(from, 0.5f), new Vector2(to, 0.5f), 0.1f, Ink));
            sprite.Add(SpriteShape.Line(new Vector2(0.5f, from), new Vector2(0.5f, to), 0.1f, Ink));
        }
        return sprite;
    }

    /// <summary>The skills tab: a lightning bolt on a gold star.</summary>
    public static Sprite Skills()
    {
        var bolt = new[] { new Vector2(0.56f, 0.92f), new Vector2(0.3f, 0.46f), new Vector2(0.5f, 0.46f) };
        var tail = new[] { new Vector2(0.46f, 0.56f), new Vector2(0.7f, 0.56f), new Vector2(0.42f, 0.06f) };
        return new Sprite("SkillsTabIcon")
            .Add(SpriteShape.Polygon(Ink, Grown(bolt, 0.06f)))
            .Add(SpriteShape.Polygon(Ink, Grown(tail, 0.06f)))
            .Add(SpriteShape.Polygon(SkillPalette.Signal, bolt))
            .Add(SpriteShape.Polygon(SkillPalette.Signal, tail));
    }

    /// <summary>The upgrades tab: two stacked chevrons pointing up.</summary>
    public static Sprite Upgrades()
    {
        var sprite = new Sprite("UpgradesTabIcon");
        foreach (float y in new[] { 0.14f, 0.46f })
        {
            sprite.Add(SpriteShape.Line(new Vector2(0.14f, y + 0.04f), new Vector2(0.5f, y + 0.4f), 0.2f, Ink));
            sprite.Add(SpriteShape.Line(new Vector2(0.86f, y + 0.04f), new Vector2(0.5f, y + 0.4f), 0.2f, Ink));
            sprite.Add(SpriteShape.Line(new Vector2(0.18f, y + 0.08f), new Vector2(0.5f, y + 0.4f), 0.12f, MenuPalette.Upgrades));
            sprite.Add(SpriteShape.Line(new Vector2(0.82f, y + 0.08f), new Vector2(0.5f, y + 0.4f), 0.12f, MenuPalette.Upgrades));
        }
        return sprite;
    }

    /// <summary>The income row: a stack of coins with a green arrow rising beside it.</summary>
    public static Sprite Income()
    {
        var sprite = new Sprite("IncomeIcon");
        for (int i = 0; i < 4; i++)
        {
            float y = 0.1f + i * 0.13f;
            sprite.Add(SpriteShape.RoundedRect(new Vector2(0.04f, y - 0.02f), new Vector2(0.62f, y + 0.16f), 0.06f, Ink));
            sprite.Add(SpriteShape.RoundedRect(new Vector2(0.08f, y), new Vector2(0.58f, y + 0.12f), 0.05f, PickupPalette.GoldDeep));
            sprite.Add(SpriteShape.Rect(new Vector2(0.12f, y + 0.07f), new Vector2(0.54f, y + 0.1f), PickupPalette.Gold));
        }
        var head = new[] { new Vector2(0.8f, 0.96f), new Vector2(0.62f, 0.7f), new Vector2(0.98f, 0.7f) };
        return sprite
            .Add(SpriteShape.Polygon(Ink, Grown(head, 0.04f)))
            .Add(SpriteShape.Line(new Vector2(0.8f, 0.12f), new Vector2(0.8f, 0.72f), 0.16f, Ink))
            .Add(SpriteShape.Line(new Vector2(0.8f, 0.15f), new Vector2(0.8f, 0.74f), 0.09f, MenuPalette.Upgrades))
            .Add(SpriteShape.Polygon(MenuPalette.Upgrades, head));
    }

    /// <summary>A red disc with a white "!": something new waits behind it.</summary>
    public static Sprite Badge() => new Sprite("Badge")
        .Add(SpriteShape.Circle(new Vector2(0.5f, 0.47f), 0.48f, MenuPalette.Badge.Scaled(0.7f)))
        .Add(SpriteShape.Circle(new Vector2(0.5f, 0.52f), 0.46f, MenuPalette.Badge))
        .Add(SpriteShape.Line(new Vector2(0.5f, 0.44f), new Vector2(0.5f, 0.8f), 0.13f, Color.White))
        .Add(SpriteShape.Circle(new Vector2(0.5f, 0.26f), 0.075f, Color.White));

    /// <summary>A green disc with a white tick: the unlock is owned.</summary>
    public static Sprite Owned() => new Sprite("OwnedMark")
        .Add(SpriteShape.Circle(Centre, 0.48f, Color.White))
        .Add(SpriteShape.Circle(Centre, 0.42f, MenuPalette.Owned))
        .Add(SpriteShape.Line(new Vector2(0.26f, 0.5f), new Vector2(0.44f, 0.32f), 0.1f, Color.White))
        .Add(SpriteShape.Line(new Vector2(0.42f, 0.32f), new Vector2(0.76f, 0.68f), 0.1f, Color.White));

    /// <summary>A padlock: the unlock waits for the one before it.</summary>
    public static Sprite Lock() => new Sprite("Lock", 0.8f)
        .Add(SpriteShape.Ring(new Vector2(0.5f, 0.64f), 0.27f, 0.09f, Ink))
        .Add(SpriteShape.RoundedRect(new Vector2(0.1f, 0.06f), new Vector2(0.9f, 0.6f), 0.08f, Ink))
        .Add(SpriteShape.RoundedRect(new Vector2(0.15f, 0.11f), new Vector2(0.85f, 0.55f), 0.06f, SkillPalette.Brass))
        .Add(SpriteShape.Circle(new Vector2(0.5f, 0.38f), 0.08f, Ink))
        .Add(SpriteShape.Rect(new Vector2(0.47f, 0.18f), new Vector2(0.53f, 0.36f), Ink));

    /// <summary>The haptics switch: a phone shaking between two pairs of buzz marks.</summary>
    public static Sprite Haptics()
    {
        var sprite = new Sprite("HapticsIcon")
            .Add(SpriteShape.RoundedRect(new Vector2(0.3f, 0.08f), new Vector2(0.7f, 0.92f), 0.1f, Color.White))
            .Add(SpriteShape.RoundedRect(new Vector2(0.35f, 0.17f), new Vector2(0.65f, 0.83f), 0.04f, MenuPalette.Desk))
            .Add(SpriteShape.Circle(new Vector2(0.5f, 0.125f), 0.03f, MenuPalette.Desk));
        foreach (float side in new[] { -1f, 1f })
            for (int k = 0; k < 2; k++)
            {
                float x = 0.5f + side * (0.3f + k * 0.12f), half = 0.12f + k * 0.08f;
                sprite.Add(SpriteShape.Line(new Vector2(x, 0.5f - half), new Vector2(x, 0.5f + half), 0.06f, Color.White));
            }
        return sprite;
    }

    /// <summary>The red stroke laid over the haptics switch while haptics are off.</summary>
    public static Sprite Cancel() => new Sprite("HapticsOff")
        .Add(SpriteShape.Line(new Vector2(0.1f, 0.9f), new Vector2(0.9f, 0.1f), 0.18f, Ink))
        .Add(SpriteShape.Line(new Vector2(0.12f, 0.88f), new Vector2(0.88f, 0.12f), 0.11f, MenuPalette.Badge));

    /// <summary>The same picture in greys, for an unlock still out of reach.</summary>
    public static Sprite Greyed(Sprite picture)
    {
        var grey = new Sprite(picture.Name + "Greyed", picture.Aspect);
        foreach (var shape in picture.Shapes) grey.Add(shape with { Color = Grey(shape.Color) });
        return grey;
    }

    private static Color Grey(Color c)
    {
        float luma = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        float shade = 0.35f + luma * 0.45f;
        return new Color(shade, shade, shade, c.A);
    }
}
