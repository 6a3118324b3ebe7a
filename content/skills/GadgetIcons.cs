/*
 * Builds the card icons for the special skills as sprites made of flat shapes in a unit box with y
 * pointing up. Each public method starts a new Sprite and returns it, so callers do not share a
 * picture. Shapes added later paint over earlier ones, which makes the order of calls part of the
 * drawing: a dark Ink shape usually goes in first and a slightly smaller coloured one covers its
 * middle, leaving a rim. Compound pieces such as pistols, folders and cartridges come from the
 * IconShapes extension methods, and colours from SkillPalette. SkillCatalogue.Build calls each
 * method once per list.
 */
using System.Numerics;
using Dossier.Engine;
using static Dossier.Content.IconShapes;

namespace Dossier.Content;

/// <summary>The special skills' card icons: the gadgets, the gunplay tricks, the intel perks, life steal and silent kills.</summary>
public static class GadgetIcons
{
    /// <summary>
    /// Middle of the unit box; here it places the drone's red eye.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A ringing alarm clock: the decoy that draws a guard away.</summary>
    public static Sprite Distractor() => new Sprite("DistractorIcon")
        .Add(SpriteShape.Line(new Vector2(0.3f, 0.2f), new Vector2(0.18f, 0.04f), 0.08f, Ink))
        .Add(SpriteShape.Line(new Vector2(0.7f, 0.2f), new Vector2(0.82f, 0.04f), 0.08f, Ink))
        .Add(SpriteShape.Circle(new Vector2(0.24f, 0.8f), 0.15f, Ink))
        .Add(SpriteShape.Circle(new Vector2(0.76f, 0.8f), 0.15f, Ink))
        .Add(SpriteShape.Circle(new Vector2(0.24f, 0.8f), 0.1f, SkillPalette.Signal))
        .Add(SpriteShape.Circle(new Vector2(0.76f, 0.8f), 0.1f, SkillPalette.Signal))
        .Add(SpriteShape.Circle(new Vector2(0.5f, 0.46f), 0.38f, Ink))
        .Add(SpriteShape.Circle(new Vector2(0.5f, 0.46f), 0.32f, SkillPalette.Signal))
        .Add(SpriteShape.Circle(new Vector2(0.5f, 0.46f), 0.24f, SkillPalette.Bone))
        .Add(SpriteShape.Line(new Vector2(0.5f, 0.46f), new Vector2(0.5f, 0.64f), 0.05f, Ink))
        .Add(SpriteShape.Line(new Vector2(0.5f, 0.46f), new Vector2(0.62f, 0.38f), 0.05f, Ink))
        .Add(SpriteShape.Circle(new Vector2(0.5f, 0.46f), 0.04f, SkillPalette.StampRed));

