/*
 * Builds a portrait sprite from a TargetFace, in a unit square with y growing upward and the face
 * centred on x = 0.5. Portrait is the entry point: it settles once whether the headwear hides the
 * hair, then passes one sprite through the helpers here and those of TargetCollars and
 * TargetHeadwear. Each helper appends shapes, so the order of calls decides what covers what.
 * Where a helper switches on a style, a value without a case adds nothing.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// Head-and-shoulders portraits of the mission targets, drawn back to front from flat shapes in a square:
/// hair behind the head, shoulders, neck and collar, the back of a hood or scarf, ears, head, hair on top,
/// the face, then beard, scar, eyewear and hat.
/// The list tints the whole picture, so a target still to come shows as a black cut-out of the same outline.
/// </summary>
public static class TargetPortraits
{
    private static readonly Color Eye = Color.Hex("#1A1A1F");
    private static readonly Color Lips = Color.Hex("#8C4A42");
    private static readonly Color ScarColour = Color.Hex("#B9474A");
    private static readonly Color Lens = Color.Hex("#15171C");
    private static readonly Color GogglesLens = Color.Hex("#F0A040");

    public static Sprite Portrait(TargetFace face)
    {
        var sprite = new Sprite("Portrait." + face.Codename);
        // One test guards three steps, back hair, ears and top hair, so they are drawn or skipped
        // together. Other hats go over the hair.
        bool covered = TargetHeadwear.CoversHair(face.Headwear);
        if (!covered) BackHair(sprite, face);
        TargetCollars.Shoulders(sprite, face);
        // Goes over the shirt and lapels but under a turtleneck's roll or a parka's collar, hence
        // its place between the two TargetCollars calls.
        Neck(sprite, face);
        TargetCollars.Throat(sprite, face);
        TargetHeadwear.Back(sprite, face);
        if (!covered) Ears(sprite, face);
        // Covers the inner part of the ears and of any hood or scarf cloth, leaving them as a
        // frame round the face.
        sprite.Add(SpriteShape.RoundedRect(P(0.31f, 0.36f), P(0.69f, 0.83f), 0.17f, face.Skin));
        if (!covered) TopHair(sprite, face);
        Features(sprite, face);
        FacialHairOf(sprite, face);
        // Drawn after the beard so that facial hair can't hide it.
        if (face.Scar) Scar(sprite);
        EyewearOf(sprite, face);
        TargetHeadwear.Front(sprite, face);
        return sprite;
    }

    /// <summary>
    /// Internal because TargetCollars and TargetHeadwear import it with using static, which keeps
    /// all three in the same coordinates.
    /// </summary>
    internal static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// Only styles that show beyond the head need a case. The darker shade sets this layer apart
    /// from TopHair.
    /// </summary>
    private static void BackHair(Sprite s, TargetFace face)
    {
        var hair = face.Hair.Scaled(0.85f);
        switch (face.HairStyle)
        {
            case HairStyle.Long:
                s.Add(SpriteShape.RoundedRect(P(0.26f, 0.26f), P(0.74f, 0.86f), 0.2f, hair));
                break;
            case HairStyle.Bun:
                // Spans 0.77 to 0.97; the top hair ends at 0.86, so about 0.11 shows above it.
                s.Add(SpriteShape.Circle(P(0.5f, 0.87f), 0.1f, hair));
                break;
            case HairStyle.Curly:
                // Centres run from x 0.3 to 0.7, alternating between y 0.80 and 0.84; a radius of
                // 0.09 at steps of 0.1 makes the curls overlap.
                for (int i = 0; i < 5; i++)
                    s.Add(SpriteShape.Circle(P(0.3f + i * 0.1f, 0.8f + (i % 2) * 0.04f), 0.09f, hair));
                break;
        }
    }

    /// <summary>
    /// Runs up to 0.4, past the chin at 0.36, so no gap opens under the head.
    /// </summary>
    private static void Neck(Sprite s, TargetFace face) =>
        s.Add(SpriteShape.Rect(P(0.43f, 0.26f), P(0.57f, 0.4f), face.Skin.Scaled(0.82f)));

    private static void Ears(Sprite s, TargetFace face)
    {
        var ear = face.Skin.Scaled(0.9f);
        s.Add(SpriteShape.Circle(P(0.305f, 0.585f), 0.045f, ear));
        s.Add(SpriteShape.Circle(P(0.695f, 0.585f), 0.045f, ear));
    }

    private static void TopHair(Sprite s, TargetFace face)
    {
        var hair = face.Hair;
        switch (face.HairStyle)
        {
            case HairStyle.Short:
                s.Add(SpriteShape.RoundedRect(P(0.3f, 0.71f), P(0.7f, 0.86f), 0.08f, hair));
                Sideburns(s, hair, 0.6f);
                break;
            case HairStyle.Slick:
                s.Add(SpriteShape.RoundedRect(P(0.3f, 0.75f), P(0.7f, 0.875f), 0.1f, hair));
                Sideburns(s, hair, 0.63f);
                s.Add(SpriteShape.Line(P(0.4f, 0.85f), P(0.6f, 0.855f), 0.012f, hair.Scaled(1.6f)));
                break;
            // These two share a front and differ only in BackHair.
            case HairStyle.Long:
            case HairStyle.Bun:
                s.Add(SpriteShape.RoundedRect(P(0.3f, 0.72f), P(0.7f, 0.86f), 0.1f, hair));
                s.Add(SpriteShape.Triangle(P(0.3f, 0.78f), P(0.52f, 0.79f), P(0.31f, 0.6f), hair));
                break;
            case HairStyle.Mohawk:
                s.Add(SpriteShape.RoundedRect(P(0.45f, 0.74f), P(0.55f, 0.97f), 0.04f, hair));
                // Mostly transparent, so the skin shows through like shaved sides.
                Sideburns(s, hair.WithAlpha(0.35f), 0.66f);
                break;
            case HairStyle.Curly:
                s.Add(SpriteShape.RoundedRect(P(0.3f, 0.72f), P(0.7f, 0.84f), 0.08f, hair));
                break;
            case HairStyle.Parted:
                s.Add(SpriteShape.RoundedRect(P(0.3f, 0.72f), P(0.7f, 0.875f), 0.09f, hair));
                s.Add(SpriteShape.Triangle(P(0.42f, 0.83f), P(0.7f, 0.8f), P(0.66f, 0.69f), hair));
                // The parting comes after the hair shapes, which would otherwise cover it.
                s.Add(SpriteShape.Line(P(0.4f, 0.79f), P(0.42f, 0.87f), 0.014f, hair.Scaled(0.6f)));
                Sideburns(s, hair, 0.62f);
                break;
            case HairStyle.Bald:
                s.Add(SpriteShape.Circle(P(0.42f, 0.77f), 0.035f, Color.White.WithAlpha(0.25f)));
                break;
        }
    }

    /// <summary>
    /// The top is fixed at 0.76, so low must stay below that. The strips lie just inside the head's
    /// edges at 0.31 and 0.69.
    /// </summary>
    private static void Sideburns(Sprite s, Color hair, float low)
    {
        s.Add(SpriteShape.Rect(P(0.31f, low), P(0.34f, 0.76f), hair));
        s.Add(SpriteShape.Rect(P(0.66f, low), P(0.69f, 0.76f), hair));
    }

    private static void Features(Sprite s, TargetFace face)
    {
        // Sets alpha back to 1 after scaling, so the brows are opaque whatever alpha the hair
        // colour has.
        var brow = face.Hair.Scaled(0.8f).WithAlpha(1f);
        s.Add(SpriteShape.Line(P(0.375f, 0.675f), P(0.455f, 0.685f), 0.02f, brow));
        s.Add(SpriteShape.Line(P(0.545f, 0.685f), P(0.625f, 0.675f), 0.02f, brow));
        foreach (float x in new[] { 0.415f, 0.585f })
        {
            s.Add(SpriteShape.Circle(P(x, 0.625f), 0.028f, Color.White));
            // Both pupils shift the same way instead of mirroring, so the eyes look in one
            // direction.
            s.Add(SpriteShape.Circle(P(x + 0.004f, 0.622f), 0.016f, Eye));
        }
        s.Add(SpriteShape.Triangle(P(0.5f, 0.61f), P(0.47f, 0.525f), P(0.525f, 0.525f), face.Skin.Scaled(0.8f)));
        s.Add(SpriteShape.Line(P(0.45f, 0.47f), P(0.55f, 0.465f), 0.016f, Lips));
    }

    private static void FacialHairOf(Sprite s, TargetFace face)
    {
        var hair = face.Hair;
        switch (face.FacialHair)
        {
            case FacialHair.Moustache:
                Moustache(s, hair);
                break;
            case FacialHair.Goatee:
                Moustache(s, hair);
                s.Add(SpriteShape.Polygon(hair, P(0.45f, 0.45f), P(0.55f, 0.45f), P(0.535f, 0.37f), P(0.465f, 0.37f)));
                break;
            case FacialHair.Beard:
                s.Add(SpriteShape.Polygon(hair, P(0.32f, 0.53f), P(0.68f, 0.53f), P(0.66f, 0.42f), P(0.57f, 0.34f), P(0.43f, 0.34f), P(0.34f, 0.42f)));
                // Starts at 0.5, below the beard's top edge at 0.53, so the two join without a
                // gap.
                Sideburns(s, hair, 0.5f);
                Moustache(s, hair);
                // The beard and moustache cover the mouth drawn by Features, so a darker one is
                // added lower down.
                s.Add(SpriteShape.Line(P(0.46f, 0.44f), P(0.54f, 0.435f), 0.014f, Lips.Scaled(0.7f)));
                break;
            case FacialHair.Stubble:
                // Nearly the full beard's outline, but at a quarter opacity so the skin and mouth
                // show through.
                s.Add(SpriteShape.Polygon(hair.WithAlpha(0.25f), P(0.32f, 0.5f), P(0.68f, 0.5f), P(0.66f, 0.42f), P(0.57f, 0.35f), P(0.43f, 0.35f),
                    P(0.34f, 0.42f)));
                break;
        }
    }

    private static void Moustache(Sprite s, Color hair) =>
        s.Add(SpriteShape.Polygon(hair, P(0.42f, 0.465f), P(0.45f, 0.505f), P(0.55f, 0.505f), P(0.58f, 0.465f)));

    /// <summary>Down the left cheek, under where glasses sit, so it shows whatever the target wears.</summary>
    private static void Scar(Sprite s)
    {
        s.Add(SpriteShape.Line(P(0.345f, 0.58f), P(0.41f, 0.465f), 0.018f, ScarColour));
        s.Add(SpriteShape.Line(P(0.35f, 0.535f), P(0.39f, 0.55f), 0.01f, ScarColour));
        s.Add(SpriteShape.Line(P(0.37f, 0.5f), P(0.41f, 0.515f), 0.01f, ScarColour));
    }

    private static void EyewearOf(Sprite s, TargetFace face)
    {
        // Accent also colours most hats, so a face with both gets matching frames; shades and the
        // eye patch use the fixed lens colour.
        var frame = face.Accent;
        switch (face.Eyewear)
        {
            case Eyewear.Round:
                s.Add(SpriteShape.Ring(P(0.415f, 0.625f), 0.055f, 0.014f, frame));
                s.Add(SpriteShape.Ring(P(0.585f, 0.625f), 0.055f, 0.014f, frame));
                // The rings are centred on the eyes with radius 0.055, so their inner sides lie at
                // 0.47 and 0.53, which the bridge joins.
                s.Add(SpriteShape.Line(P(0.47f, 0.635f), P(0.53f, 0.635f), 0.012f, frame));
                break;
            case Eyewear.Shades:
                s.Add(SpriteShape.RoundedRect(P(0.345f, 0.59f), P(0.48f, 0.665f), 0.03f, Lens));
                s.Add(SpriteShape.RoundedRect(P(0.52f, 0.59f), P(0.655f, 0.665f), 0.03f, Lens));
                s.Add(SpriteShape.Line(P(0.47f, 0.645f), P(0.53f, 0.645f), 0.014f, Lens));
                s.Add(SpriteShape.Line(P(0.36f, 0.65f), P(0.4f, 0.655f), 0.01f, Color.White.WithAlpha(0.45f)));
                s.Add(SpriteShape.Line(P(0.535f, 0.65f), P(0.575f, 0.655f), 0.01f, Color.White.WithAlpha(0.45f)));
                break;
            case Eyewear.Monocle:
                s.Add(SpriteShape.Ring(P(0.585f, 0.625f), 0.058f, 0.014f, frame));
                s.Add(SpriteShape.Line(P(0.635f, 0.6f), P(0.66f, 0.36f), 0.008f, frame));
                break;
            case Eyewear.Goggles:
                // The strap goes first so that the frame covers its middle, leaving only the ends
                // at the temples.
                s.Add(SpriteShape.Line(P(0.3f, 0.63f), P(0.7f, 0.63f), 0.035f, Lens));
                s.Add(SpriteShape.RoundedRect(P(0.33f, 0.575f), P(0.67f, 0.68f), 0.045f, frame));
                s.Add(SpriteShape.RoundedRect(P(0.35f, 0.59f), P(0.65f, 0.665f), 0.035f, GogglesLens));
                s.Add(SpriteShape.Line(P(0.38f, 0.65f), P(0.46f, 0.655f), 0.01f, Color.White.WithAlpha(0.6f)));
                break;
            case Eyewear.EyePatch:
                // The strap slopes down to the right; above the eye at x 0.415 it is near y 0.667,
                // meeting the patch at its top edge of 0.67.
                s.Add(SpriteShape.Line(P(0.31f, 0.7f), P(0.69f, 0.58f), 0.016f, Lens));
                s.Add(SpriteShape.RoundedRect(P(0.365f, 0.575f), P(0.47f, 0.67f), 0.04f, Lens));
                break;
        }
    }
}
