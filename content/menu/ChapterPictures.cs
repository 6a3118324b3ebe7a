/*
 * Paints the chapters' backdrop pictures as stacks of flat shapes in a unit box, with x running
 * right and y running up. Each public method gets a new sprite from Sky, adds scenery from back to
 * front and returns it through Marked, so later shapes cover earlier ones and the marker ends up
 * on top. The helpers add their shapes straight to the sprite they are given. Much of the scenery
 * is rooted at height 0.12 while Ground fills up to 0.14, so where Ground falls in the order
 * decides which feet it hides. Nothing is cached: every call builds its picture again.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The mission tab's pictures of each chapter's ground, drawn from shapes: a sky in bands, the place's outline
/// and the red marker on the building the target hides in. Wider than tall, like a surveillance photo.
/// </summary>
public static class ChapterPictures
{
    /// <summary>
    /// Width divided by height, handed to each sprite by Sky. Both axes still run from 0 to 1, so a
    /// step of 0.1 across covers 1.6 times the distance of a step of 0.1 up.
    /// </summary>
    public const float Aspect = 1.6f;

    /// <summary>
    /// Base tones shared between scenes, which vary them with Scaled, Lerp or WithAlpha. Changing
    /// one can shift several pictures: Stone, for instance, colours both the embassy and the
    /// mountain lab.
    /// </summary>
    private static readonly Color Night = Color.Hex("#1C2440");
    private static readonly Color Dusk = Color.Hex("#E8845A");
    private static readonly Color Day = Color.Hex("#7FB8E6");
    private static readonly Color Haze = Color.Hex("#CFE3F2");
    private static readonly Color Stone = Color.Hex("#B9B2A3");
    private static readonly Color Silhouette = Color.Hex("#2A3146");
    private static readonly Color Lit = Color.Hex("#FFE9A8");
    private static readonly Color Water = Color.Hex("#2F5F8A");
    private static readonly Color Sand = Color.Hex("#E6C68E");

    /// <summary>Downtown at noon: towers of different heights, one of them marked.</summary>
    public static Sprite Downtown()
    {
        var sprite = Sky("Downtown", Day, Haze);
        // Roof heights from left to right. The fourth tower is the tallest at 0.78 and spans x
        // 0.44 to 0.56, so the marker at (0.5, 0.82) sits just above its roof; reordering or
        // resizing the towers means moving the marker too.
        float[] heights = [0.42f, 0.62f, 0.5f, 0.78f, 0.46f, 0.58f, 0.38f];
        for (int i = 0; i < heights.Length; i++)
        {
            // Towers are 0.12 wide on a 0.14 pitch, which leaves gaps of 0.02. The seventh runs
            // from 0.86 to 0.98, so an eighth would leave the picture.
            float x = 0.02f + i * 0.14f;
            // The blend towards the sky cycles through 0.25, 0.33 and 0.41, so neighbouring towers
            // never share a shade and stay distinct.
            Tower(sprite, x, x + 0.12f, heights[i], Color.Lerp(Silhouette, Day, 0.25f + 0.08f * (i % 3)));
        }
        Ground(sprite, Palette.Asphalt);
        return Marked(sprite, new Vector2(0.5f, 0.82f));
    }

    /// <summary>The embassy at dusk: a stone front with columns under a pediment, a flag on top, hedges and a railing before it.</summary>
    public static Sprite Embassy()
    {
        var sprite = Sky("Embassy", Dusk, Color.Hex("#F7C98B"));
        // The parts stack by height: steps up to 0.2, front up to 0.56, pediment up to 0.74, then
        // the flagpole up to 0.92. Moving one edge opens a gap unless the part resting on it moves
        // as well.
        sprite.Add(SpriteShape.Rect(new Vector2(0.18f, 0.14f), new Vector2(0.82f, 0.2f), Stone.Scaled(0.8f)))
            .Add(SpriteShape.Rect(new Vector2(0.22f, 0.2f), new Vector2(0.78f, 0.56f), Stone))
            .Add(SpriteShape.Triangle(new Vector2(0.18f, 0.56f), new Vector2(0.82f, 0.56f), new Vector2(0.5f, 0.74f), Stone.Scaled(0.9f)))
            .Add(SpriteShape.Line(new Vector2(0.5f, 0.74f), new Vector2(0.5f, 0.92f), 0.012f, Silhouette))
            .Add(SpriteShape.Rect(new Vector2(0.5f, 0.84f), new Vector2(0.6f, 0.92f), MenuPalette.Skills));
        // Six columns, drawn over the front in a lighter stone. The first starts at 0.27 and the
        // last ends at 0.77, inside the front's 0.22 to 0.78.
        for (int i = 0; i < 6; i++)
        {
            float x = 0.27f + i * 0.093f;
            sprite.Add(SpriteShape.Rect(new Vector2(x, 0.22f), new Vector2(x + 0.035f, 0.54f), Stone.Scaled(1.12f)));
        }
        // The lawn comes before the hedges and railing because they reach below its top edge at
        // 0.14; added later, it would paint over their lower parts.
        Ground(sprite, Color.Hex("#5A6B3E"));
        var hedge = Color.Hex("#3E5A2E");
        sprite.Add(SpriteShape.RoundedRect(new Vector2(0.03f, 0.12f), new Vector2(0.17f, 0.25f), 0.05f, hedge))
            .Add(SpriteShape.RoundedRect(new Vector2(0.83f, 0.12f), new Vector2(0.97f, 0.25f), 0.05f, hedge))
            .Add(SpriteShape.Line(new Vector2(0f, 0.1f), new Vector2(0.42f, 0.1f), 0.01f, Silhouette))
            .Add(SpriteShape.Line(new Vector2(0.58f, 0.1f), new Vector2(1f, 0.1f), 0.01f, Silhouette));
        // Railing posts every 0.04, skipping the middle so that the opening matches the break
        // between the two rails at 0.42 and 0.58. Posts at about 0.46, 0.5 and 0.54 are left out.
        for (float x = 0.02f; x < 1f; x += 0.04f)
            if (x is < 0.42f or > 0.58f)
                sprite.Add(SpriteShape.Line(new Vector2(x, 0.02f), new Vector2(x, 0.12f), 0.006f, Silhouette));
        return Marked(sprite, new Vector2(0.5f, 0.4f));
    }

    /// <summary>The harbour at night: cranes over stacked containers and dark water with lit windows.</summary>
    public static Sprite Harbour()
    {
        var sprite = Sky("Harbour", Night, Color.Hex("#3B4A78"));
        sprite.Add(SpriteShape.Circle(new Vector2(0.82f, 0.82f), 0.08f, Lit));
        // Each x is a crane's mast; the jib reaches 0.06 behind it and 0.26 ahead, with the cable
        // hanging at 0.2 ahead. The second crane's jib therefore ends at 0.88, still inside the
        // picture.
        foreach (float x in new[] { 0.14f, 0.62f })
        {
            sprite.Add(SpriteShape.Line(new Vector2(x, 0.2f), new Vector2(x, 0.78f), 0.025f, MenuPalette.Mission.Scaled(0.8f)))
                .Add(SpriteShape.Line(new Vector2(x - 0.06f, 0.76f), new Vector2(x + 0.26f, 0.76f), 0.02f, MenuPalette.Mission.Scaled(0.8f)))
                .Add(SpriteShape.Line(new Vector2(x + 0.2f, 0.76f), new Vector2(x + 0.2f, 0.52f), 0.006f, Silhouette.Scaled(1.6f)));
        }
        Color[] boxes = [MenuPalette.Skills, MenuPalette.Upgrades, Dusk, MenuPalette.Mission];
        for (int i = 0; i < 8; i++)
        {
            // Integer division picks the row and the remainder the column: box 5 is row 1, column
            // 1, at x 0.27 and y 0.3. Boxes are slightly smaller than the pitch, which leaves a
            // thin gap between them.
            float x = 0.04f + (i % 4) * 0.23f, y = 0.2f + (i / 4) * 0.1f;
            // Adding the row number shifts the upper row's colours by one, so no container rests
            // on one of its own colour: box 0 takes colour 0 and box 4 above it takes (4 + 1) % 4
            // = 1.
            sprite.Add(SpriteShape.Rect(new Vector2(x, y), new Vector2(x + 0.21f, y + 0.09f), boxes[(i + i / 4) % boxes.Length].Scaled(0.7f)));
        }
        // Water takes the place of Ground here. It ends at 0.2, exactly where the masts and the
        // lower containers begin, and has to precede the light streaks at 0.1 or it would cover
        // them.
        sprite.Add(SpriteShape.Rect(Vector2.Zero, new Vector2(1f, 0.2f), Water));
        for (int i = 0; i < 5; i++)
            sprite.Add(SpriteShape.Line(new Vector2(0.08f + i * 0.2f, 0.1f), new Vector2(0.16f + i * 0.2f, 0.1f), 0.01f, Lit.WithAlpha(0.5f)));
        return Marked(sprite, new Vector2(0.73f, 0.44f));
    }

    /// <summary>The mountain lab: snowy peaks behind a domed research station with its mast, snowy pines either side.</summary>
    public static Sprite MountainLab()
    {
        var sprite = Sky("MountainLab", Color.Hex("#5A8FC9"), Haze);
        Peak(sprite, 0.0f, 0.5f, 0.8f);
        Peak(sprite, 0.36f, 1f, 0.9f);
        // The order shapes the station: the snowfield hides the peaks' feet, then the block, whose
        // top is at the circle's centre height of 0.36, covers the circle's lower half and leaves
        // a dome.
        sprite.Add(SpriteShape.Rect(new Vector2(0f, 0.12f), new Vector2(1f, 0.36f), Color.Hex("#E9EEF4")))
            .Add(SpriteShape.Circle(new Vector2(0.56f, 0.36f), 0.16f, Stone.Scaled(1.2f)))
            .Add(SpriteShape.Rect(new Vector2(0.36f, 0.2f), new Vector2(0.76f, 0.36f), Stone))
            .Add(SpriteShape.Rect(new Vector2(0.42f, 0.26f), new Vector2(0.7f, 0.3f), Lit))
            .Add(SpriteShape.Line(new Vector2(0.7f, 0.36f), new Vector2(0.7f, 0.66f), 0.008f, Silhouette))
            .Add(SpriteShape.Line(new Vector2(0.66f, 0.58f), new Vector2(0.74f, 0.58f), 0.006f, Silhouette))
            .Add(SpriteShape.Circle(new Vector2(0.7f, 0.67f), 0.012f, MissionSprites.Marker));
        // Position and height of each pine. All stand clear of the station, which spans x 0.36 to
        // 0.76.
        foreach (var (x, h) in new[] { (0.1f, 0.3f), (0.2f, 0.24f), (0.86f, 0.28f), (0.93f, 0.22f) })
            Pine(sprite, x, h);
        Ground(sprite, Color.Hex("#C9D3DE"));
        return Marked(sprite, new Vector2(0.56f, 0.46f));
    }

    /// <summary>The desert compound at noon: dunes behind an adobe wall, a watchtower, palms and fuel drums under a white sun.</summary>
    public static Sprite DesertCompound()
    {
        var sprite = Sky("DesertCompound", Color.Hex("#E2B97A"), Color.Hex("#F6E6C4"));
        sprite.Add(SpriteShape.Circle(new Vector2(0.8f, 0.8f), 0.1f, Color.Hex("#FFF6DC")));
        Dune(sprite, -0.2f, 0.6f, 0.4f, Sand.Scaled(0.92f));
        Dune(sprite, 0.35f, 1.2f, 0.34f, Sand.Scaled(0.86f));
        var adobe = Color.Hex("#C0835A");
        // The main building goes first and the long outer wall last, so the wall stands in front
        // and hides the building and its doorway below 0.26.
        sprite.Add(SpriteShape.Rect(new Vector2(0.3f, 0.14f), new Vector2(0.72f, 0.44f), adobe.Scaled(1.08f)))
            .Add(SpriteShape.Rect(new Vector2(0.46f, 0.14f), new Vector2(0.56f, 0.3f), Silhouette))
            .Add(SpriteShape.Rect(new Vector2(0.36f, 0.32f), new Vector2(0.41f, 0.38f), Silhouette))
            .Add(SpriteShape.Rect(new Vector2(0.61f, 0.32f), new Vector2(0.66f, 0.38f), Silhouette))
            .Add(SpriteShape.Rect(new Vector2(0.04f, 0.14f), new Vector2(0.96f, 0.26f), adobe));
        // Battlements on the outer wall: blocks 0.04 wide on a 0.08 pitch, so block and gap are
        // equal, resting on the wall's top at 0.26.
        for (int i = 0; i < 12; i++)
        {
            float x = 0.05f + i * 0.08f;
            sprite.Add(SpriteShape.Rect(new Vector2(x, 0.26f), new Vector2(x + 0.04f, 0.29f), adobe));
        }
        Watchtower(sprite, 0.86f, adobe.Scaled(0.75f));
        Palm(sprite, 0.14f, 0.58f, Color.Hex("#4E6B2E"));
        Palm(sprite, 0.22f, 0.48f, Color.Hex("#5E7B34"));
        Color[] drums = [MissionSprites.Marker.Scaled(0.8f), Color.Hex("#5A6B3E"), MissionSprites.Marker.Scaled(0.8f)];
        // Drums are 0.035 wide on a 0.045 pitch and start at 0.1. Ground follows and covers them
        // up to 0.14, which makes them look sunk into the sand.
        for (int i = 0; i < drums.Length; i++)
            sprite.Add(SpriteShape.RoundedRect(new Vector2(0.62f + i * 0.045f, 0.1f), new Vector2(0.655f + i * 0.045f, 0.19f), 0.008f, drums[i]));
        Ground(sprite, Sand);
        return Marked(sprite, new Vector2(0.51f, 0.52f));
    }

    /// <summary>The island at sunset: a white villa over the beach, a jetty into the sea and palms against a pink sky.</summary>
    public static Sprite Island()
    {
        var sprite = Sky("Island", Color.Hex("#7A4F8E"), Color.Hex("#FFA86E"));
        // The sun is centred on the sea's top edge at 0.3 and drawn before it, so the water hides
        // the lower half. The two streaks below are its reflection, shorter and fainter towards
        // the viewer.
        sprite.Add(SpriteShape.Circle(new Vector2(0.24f, 0.3f), 0.12f, Color.Hex("#FFD98A")))
            .Add(SpriteShape.Rect(Vector2.Zero, new Vector2(1f, 0.3f), Color.Hex("#2F5F8A")))
            .Add(SpriteShape.Line(new Vector2(0.14f, 0.27f), new Vector2(0.34f, 0.27f), 0.012f, Color.Hex("#FFD98A").WithAlpha(0.7f)))
            .Add(SpriteShape.Line(new Vector2(0.18f, 0.23f), new Vector2(0.3f, 0.23f), 0.01f, Color.Hex("#FFD98A").WithAlpha(0.5f)));
        Dune(sprite, 0.42f, 1.3f, 0.44f, Sand);
        var wall = Color.Hex("#F4F1EA");
        sprite.Add(SpriteShape.Rect(new Vector2(0.58f, 0.32f), new Vector2(0.9f, 0.45f), wall))
            .Add(SpriteShape.Rect(new Vector2(0.62f, 0.35f), new Vector2(0.86f, 0.41f), Color.Hex("#3B6E8F")))
            .Add(SpriteShape.Rect(new Vector2(0.64f, 0.45f), new Vector2(0.98f, 0.56f), wall.Scaled(0.95f)))
            .Add(SpriteShape.Rect(new Vector2(0.68f, 0.48f), new Vector2(0.94f, 0.53f), Lit))
            .Add(SpriteShape.Rect(new Vector2(0.55f, 0.56f), new Vector2(0.99f, 0.58f), wall.Scaled(0.85f)));
        var planks = Color.Hex("#8A5A3A");
        // The jetty is added after the dune, so its landward end, from 0.42 to 0.5, lies over the
        // beach. The piles below hang from the deck's underside at 0.12.
        sprite.Add(SpriteShape.Rect(new Vector2(0.05f, 0.12f), new Vector2(0.5f, 0.15f), planks));
        for (int i = 0; i < 5; i++)
        {
            float x = 0.07f + i * 0.1f;
            sprite.Add(SpriteShape.Rect(new Vector2(x, 0.04f), new Vector2(x + 0.015f, 0.12f), planks.Scaled(0.7f)));
        }
        Palm(sprite, 0.5f, 0.62f, Color.Hex("#2E4A30"));
        Palm(sprite, 0.86f, 0.7f, Color.Hex("#2E4A30"));
        return Marked(sprite, new Vector2(0.76f, 0.5f));
    }

    /// <summary>A sky of four bands from <paramref name="top"/> down to <paramref name="horizon"/>.</summary>
    private static Sprite Sky(string name, Color top, Color horizon)
    {
        // The suffix gives each sprite its name, such as "DowntownPicture".
        var sprite = new Sprite(name + "Picture", Aspect);
        const int bands = 4;
        for (int i = 0; i < bands; i++)
        {
            // Bands run from the top down: band 0 covers 0.75 to 1 in the top colour, band 3
            // covers 0 to 0.25 in the horizon colour. Dividing by bands - 1 lets the last blend
            // reach exactly 1, and the float operands avoid integer division.
            float y0 = 1f - (i + 1) / (float)bands, y1 = 1f - i / (float)bands;
            sprite.Add(SpriteShape.Rect(new Vector2(0f, y0), new Vector2(1f, y1), Color.Lerp(top, horizon, i / (bands - 1f))));
        }
        return sprite;
    }

    /// <summary>
    /// Covers the full width up to 0.14, just over the 0.12 at which towers, peaks, dunes, palms
    /// and the watchtower start, so no gap shows beneath them. Call it after whatever it should
    /// bury and before whatever stands in front.
    /// </summary>
    private static void Ground(Sprite sprite, Color colour) =>
        sprite.Add(SpriteShape.Rect(Vector2.Zero, new Vector2(1f, 0.14f), colour));

    /// <summary>A tower from the ground up to <paramref name="top"/>, with rows of windows.</summary>
    private static void Tower(Sprite sprite, float left, float right, float top, Color colour)
    {
        sprite.Add(SpriteShape.Rect(new Vector2(left, 0.12f), new Vector2(right, top), colour));
        // Rows start at 0.2 and repeat every 0.09 while at least 0.02 of wall remains above the
        // 0.03 high window. A tower of 0.42 gets rows at 0.2 and 0.29; 0.38 is past the limit of
        // 0.37.
        for (float y = 0.2f; y < top - 0.05f; y += 0.09f)
            sprite.Add(SpriteShape.Rect(new Vector2(left + 0.02f, y), new Vector2(right - 0.02f, y + 0.03f), Lit.WithAlpha(0.45f)));
    }

    /// <summary>A mountain whose foot spans <paramref name="from"/> to <paramref name="to"/>, capped with snow.</summary>
    private static void Peak(Sprite sprite, float from, float to, float height)
    {
        var top = new Vector2((from + to) / 2f, height);
        sprite.Add(SpriteShape.Triangle(new Vector2(from, 0.12f), new Vector2(to, 0.12f), top, Color.Hex("#6E7E96")));
        // The snow line lies 30% of the way down both slopes, so the cap follows the mountain's
        // edges at any width. For a peak from 0 to 0.5 with height 0.8, the cap runs from (0.175,
        // 0.596) to (0.325, 0.596).
        var snowLeft = Vector2.Lerp(top, new Vector2(from, 0.12f), 0.3f);
        var snowRight = Vector2.Lerp(top, new Vector2(to, 0.12f), 0.3f);
        sprite.Add(SpriteShape.Triangle(snowLeft, snowRight, top, Color.White));
    }

    /// <summary>A smooth hump of sand from <paramref name="from"/> to <paramref name="to"/>, kept inside the picture.</summary>
    private static void Dune(Sprite sprite, float from, float to, float height, Color colour)
    {
        const int steps = 12;
        var points = new List<Vector2>();
        // Samples half a sine wave from right to left: height 0.12 at both ends, full height in
        // the middle. Samples outside the picture are dropped rather than clamped, so a dune from
        // 0.35 to 1.2 ends at its last inner sample, x = 0.9875.
        for (int i = steps; i >= 0; i--)
        {
            float t = i / (float)steps, x = from + (to - from) * t;
            if (x < 0f || x > 1f) continue;
            points.Add(new Vector2(x, 0.12f + (height - 0.12f) * MathF.Sin(MathF.PI * t)));
        }
        // Drops a vertical side to the base at both ends, which closes the outline even where the
        // hump was cut off. At least one sample must lie within 0 to 1, since points[0] throws on
        // an empty list.
        points.Insert(0, new Vector2(points[0].X, 0.12f));
        points.Add(new Vector2(points[^1].X, 0.12f));
        sprite.Add(SpriteShape.Polygon(colour, points.ToArray()));
    }

    /// <summary>A dark pine from the snow at <paramref name="x"/>, <paramref name="height"/> tall, snow on its two tiers.</summary>
    private static void Pine(Sprite sprite, float x, float height)
    {
        var green = Color.Hex("#2E4A3E");
        for (int tier = 0; tier < 2; tier++)
        {
            // Each tier is 0.6 of the height and the second starts 0.4 up, so they overlap and the
            // tip lands at 0.14 + height. With height 0.3 the tiers run 0.14 to 0.32 and 0.26 to
            // 0.44, the upper one narrower.
            float bottom = 0.14f + tier * height * 0.4f, top = bottom + height * 0.6f, half = height * (0.3f - tier * 0.08f);
            sprite.Add(SpriteShape.Triangle(new Vector2(x - half, bottom), new Vector2(x + half, bottom), new Vector2(x, top), green));
            // The cap takes the top third of its tier. At that level the green is a third as wide
            // as its base, so the factor 0.35 lets the snow overhang slightly.
            sprite.Add(SpriteShape.Triangle(new Vector2(x - half * 0.35f, top - height * 0.2f), new Vector2(x + half * 0.35f, top - height * 0.2f),
                new Vector2(x, top), Color.White));
        }
    }

    /// <summary>A palm from the ground at <paramref name="x"/> to a crown of five leaves at <paramref name="top"/>.</summary>
    private static void Palm(Sprite sprite, float x, float top, Color leaves)
    {
        var crown = new Vector2(x, top);
        // The trunk's foot is 0.03 left of the crown, which makes the palm lean right. Leaf tips
        // are offsets from the crown, so the outer leaves droop 0.07 below it and the middle one
        // rises 0.06 above.
        sprite.Add(SpriteShape.Line(new Vector2(x - 0.03f, 0.12f), crown, 0.018f, Color.Hex("#6B4A2E")));
        foreach (var tip in new[] { new Vector2(-0.12f, -0.07f), new Vector2(-0.08f, 0.04f), new Vector2(0f, 0.06f), new Vector2(0.08f, 0.04f), new Vector2(0.12f, -0.07f) })
            sprite.Add(SpriteShape.Line(crown, crown + tip, 0.022f, leaves));
    }

    /// <summary>A lookout hut on four legs, seen from the side: two legs, a cross brace, the hut and its roof.</summary>
    private static void Watchtower(Sprite sprite, float x, Color wood)
    {
        // Heights are fixed and x only shifts the tower sideways. The legs lean inwards and end at
        // 0.6, inside the hut that starts at 0.58, so the hut, drawn later, hides their ends. The
        // roof is the widest part, 0.085 to either side.
        sprite.Add(SpriteShape.Line(new Vector2(x - 0.06f, 0.12f), new Vector2(x - 0.04f, 0.6f), 0.012f, wood))
            .Add(SpriteShape.Line(new Vector2(x + 0.06f, 0.12f), new Vector2(x + 0.04f, 0.6f), 0.012f, wood))
            .Add(SpriteShape.Line(new Vector2(x - 0.055f, 0.25f), new Vector2(x + 0.05f, 0.5f), 0.008f, wood))
            .Add(SpriteShape.Line(new Vector2(x + 0.055f, 0.25f), new Vector2(x - 0.05f, 0.5f), 0.008f, wood))
            .Add(SpriteShape.Rect(new Vector2(x - 0.065f, 0.58f), new Vector2(x + 0.065f, 0.7f), wood.Scaled(1.2f)))
            .Add(SpriteShape.Rect(new Vector2(x - 0.05f, 0.62f), new Vector2(x + 0.05f, 0.67f), Silhouette))
            .Add(SpriteShape.Triangle(new Vector2(x - 0.085f, 0.7f), new Vector2(x + 0.085f, 0.7f), new Vector2(x, 0.77f), wood.Scaled(0.8f)));
    }

    /// <summary>The red pin over the target's hideout.</summary>
    private static Sprite Marked(Sprite sprite, Vector2 at) => sprite
        .Add(SpriteShape.Ring(at, 0.075f, 0.03f, Color.White))
        .Add(SpriteShape.Ring(at, 0.06f, 0.025f, MissionSprites.Marker))
        .Add(SpriteShape.Circle(at, 0.022f, MissionSprites.Marker));
}