    /// <summary>A pineapple grenade with its lever and pin ring.</summary>
    public static Sprite Grenade()
    {
        // Shared by the Ink disc (0.36) and the olive disc (0.3), which leaves a rim 0.06 wide.
        // The grooves and the highlight below use their own literals, so they stay behind if this
        // point moves.
        var body = new Vector2(0.46f, 0.4f);
        // Corners in order round the edge. Grown returns a new array and leaves this one
        // unchanged, so the same points serve for the steel fill. With their mean at (0.655,
        // 0.605), the first corner (0.5, 0.8) moves by 0.04 to about (0.475, 0.831) for the
        // outline.
        var lever = new[] { new Vector2(0.5f, 0.8f), new Vector2(0.62f, 0.8f), new Vector2(0.78f, 0.42f), new Vector2(0.72f, 0.4f) };
        // The lever's outline goes in before the body and its steel fill after it: the discs hide
        // the outline's lower end, while the steel still lies across the body.
        var sprite = new Sprite("GrenadeIcon")
            .Add(SpriteShape.Ring(new Vector2(0.26f, 0.84f), 0.1f, 0.05f, Ink))
            .Add(SpriteShape.RoundedRect(new Vector2(0.32f, 0.66f), new Vector2(0.62f, 0.86f), 0.04f, Ink))
            .Add(SpriteShape.Polygon(Ink, Grown(lever, 0.04f)))
            .Add(SpriteShape.Circle(body, 0.36f, Ink))
            .Add(SpriteShape.Circle(body, 0.3f, SkillPalette.Olive))
            .Add(SpriteShape.RoundedRect(new Vector2(0.36f, 0.7f), new Vector2(0.58f, 0.82f), 0.03f, SkillPalette.Steel))
            .Add(SpriteShape.Polygon(SkillPalette.Steel, lever));
        // Vertical grooves 0.12 apart, centred on the body's x of 0.46. The outer ones fit the
        // olive disc, which at x = 0.34 runs from about 0.125 to 0.675.
        foreach (float x in new[] { 0.34f, 0.46f, 0.58f }) sprite.Add(SpriteShape.Line(new Vector2(x, 0.14f), new Vector2(x, 0.66f), 0.03f, Ink.WithAlpha(0.6f)));
        // Horizontal grooves complete the grid. The top one at y = 0.54 is a little wider than the
        // olive there, so its ends run into the dark rim and do not show as spikes.
        foreach (float y in new[] { 0.3f, 0.42f, 0.54f }) sprite.Add(SpriteShape.Line(new Vector2(0.18f, y), new Vector2(0.74f, y), 0.03f, Ink.WithAlpha(0.6f)));
        // The highlight goes last, to lie over the grooves. The loops above drop the result of
        // Add, so they rely on it changing this sprite in place.
        return sprite.Add(SpriteShape.Circle(new Vector2(0.36f, 0.5f), 0.06f, Color.White.WithAlpha(0.35f)));
    }

    /// <summary>A black bomb with a lit fuse in a green cloud of gas.</summary>
    public static Sprite ToxicBomb() => new Sprite("ToxicBombIcon")
        .Add(SpriteShape.Circle(new Vector2(0.22f, 0.3f), 0.2f, SkillPalette.Gas))
        .Add(SpriteShape.Circle(new Vector2(0.8f, 0.32f), 0.18f, SkillPalette.Gas))
        .Add(SpriteShape.Circle(new Vector2(0.5f, 0.16f), 0.16f, SkillPalette.Gas))
        .Add(SpriteShape.Circle(new Vector2(0.82f, 0.6f), 0.12f, SkillPalette.Gas.WithAlpha(0.8f)))
        .Add(SpriteShape.Line(new Vector2(0.56f, 0.74f), new Vector2(0.7f, 0.9f), 0.05f, Ink))
        .Burst(new Vector2(0.74f, 0.92f), 0.1f, 6, SkillPalette.Signal)
        .Add(SpriteShape.RoundedRect(new Vector2(0.42f, 0.66f), new Vector2(0.62f, 0.8f), 0.03f, Ink))
        .Add(SpriteShape.Circle(new Vector2(0.48f, 0.42f), 0.32f, Ink))
        .Add(SpriteShape.Circle(new Vector2(0.4f, 0.52f), 0.08f, Color.White.WithAlpha(0.3f)))
        .Add(SpriteShape.Circle(new Vector2(0.48f, 0.38f), 0.1f, SkillPalette.Gas))
        .Add(SpriteShape.Circle(new Vector2(0.44f, 0.4f), 0.025f, Ink))
        .Add(SpriteShape.Circle(new Vector2(0.52f, 0.4f), 0.025f, Ink));

