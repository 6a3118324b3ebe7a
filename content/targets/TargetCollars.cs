/*
 * Adds clothing shapes to a portrait's sprite, in a unit square whose y grows upward from the
 * bottom edge. Portrait calls Shoulders, draws the neck, then calls Throat. Both switch on the
 * same Collar, so a collar with parts in each, such as Parka, needs the two kept in step. Suit,
 * LabCoat and Uniform share Lapels, and the last two add their details over it.
 */
using Dossier.Engine;
using static Dossier.Content.TargetPortraits;

namespace Dossier.Content;

/// <summary>
/// What the portraits wear below the head: the shoulders in the suit colour, then the collar's own parts. The
/// throat parts (a sweater's roll, a parka's high collar) go over the neck, so they are drawn after it.
/// </summary>
public static class TargetCollars
{
    private static readonly Color Gold = Color.Hex("#D9B44A");
    /// <summary>
    /// Uniform stacks these from the bottom up, and LabCoat takes entry 1 for its pen, so
    /// reordering them changes both.
    /// </summary>
    private static readonly Color[] Ribbons = [Color.Hex("#B3262E"), Color.Hex("#2F5FA8"), Color.Hex("#E0B040")];

    /// <summary>
    /// Turtleneck has no case here: it keeps the plain shoulders and gets its roll from Throat.
    /// </summary>
    public static void Shoulders(Sprite s, TargetFace face)
    {
        // The parka's own outline is wider, 0.03 to 0.97 against 0.06 to 0.94, so it replaces the
        // shared shoulders.
        if (face.Collar == Collar.Parka)
        {
            Parka(s, face.Suit);
            return;
        }
        s.Add(SpriteShape.Polygon(face.Suit, P(0.06f, 0f), P(0.94f, 0f), P(0.92f, 0.18f), P(0.8f, 0.29f), P(0.2f, 0.29f), P(0.08f, 0.18f)));
        switch (face.Collar)
        {
            case Collar.Suit:
                Lapels(s, face);
                break;
            case Collar.LabCoat:
                Lapels(s, face);
                s.Add(SpriteShape.Rect(P(0.66f, 0.06f), P(0.8f, 0.14f), face.Suit.Scaled(0.88f)));
                // Runs from 0.11 to 0.17 over a pocket whose top is at 0.14, so the upper half
                // sticks out.
                s.Add(SpriteShape.Line(P(0.7f, 0.11f), P(0.7f, 0.17f), 0.014f, Ribbons[1]));
                break;
            case Collar.Uniform:
                Lapels(s, face);
                s.Add(SpriteShape.RoundedRect(P(0.1f, 0.2f), P(0.27f, 0.25f), 0.02f, Gold));
                s.Add(SpriteShape.RoundedRect(P(0.73f, 0.2f), P(0.9f, 0.25f), 0.02f, Gold));
                // Each bar is 0.025 high at a step of 0.035, leaving gaps of 0.01. The third ends
                // at 0.165; a fourth would end at 0.2, touching the gold shoulder strap.
                for (int i = 0; i < Ribbons.Length; i++)
                    s.Add(SpriteShape.Rect(P(0.2f, 0.07f + i * 0.035f), P(0.32f, 0.095f + i * 0.035f), Ribbons[i]));
                break;
            case Collar.Robe:
                Robe(s, face);
                break;
        }
    }

    public static void Throat(Sprite s, TargetFace face)
    {
        switch (face.Collar)
        {
            case Collar.Turtleneck:
                // Reaches 0.37, just past the chin at 0.36; the head, drawn later, covers the
                // overlap.
                s.Add(SpriteShape.RoundedRect(P(0.39f, 0.21f), P(0.61f, 0.37f), 0.05f, face.Suit.Scaled(0.92f)));
                foreach (float y in new[] { 0.25f, 0.29f, 0.33f })
                    s.Add(SpriteShape.Line(P(0.4f, y), P(0.6f, y), 0.006f, face.Suit.Scaled(0.75f)));
                break;
            case Collar.Parka:
                s.Add(SpriteShape.RoundedRect(P(0.36f, 0.2f), P(0.64f, 0.33f), 0.05f, face.Suit.Scaled(0.9f)));
                // Carries on the zip from Parka, whose top end this collar covers from 0.2 up.
                s.Add(SpriteShape.Line(P(0.5f, 0.2f), P(0.5f, 0.33f), 0.012f, face.Suit.Scaled(0.55f)));
                break;
        }
    }

