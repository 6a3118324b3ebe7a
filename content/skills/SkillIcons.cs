/*
 * Draws one icon for each boostable stat, which the tiers of that stat share in SkillCatalogue.
 * Each method composes a new Sprite from basic shapes, the IconShapes pieces and SkillPalette
 * colours, and returns it. Coordinates run from 0 to 1 with y upwards, and later shapes cover
 * earlier ones, so outlines go in before fills and details last. Where an outline follows an
 * irregular shape, the points are kept in an array, passed through Grown for the dark copy and
 * then used again for the fill.
 */
using System.Numerics;
using Dossier.Engine;
using static Dossier.Content.IconShapes;

namespace Dossier.Content;

/// <summary>The stat boosts' card icons, drawn from shapes in a unit box: one picture per stat, bold enough for a phone.</summary>
public static class SkillIcons
{
    /// <summary>
    /// Middle of the unit box, shared by the icons built round one point: the burst, the crosshair,
    /// the bullseye and the eye.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A cartridge in front of a red impact burst.</summary>
    public static Sprite Power() => new Sprite("PowerIcon")
        .Burst(Centre, 0.5f, 10, Ink)
        .Burst(Centre, 0.44f, 10, SkillPalette.Power)
        .Bullet(new Vector2(0.5f, 0.14f), 0.2f, 0.72f);

    /// <summary>A scope's crosshair with a red dot.</summary>
    public static Sprite Range()
    {
        // A faint disc in the card's own colour stands for the glass; its radius of 0.44 reaches
        // under the outer ring, so no gap shows between them.
        var sprite = new Sprite("RangeIcon")
            .Add(SpriteShape.Circle(Centre, 0.44f, SkillPalette.Range.WithAlpha(0.22f)))
            .Add(SpriteShape.Ring(Centre, 0.42f, 0.09f, Ink))
            .Add(SpriteShape.Ring(Centre, 0.2f, 0.05f, Ink));
        // Two spans that mirror each other about 0.5. Each is drawn across and then upright, which
        // gives four arms. They run from 0.48 to 0.16 away from the middle, so they cross both
        // rings.
        foreach (var (from, to) in new[] { (0.02f, 0.34f), (0.66f, 0.98f) })
        {
            // Horizontal arm; the next line swaps the coordinates for the vertical one, so both
            // keep the same length and thickness.
            sprite.Add(SpriteShape.Line(new Vector2(from, 0.5f), new Vector2(to, 0.5f), 0.07f, Ink));
            sprite.Add(SpriteShape.Line(new Vector2(0.5f, from), new Vector2(0.5f, to), 0.07f, Ink));
        }
        // The dot's radius of 0.08 fits in the opening left by the arms, which stop 0.16 from the
        // middle.
        return sprite.Add(SpriteShape.Circle(Centre, 0.08f, SkillPalette.StampRed));
    }

    /// <summary>A skull: the critical hit that finishes a guard.</summary>
    public static Sprite CritDamage() => new Sprite("CritDamageIcon")
        .Add(SpriteShape.Circle(new Vector2(0.5f, 0.58f), 0.36f, Ink))
        .Add(SpriteShape.RoundedRect(new Vector2(0.28f, 0.1f), new Vector2(0.72f, 0.46f), 0.08f, Ink))
        .Add(SpriteShape.Circle(new Vector2(0.5f, 0.58f), 0.3f, SkillPalette.Bone))
        .Add(SpriteShape.RoundedRect(new Vector2(0.33f, 0.16f), new Vector2(0.67f, 0.42f), 0.05f, SkillPalette.Bone))
        .Add(SpriteShape.Circle(new Vector2(0.38f, 0.56f), 0.09f, Ink))
        .Add(SpriteShape.Circle(new Vector2(0.62f, 0.56f), 0.09f, Ink))
        .Add(SpriteShape.Triangle(new Vector2(0.5f, 0.46f), new Vector2(0.45f, 0.37f), new Vector2(0.55f, 0.37f), Ink))
        .Add(SpriteShape.Line(new Vector2(0.43f, 0.16f), new Vector2(0.43f, 0.27f), 0.035f, Ink))
        .Add(SpriteShape.Line(new Vector2(0.5f, 0.16f), new Vector2(0.5f, 0.27f), 0.035f, Ink))
        .Add(SpriteShape.Line(new Vector2(0.57f, 0.16f), new Vector2(0.57f, 0.27f), 0.035f, Ink));