    /// <summary>A quadcopter from above: four rotors on crossed arms round a body with a red eye.</summary>
    public static Sprite Drone()
    {
        // The two arms cross at the middle, and their four ends are the rotor centres listed
        // below; move one set and the other must follow.
        var sprite = new Sprite("DroneIcon")
            .Add(SpriteShape.Line(new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.8f), 0.09f, Ink))
            .Add(SpriteShape.Line(new Vector2(0.2f, 0.8f), new Vector2(0.8f, 0.2f), 0.09f, Ink));
        // Each disc of radius 0.17 spans 0.03 to 0.37 or 0.63 to 0.97 on either axis, so it stays
        // inside the box and clear of its neighbours.
        foreach (var rotor in new[] { new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.2f), new Vector2(0.2f, 0.8f), new Vector2(0.8f, 0.8f) })
        {
            // Translucent, so the end of the arm shows through the spinning blades.
            sprite.Add(SpriteShape.Circle(rotor, 0.17f, SkillPalette.Sky.WithAlpha(0.45f)));
            sprite.Add(SpriteShape.Ring(rotor, 0.17f, 0.04f, Ink));
            sprite.Add(SpriteShape.Circle(rotor, 0.05f, Ink));
        }
        // The body comes after the arms to hide their crossing. Its fill is inset by 0.04 on each
        // side, which leaves the dark border.
        return sprite
            .Add(SpriteShape.RoundedRect(new Vector2(0.32f, 0.34f), new Vector2(0.68f, 0.66f), 0.08f, Ink))
            .Add(SpriteShape.RoundedRect(new Vector2(0.36f, 0.38f), new Vector2(0.64f, 0.62f), 0.06f, SkillPalette.Gunmetal))
            .Add(SpriteShape.Circle(Centre, 0.06f, SkillPalette.StampRed));
    }

    /// <summary>A turret's rotating barrels on a tripod, with a brass belt feeding it.</summary>
    public static Sprite Minigun()
    {
        // The three legs share one top point, just under the housing that is added later. The wide
        // dark block is the backing for the barrels.
        var sprite = new Sprite("MinigunIcon")
            .Add(SpriteShape.Line(new Vector2(0.42f, 0.36f), new Vector2(0.2f, 0.06f), 0.06f, Ink))
            .Add(SpriteShape.Line(new Vector2(0.42f, 0.36f), new Vector2(0.64f, 0.06f), 0.06f, Ink))
            .Add(SpriteShape.Line(new Vector2(0.42f, 0.36f), new Vector2(0.42f, 0.06f), 0.06f, Ink))
            .Add(SpriteShape.RoundedRect(new Vector2(0.36f, 0.42f), new Vector2(0.98f, 0.72f), 0.04f, Ink));
        // Bars 0.06 high at 0.44 to 0.50, 0.54 to 0.60 and 0.64 to 0.70. The backing shows through
        // the 0.04 gaps and so draws the lines between the barrels.
        foreach (float y in new[] { 0.47f, 0.57f, 0.67f }) sprite.Add(SpriteShape.Rect(new Vector2(0.4f, y - 0.03f), new Vector2(0.94f, y + 0.03f), SkillPalette.Steel));
        // The band must follow the barrels to cross them, and the housing covers their left ends,
        // which start at x = 0.40 behind its edge at 0.46.
        sprite
            .Add(SpriteShape.Rect(new Vector2(0.78f, 0.42f), new Vector2(0.84f, 0.72f), Ink))
            .Add(SpriteShape.RoundedRect(new Vector2(0.08f, 0.38f), new Vector2(0.46f, 0.78f), 0.06f, Ink))
            .Add(SpriteShape.RoundedRect(new Vector2(0.12f, 0.42f), new Vector2(0.42f, 0.74f), 0.04f, SkillPalette.Gunmetal));
        // Four rounds 0.06 wide at a step of 0.08, from 0.12 to 0.18 up to 0.36 to 0.42. The row
        // is thus exactly as wide as the housing's grey face, and hangs just below it.
        for (int i = 0; i < 4; i++)
            sprite.Add(SpriteShape.RoundedRect(new Vector2(0.12f + i * 0.08f, 0.2f), new Vector2(0.18f + i * 0.08f, 0.36f), 0.02f, SkillPalette.Brass));
        return sprite;
    }

    /// <summary>Two pistols back to back: a gun in each hand.</summary>
    public static Sprite DualShot() => new Sprite("DualShotIcon")
        .Pistol(new Vector2(0.3f, 0.86f), 0.5f, -1f, SkillPalette.Steel)
        .Pistol(new Vector2(0.7f, 0.5f), 0.5f, 1f, SkillPalette.Brass);

    /// <summary>Two cartridges side by side: two bullets a shot.</summary>
    public static Sprite Projectile() => new Sprite("ProjectileIcon")
        .Add(SpriteShape.Line(new Vector2(0.5f, 0.06f), new Vector2(0.5f, 0.94f), 0.04f, Ink.WithAlpha(0.35f)))
        .Bullet(new Vector2(0.3f, 0.1f), 0.2f, 0.78f)
        .Bullet(new Vector2(0.7f, 0.1f), 0.2f, 0.78f);

    /// <summary>Two dossiers: more intel from every cabinet and folder.</summary>
    public static Sprite DoubleIntel() => new Sprite("DoubleIntelIcon")
        .Folder(new Vector2(0.28f, 0.36f), 0.62f)
        .Folder(new Vector2(0.1f, 0.1f), 0.62f);

    /// <summary>Three dossiers in a pile.</summary>
    public static Sprite TripleIntel() => new Sprite("TripleIntelIcon")
        .Folder(new Vector2(0.36f, 0.5f), 0.54f)
        .Folder(new Vector2(0.22f, 0.3f), 0.54f)
        .Folder(new Vector2(0.08f, 0.1f), 0.54f);

    /// <summary>A drop of blood with a small heart in it: hits heal.</summary>
    public static Sprite LifeSteal()
    {
        // Top of the drop. It does not depend on the radius, so a larger r makes the drop rounder,
        // not taller.
        var tip = new Vector2(0.5f, 0.96f);
        // Centre of the round lower part, used for both the outline and the fill.
        var drop = new Vector2(0.5f, 0.38f);
        // Radius of the red part. The outline uses r + 0.05 for its disc and its triangle alike,
        // so the rim keeps its width when r changes.
        const float r = 0.32f;
        // Each layer is a disc plus a triangle up to the tip. The angles 25 and 155 mirror each
        // other about the vertical: for the red layer they give base corners near (0.79, 0.515)
        // and (0.21, 0.515), inside the disc's upper half, so the two shapes join without a gap.
        return new Sprite("LifeStealIcon")
            .Add(SpriteShape.Circle(drop, r + 0.05f, Ink))
            .Add(SpriteShape.Polygon(Ink, tip + new Vector2(0f, 0.05f), OnCircle(drop, r + 0.05f, 25f), OnCircle(drop, r + 0.05f, 155f)))
            .Add(SpriteShape.Circle(drop, r, SkillPalette.Blood))
            .Add(SpriteShape.Polygon(SkillPalette.Blood, tip, OnCircle(drop, r, 25f), OnCircle(drop, r, 155f)))
            .Add(SpriteShape.Circle(new Vector2(0.38f, 0.5f), 0.06f, Color.White.WithAlpha(0.45f)))
            .Heart(new Vector2(0.54f, 0.38f), 0.3f, Color.White);
    }

    /// <summary>A pistol with a long suppressor.</summary>
    public static Sprite Silent() => new Sprite("SilentIcon")
        .Add(SpriteShape.RoundedRect(new Vector2(0.6f, 0.56f), new Vector2(0.98f, 0.74f), 0.04f, Ink))
        .Add(SpriteShape.Rect(new Vector2(0.63f, 0.59f), new Vector2(0.95f, 0.71f), SkillPalette.Gunmetal))
        .Add(SpriteShape.Rect(new Vector2(0.7f, 0.59f), new Vector2(0.72f, 0.71f), Ink.WithAlpha(0.5f)))
        .Add(SpriteShape.Rect(new Vector2(0.84f, 0.59f), new Vector2(0.86f, 0.71f), Ink.WithAlpha(0.5f)))
        .Pistol(new Vector2(0.36f, 0.74f), 0.52f, 1f, SkillPalette.Steel);
}