    /// <summary>The shirt in the jacket's V, the lapels either side and the tie or bow.</summary>
    private static void Lapels(Sprite s, TargetFace face)
    {
        s.Add(SpriteShape.Triangle(P(0.38f, 0.29f), P(0.62f, 0.29f), P(0.5f, 0.08f), face.Shirt));
        var lapel = face.Suit.Scaled(0.75f);
        // Each lapel shares a slanting edge with the shirt triangle, so move their common points
        // together.
        s.Add(SpriteShape.Triangle(P(0.38f, 0.29f), P(0.5f, 0.08f), P(0.33f, 0.2f), lapel));
        s.Add(SpriteShape.Triangle(P(0.62f, 0.29f), P(0.67f, 0.2f), P(0.5f, 0.08f), lapel));
        // Without a tie colour BowTie has no effect.
        if (face.Tie is not { } tie) return;
        if (face.BowTie)
        {
            s.Add(SpriteShape.Triangle(P(0.43f, 0.29f), P(0.43f, 0.23f), P(0.5f, 0.26f), tie));
            s.Add(SpriteShape.Triangle(P(0.57f, 0.23f), P(0.57f, 0.29f), P(0.5f, 0.26f), tie));
            s.Add(SpriteShape.Circle(P(0.5f, 0.26f), 0.018f, tie.Scaled(0.8f)));
            return;
        }
        s.Add(SpriteShape.Polygon(tie, P(0.475f, 0.28f), P(0.525f, 0.28f), P(0.54f, 0.14f), P(0.5f, 0.09f), P(0.46f, 0.14f)));
    }

    /// <summary>A quilted parka: round puffed shoulders with stitched bands and a zip.</summary>
    private static void Parka(Sprite s, Color coat)
    {
        s.Add(SpriteShape.RoundedRect(P(0.03f, 0f), P(0.97f, 0.31f), 0.13f, coat));
        // Squares off the lower corners, which the 0.13 radius above would leave rounded at the
        // picture's bottom edge.
        s.Add(SpriteShape.Rect(P(0.03f, 0f), P(0.97f, 0.15f), coat));
        foreach (float y in new[] { 0.09f, 0.19f })
            s.Add(SpriteShape.Line(P(0.06f, y), P(0.94f, y), 0.008f, coat.Scaled(0.78f)));
        s.Add(SpriteShape.Line(P(0.5f, 0f), P(0.5f, 0.22f), 0.012f, coat.Scaled(0.55f)));
    }

    /// <summary>A robe with a banded neck and a buttoned placket under a dark cloak edged in gold.</summary>
    private static void Robe(Sprite s, TargetFace face)
    {
        s.Add(SpriteShape.Rect(P(0.41f, 0.24f), P(0.59f, 0.29f), face.Suit.Scaled(0.9f)));
        s.Add(SpriteShape.Line(P(0.5f, 0.24f), P(0.5f, 0.06f), 0.01f, face.Suit.Scaled(0.8f)));
        foreach (float y in new[] { 0.2f, 0.14f })
            s.Add(SpriteShape.Circle(P(0.5f, y), 0.012f, face.Suit.Scaled(0.7f)));
        // Here Shirt colours the cloak and Suit the robe. The outer points repeat those of the
        // shoulders, so the silhouette stays the same.
        s.Add(SpriteShape.Polygon(face.Shirt, P(0.06f, 0f), P(0.3f, 0f), P(0.36f, 0.28f), P(0.2f, 0.29f), P(0.08f, 0.18f)));
        s.Add(SpriteShape.Polygon(face.Shirt, P(0.7f, 0f), P(0.94f, 0f), P(0.92f, 0.18f), P(0.8f, 0.29f), P(0.64f, 0.28f)));
        s.Add(SpriteShape.Line(P(0.3f, 0f), P(0.36f, 0.28f), 0.012f, Gold));
        s.Add(SpriteShape.Line(P(0.7f, 0f), P(0.64f, 0.28f), 0.012f, Gold));
    }
}
