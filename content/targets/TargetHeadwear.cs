using Dossier.Engine;
using static Dossier.Content.TargetPortraits;

namespace Dossier.Content;

/// <summary>
/// The portraits' hats and head coverings, in the face's accent colour. Hoods and scarves come in two parts:
/// the cloth behind the head, drawn before the face, and the edge over the brow, drawn after it.
/// </summary>
public static class TargetHeadwear
{
    private static readonly Color Fur = Color.Hex("#EFE6D6");
    private static readonly Color Gold = Color.Hex("#D9B44A");
    private static readonly Color Silver = Color.Hex("#DDE2EA");
    private static readonly Color Cloth = Color.Hex("#F1EEE6");
    private static readonly Color Cord = Color.Hex("#17171B");

    /// <summary>Whether <paramref name="headwear"/> hides the hair and the ears.</summary>
    public static bool CoversHair(Headwear headwear) => headwear is Headwear.Hood or Headwear.Keffiyeh or Headwear.Headscarf;

    public static void Back(Sprite s, TargetFace face)
    {
        switch (face.Headwear)
        {
            case Headwear.Hood:
                HoodBack(s, face);
                break;
            case Headwear.Keffiyeh:
                s.Add(SpriteShape.RoundedRect(P(0.24f, 0.2f), P(0.76f, 0.9f), 0.2f, Cloth.Scaled(0.92f)));
                Checks(s, face.Accent, 0.26f, 0.3f);
                Checks(s, face.Accent, 0.69f, 0.3f);
                break;
            case Headwear.Headscarf:
                s.Add(SpriteShape.Polygon(face.Accent.Scaled(0.85f), P(0.26f, 0.1f), P(0.74f, 0.1f), P(0.8f, 0.36f), P(0.2f, 0.36f)));
                s.Add(SpriteShape.RoundedRect(P(0.24f, 0.24f), P(0.76f, 0.93f), 0.24f, face.Accent));
                break;
        }
    }

    public static void Front(Sprite s, TargetFace face)
    {
        var hat = face.Accent;
        switch (face.Headwear)
        {
            case Headwear.Fedora:
                Brimmed(s, hat, 0.2f, 0.34f, 0.97f);
                s.Add(SpriteShape.Triangle(P(0.44f, 0.97f), P(0.56f, 0.97f), P(0.5f, 0.925f), hat.Scaled(0.7f)));
                break;
            case Headwear.SunHat:
                Brimmed(s, hat, 0.08f, 0.33f, 0.95f);
                break;
            case Headwear.Cap:
                s.Add(SpriteShape.RoundedRect(P(0.3f, 0.74f), P(0.7f, 0.92f), 0.15f, hat));
                s.Add(SpriteShape.Polygon(hat.Scaled(0.75f), P(0.3f, 0.76f), P(0.3f, 0.8f), P(0.78f, 0.78f), P(0.8f, 0.75f)));
                s.Add(SpriteShape.Circle(P(0.5f, 0.915f), 0.015f, hat.Scaled(0.6f)));
                break;
            case Headwear.Beanie:
                s.Add(SpriteShape.RoundedRect(P(0.3f, 0.74f), P(0.7f, 0.95f), 0.17f, hat));
                s.Add(SpriteShape.RoundedRect(P(0.29f, 0.73f), P(0.71f, 0.8f), 0.03f, hat.Scaled(0.8f)));
                break;
            case Headwear.Peaked:
                Peaked(s, hat);
                break;
            case Headwear.Tiara:
                Tiara(s, hat);
                break;
            case Headwear.Hood:
                s.Add(SpriteShape.RoundedRect(P(0.33f, 0.76f), P(0.67f, 0.86f), 0.05f, face.Hair));
                break;
            case Headwear.Ushanka:
                Ushanka(s, hat);
                break;
            case Headwear.Keffiyeh:
                s.Add(SpriteShape.RoundedRect(P(0.28f, 0.74f), P(0.72f, 0.91f), 0.1f, Cloth));
                Checks(s, hat, 0.33f, 0.86f);
                s.Add(SpriteShape.Line(P(0.28f, 0.8f), P(0.72f, 0.8f), 0.028f, Cord));
                s.Add(SpriteShape.Line(P(0.29f, 0.845f), P(0.71f, 0.845f), 0.022f, Cord));
                break;
            case Headwear.Headscarf:
                s.Add(SpriteShape.RoundedRect(P(0.3f, 0.74f), P(0.7f, 0.9f), 0.1f, hat));
                s.Add(SpriteShape.Line(P(0.34f, 0.76f), P(0.66f, 0.76f), 0.012f, hat.Scaled(0.8f)));
                break;
            case Headwear.Beret:
                s.Add(SpriteShape.Rect(P(0.31f, 0.77f), P(0.69f, 0.8f), hat.Scaled(0.6f)));
                s.Add(SpriteShape.Polygon(hat, P(0.29f, 0.8f), P(0.7f, 0.8f), P(0.78f, 0.88f), P(0.64f, 0.95f), P(0.38f, 0.94f), P(0.27f, 0.86f)));
                s.Add(SpriteShape.Circle(P(0.37f, 0.84f), 0.025f, Gold));
                break;
        }
    }