    /// <summary>A bullseye with a hole dead centre.</summary>
    public static Sprite CritChance() => new Sprite("CritChanceIcon")
        .Add(SpriteShape.Circle(Centre, 0.47f, Ink))
        .Add(SpriteShape.Circle(Centre, 0.42f, SkillPalette.StampRed))
        .Add(SpriteShape.Circle(Centre, 0.31f, SkillPalette.Bone))
        .Add(SpriteShape.Circle(Centre, 0.2f, SkillPalette.StampRed))
        .Add(SpriteShape.Circle(Centre, 0.09f, SkillPalette.Bone))
        .Add(SpriteShape.Circle(Centre, 0.05f, Ink))
        .Burst(new Vector2(0.5f, 0.5f), 0.14f, 6, Ink.WithAlpha(0.5f));

    /// <summary>Three cartridges in a rush, with speed lines behind them.</summary>
    public static Sprite FireRate()
    {
        // Held in a variable because the speed lines come from a loop; they go in before the
        // cartridges.
        var sprite = new Sprite("FireRateIcon");
        // Lines at y = 0.25, 0.45 and 0.65, ending at x = 0.22. The first cartridge with its
        // outline begins near 0.258, so they do not touch it.
        for (int i = 0; i < 3; i++) sprite.Add(SpriteShape.Line(new Vector2(0.04f, 0.25f + i * 0.2f), new Vector2(0.22f, 0.25f + i * 0.2f), 0.05f, Ink));
        // Each cartridge stands 0.24 further right and 0.1 higher. With its outline it is about
        // 0.205 wide, so neighbours stay apart, and the last one ends near (0.94, 0.88), inside
        // the box.
        return sprite
            .Bullet(new Vector2(0.36f, 0.1f), 0.16f, 0.56f)
            .Bullet(new Vector2(0.6f, 0.2f), 0.16f, 0.56f)
            .Bullet(new Vector2(0.84f, 0.3f), 0.16f, 0.56f);
    }

    /// <summary>A curved magazine with a round on top and a green arrow: faster reloads.</summary>
    public static Sprite Reload()
    {
        // Corners in order round a convex shape, as Grown expects. It pushes them away from their
        // mean (0.345, 0.36): the top right corner (0.56, 0.62) goes to about (0.592, 0.659).
        var magazine = new[] { new Vector2(0.22f, 0.62f), new Vector2(0.56f, 0.62f), new Vector2(0.5f, 0.08f), new Vector2(0.1f, 0.12f) };
        // The cartridge goes first so that the magazine hides its base and it looks loaded. Both
        // dark parts of the arrow precede both green parts; otherwise the outline of one would cut
        // across the other. The green shaft ends at 0.56, just above the head's base at 0.55, so
        // no seam shows.
        return new Sprite("ReloadIcon")
            .Bullet(new Vector2(0.34f, 0.56f), 0.16f, 0.38f)
            .Add(SpriteShape.Polygon(Ink, Grown(magazine, 0.05f)))
            .Add(SpriteShape.Polygon(SkillPalette.Gunmetal, magazine))
            .Add(SpriteShape.Line(new Vector2(0.2f, 0.46f), new Vector2(0.48f, 0.46f), 0.03f, SkillPalette.Steel))
            .Add(SpriteShape.Line(new Vector2(0.18f, 0.32f), new Vector2(0.47f, 0.32f), 0.03f, SkillPalette.Steel))
            .Add(SpriteShape.Polygon(Ink, new Vector2(0.6f, 0.52f), new Vector2(0.78f, 0.82f), new Vector2(0.96f, 0.52f)))
            .Add(SpriteShape.Rect(new Vector2(0.7f, 0.14f), new Vector2(0.86f, 0.56f), Ink))
            .Add(SpriteShape.Polygon(SkillPalette.Heal, new Vector2(0.65f, 0.55f), new Vector2(0.78f, 0.76f), new Vector2(0.91f, 0.55f)))
            .Add(SpriteShape.Rect(new Vector2(0.73f, 0.18f), new Vector2(0.83f, 0.56f), SkillPalette.Heal));
    }

