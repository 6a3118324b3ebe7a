using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The pictures of the target list and the incoming message, drawn from shapes.</summary>
public static class MissionSprites
{
    public static readonly Color Marker = Color.Hex("#E8403A");
    public static readonly Color Backdrop = Color.Hex("#55647C");

    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>The photo's ground: a cool grey-blue with a soft spot of light behind the head.</summary>
    public static Sprite Photo() => new Sprite("TargetPhoto")
        .Add(SpriteShape.Rect(P(0f, 0f), P(1f, 1f), Backdrop))
        .Add(SpriteShape.Circle(P(0.5f, 0.62f), 0.36f, Backdrop.Scaled(1.18f)))
        .Add(SpriteShape.Circle(P(0.5f, 0.62f), 0.24f, Backdrop.Scaled(1.3f)));

    /// <summary>
    /// A pen stroke across the photo, corner to corner, inset a little. Drawn into a rect whose pivot sits at
    /// the stroke's start, it grows from there as its scale rises.
    /// </summary>
    public static Sprite Stroke(bool fromTopLeft) => new Sprite(fromTopLeft ? "StrokeA" : "StrokeB")
        .Add(SpriteShape.Line(fromTopLeft ? P(0.08f, 0.92f) : P(0.92f, 0.92f), fromTopLeft ? P(0.92f, 0.08f) : P(0.08f, 0.08f), 0.085f,
            Marker.Scaled(0.7f)))
        .Add(SpriteShape.Line(fromTopLeft ? P(0.08f, 0.93f) : P(0.92f, 0.93f), fromTopLeft ? P(0.92f, 0.1f) : P(0.08f, 0.1f), 0.06f, Marker));

    /// <summary>Corner brackets and edge ticks round the photo of the current target.</summary>
    public static Sprite Reticle()
    {
        var sprite = new Sprite("Reticle");
        const float t = 0.035f, arm = 0.22f;
        foreach (var (x, y) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) })
        {
            float dx = x == 0f ? 1f : -1f, dy = y == 0f ? 1f : -1f;
            var corner = P(x + dx * 0.02f, y + dy * 0.02f);
            sprite.Add(SpriteShape.Line(corner, corner + P(dx * arm, 0f), t, Marker));
            sprite.Add(SpriteShape.Line(corner, corner + P(0f, dy * arm), t, Marker));
        }
        sprite.Add(SpriteShape.Line(P(0.5f, 0.02f), P(0.5f, 0.1f), t * 0.7f, Marker));
        sprite.Add(SpriteShape.Line(P(0.5f, 0.98f), P(0.5f, 0.9f), t * 0.7f, Marker));
        sprite.Add(SpriteShape.Line(P(0.02f, 0.5f), P(0.1f, 0.5f), t * 0.7f, Marker));
        sprite.Add(SpriteShape.Line(P(0.98f, 0.5f), P(0.9f, 0.5f), t * 0.7f, Marker));
        return sprite;
    }

    /// <summary>A bright edge round the whole card, for the current target.</summary>
    public static Sprite CardEdge(float aspect)
    {
        var edge = UiFactory.Accent;
        const float t = 0.025f, i = 0.012f;
        float ix = i / aspect;
        return new Sprite("CardEdge", aspect)
            .Add(SpriteShape.Line(P(ix, i), P(1f - ix, i), t, edge))
            .Add(SpriteShape.Line(P(ix, 1f - i), P(1f - ix, 1f - i), t, edge))
            .Add(SpriteShape.Line(P(ix, i), P(ix, 1f - i), t, edge))
            .Add(SpriteShape.Line(P(1f - ix, i), P(1f - ix, 1f - i), t, edge));
    }

    /// <summary>The agency's seal, a gunsight in rings, faint behind the bottom of the target list.</summary>
    public static Sprite Seal(Color colour)
    {
        var centre = P(0.5f, 0.5f);
        var sprite = new Sprite("Seal")
            .Add(SpriteShape.Ring(centre, 0.48f, 0.03f, colour))
            .Add(SpriteShape.Ring(centre, 0.4f, 0.012f, colour))
            .Add(SpriteShape.Ring(centre, 0.2f, 0.05f, colour))
            .Add(SpriteShape.Circle(centre, 0.04f, colour));
        foreach (var (a, b) in new[] { (P(0.5f, 0.04f), P(0.5f, 0.32f)), (P(0.5f, 0.68f), P(0.5f, 0.96f)), (P(0.04f, 0.5f), P(0.32f, 0.5f)),
                     (P(0.68f, 0.5f), P(0.96f, 0.5f)) })
            sprite.Add(SpriteShape.Line(a, b, 0.03f, colour));
        return sprite;
    }

    /// <summary>Blacked-out lines of a typed report.</summary>
    public static Sprite Redacted() => new Sprite("Redacted", 5f)
        .Add(SpriteShape.RoundedRect(P(0f, 0.6f), P(0.92f, 0.94f), 0.12f, Color.Hex("#141821")))
        .Add(SpriteShape.RoundedRect(P(0f, 0.06f), P(0.7f, 0.4f), 0.12f, Color.Hex("#141821")));

    /// <summary>A phone lying face up, a message waiting on its screen.</summary>
    public static Sprite Phone()
    {
        var body = Color.Hex("#262A33");
        var screen = Color.Hex("#17324F");
        return new Sprite("Phone", 0.56f)
            .Add(SpriteShape.RoundedRect(P(0f, 0f), P(1f, 1f), 0.16f, body.Scaled(0.7f)))
            .Add(SpriteShape.RoundedRect(P(0.02f, 0.012f), P(0.98f, 0.99f), 0.15f, body))
            .Add(SpriteShape.RoundedRect(P(0.07f, 0.045f), P(0.93f, 0.955f), 0.1f, screen))
            .Add(SpriteShape.RoundedRect(P(0.36f, 0.915f), P(0.64f, 0.94f), 0.2f, body))
            .Add(SpriteShape.Circle(P(0.5f, 0.48f), 0.3f, screen.Scaled(1.35f)))
            .Add(SpriteShape.Rect(P(0.24f, 0.38f), P(0.76f, 0.56f), UiFactory.Paper))
            .Add(SpriteShape.Triangle(P(0.24f, 0.56f), P(0.76f, 0.56f), P(0.5f, 0.45f), UiFactory.Paper.Scaled(0.82f)))
            .Add(SpriteShape.Circle(P(0.74f, 0.57f), 0.075f, Marker))
            .Add(SpriteShape.RoundedRect(P(0.3f, 0.1f), P(0.7f, 0.115f), 0.5f, Color.White.WithAlpha(0.5f)));
    }

    /// <summary>Three short strokes that fan out beside the phone while it buzzes; <paramref name="left"/> mirrors them.</summary>
    public static Sprite BuzzMarks(bool left)
    {
        var sprite = new Sprite(left ? "BuzzLeft" : "BuzzRight", 0.5f);
        var colour = UiFactory.Accent;
        float outward = left ? -1f : 1f;
        for (int k = 0; k < 3; k++)
        {
            float x = left ? 0.8f - k * 0.3f : 0.2f + k * 0.3f, half = 0.14f + k * 0.1f;
            var middle = P(x + outward * 0.1f, 0.5f);
            sprite.Add(SpriteShape.Line(P(x, 0.5f + half), middle, 0.1f, colour)).Add(SpriteShape.Line(middle, P(x, 0.5f - half), 0.1f, colour));
        }
        return sprite;
    }
}