    /// <summary>A crown with a band over a flat brim from <paramref name="brim"/> to its mirror.</summary>
    private static void Brimmed(Sprite s, Color hat, float brim, float crown, float top)
    {
        s.Add(SpriteShape.RoundedRect(P(crown, 0.79f), P(1f - crown, top), 0.07f, hat));
        s.Add(SpriteShape.Rect(P(crown, 0.8f), P(1f - crown, 0.845f), hat.Scaled(0.55f)));
        s.Add(SpriteShape.RoundedRect(P(brim, 0.765f), P(1f - brim, 0.815f), 0.025f, hat.Scaled(0.85f)));
    }

    /// <summary>An officer's or a captain's cap: a wide top over a dark band, a black visor and a gold badge.</summary>
    private static void Peaked(Sprite s, Color hat)
    {
        s.Add(SpriteShape.Polygon(hat, P(0.31f, 0.82f), P(0.69f, 0.82f), P(0.78f, 0.93f), P(0.22f, 0.93f)));
        s.Add(SpriteShape.Rect(P(0.31f, 0.77f), P(0.69f, 0.835f), Cord.Scaled(1.6f)));
        s.Add(SpriteShape.Line(P(0.32f, 0.82f), P(0.68f, 0.82f), 0.01f, Gold));
        s.Add(SpriteShape.Polygon(Cord, P(0.3f, 0.785f), P(0.7f, 0.785f), P(0.64f, 0.735f), P(0.36f, 0.735f)));
        s.Add(SpriteShape.Circle(P(0.5f, 0.87f), 0.03f, Gold));
    }

    /// <summary>A silver band with three points over the hair, a stone in the middle one.</summary>
    private static void Tiara(Sprite s, Color stone)
    {
        s.Add(SpriteShape.Line(P(0.36f, 0.835f), P(0.64f, 0.835f), 0.02f, Silver));
        s.Add(SpriteShape.Triangle(P(0.37f, 0.835f), P(0.45f, 0.835f), P(0.41f, 0.885f), Silver));
        s.Add(SpriteShape.Triangle(P(0.55f, 0.835f), P(0.63f, 0.835f), P(0.59f, 0.885f), Silver));
        s.Add(SpriteShape.Triangle(P(0.44f, 0.835f), P(0.56f, 0.835f), P(0.5f, 0.93f), Silver));
        s.Add(SpriteShape.Circle(P(0.5f, 0.865f), 0.02f, stone));
    }

    /// <summary>The parka's hood round the face, its fur trim a ring of tufts; the face is drawn over their inner half.</summary>
    private static void HoodBack(Sprite s, TargetFace face)
    {
        s.Add(SpriteShape.RoundedRect(P(0.19f, 0.26f), P(0.81f, 0.99f), 0.3f, face.Suit));
        const int tufts = 18;
        for (int i = 0; i < tufts; i++)
        {
            float a = MathF.PI * 2f * i / tufts;
            s.Add(SpriteShape.Circle(P(0.5f + 0.225f * MathF.Cos(a), 0.6f + 0.27f * MathF.Sin(a)), 0.06f, Fur.Scaled(0.92f + 0.08f * (i % 2))));
        }
    }

    /// <summary>A fur trapper's hat: the crown, the brim turned up at the front and the flaps down over the ears.</summary>
    private static void Ushanka(Sprite s, Color hat)
    {
        var fur = Color.Lerp(hat, Fur, 0.45f);
        s.Add(SpriteShape.RoundedRect(P(0.25f, 0.48f), P(0.35f, 0.8f), 0.05f, fur));
        s.Add(SpriteShape.RoundedRect(P(0.65f, 0.48f), P(0.75f, 0.8f), 0.05f, fur));
        s.Add(SpriteShape.RoundedRect(P(0.29f, 0.8f), P(0.71f, 0.98f), 0.09f, hat));
        s.Add(SpriteShape.RoundedRect(P(0.27f, 0.75f), P(0.73f, 0.87f), 0.05f, fur));
        s.Add(SpriteShape.Line(P(0.32f, 0.81f), P(0.68f, 0.81f), 0.008f, hat));
    }

    /// <summary>The keffiyeh's woven pattern: short crossing strokes in a column from <paramref name="x"/> up.</summary>
    private static void Checks(Sprite s, Color colour, float x, float from)
    {
        for (float y = from; y < 0.9f; y += 0.07f)
        {
            s.Add(SpriteShape.Line(P(x, y), P(x + 0.05f, y + 0.035f), 0.01f, colour));
            s.Add(SpriteShape.Line(P(x, y + 0.035f), P(x + 0.05f, y), 0.01f, colour));
        }
    }
}