    /// <summary>A heart with a plus: more health to lose.</summary>
    public static Sprite MaxHealth() => new Sprite("MaxHealthIcon")
        .Heart(new Vector2(0.5f, 0.6f), 0.84f, SkillPalette.Blood)
        .Add(SpriteShape.Rect(new Vector2(0.44f, 0.3f), new Vector2(0.56f, 0.66f), Color.White))
        .Add(SpriteShape.Rect(new Vector2(0.32f, 0.42f), new Vector2(0.68f, 0.54f), Color.White));

    /// <summary>The white first-aid case with its red cross, as on the track.</summary>
    public static Sprite Heal() => new Sprite("HealIcon")
        .Add(SpriteShape.RoundedRect(new Vector2(0.32f, 0.66f), new Vector2(0.68f, 0.86f), 0.06f, Ink))
        .Add(SpriteShape.RoundedRect(new Vector2(0.4f, 0.66f), new Vector2(0.6f, 0.8f), 0.03f, SkillPalette.Bone))
        .Add(SpriteShape.RoundedRect(new Vector2(0.06f, 0.12f), new Vector2(0.94f, 0.74f), 0.1f, Ink))
        .Add(SpriteShape.RoundedRect(new Vector2(0.11f, 0.17f), new Vector2(0.89f, 0.69f), 0.07f, Color.White))
        .Add(SpriteShape.Rect(new Vector2(0.43f, 0.25f), new Vector2(0.57f, 0.61f), SkillPalette.Blood))
        .Add(SpriteShape.Rect(new Vector2(0.32f, 0.36f), new Vector2(0.68f, 0.5f), SkillPalette.Blood));

    /// <summary>An eye struck through: the guards look and do not see.</summary>
    public static Sprite Stealth()
    {
        // Two arcs of radius 0.55 meeting at the eye's corners (0.06, 0.5) and (0.94, 0.5).
        const float corner = 36.87f, spread = 180f - 2f * corner;
        // Collects the eye's edge as one closed loop of 12 points, clockwise from the left corner.
        var lens = new List<Vector2>();
        // Upper lid, left to right: seven points from 143.13 to 36.87 degrees, in steps of about
        // 17.7. The middle one, i = 3, is at 90 degrees and gives the top (0.5, 0.72).
        for (int i = 0; i <= 6; i++) lens.Add(OnCircle(new Vector2(0.5f, 0.17f), 0.55f, 180f - corner - i * spread / 6f));
        // Lower lid, right to left, with its lowest point (0.5, 0.28) at i = 3. It runs from 1 to
        // 5 because the upper arc has already added both corners. Going the other way would make
        // the loop cross itself.
        for (int i = 1; i < 6; i++) lens.Add(OnCircle(new Vector2(0.5f, 0.83f), 0.55f, 360f - corner - i * spread / 6f));
        // Grown takes an array. The points are symmetrical about (0.5, 0.5), so it moves the
        // corners straight outwards, to x = 0.01 and 0.99.
        var outline = lens.ToArray();
        return new Sprite("StealthIcon")
            .Add(SpriteShape.Polygon(Ink, Grown(outline, 0.05f)))
            .Add(SpriteShape.Polygon(SkillPalette.Bone, outline))
            .Add(SpriteShape.Circle(Centre, 0.17f, SkillPalette.Stealth))
            .Add(SpriteShape.Circle(Centre, 0.08f, Ink))
            .Add(SpriteShape.Line(new Vector2(0.14f, 0.14f), new Vector2(0.86f, 0.86f), 0.15f, SkillPalette.Bone))
            .Add(SpriteShape.Line(new Vector2(0.16f, 0.16f), new Vector2(0.84f, 0.84f), 0.08f, Ink));
    }
}
