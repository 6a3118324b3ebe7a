using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The result screens' pictures and the card's opening pop.</summary>
public static class ResultArt
{
    private const float OpenLength = 0.45f;
    private static readonly Lazy<AnimatorController> SharedCardOpen = new(BuildCardOpen);

    /// <summary>Plays once when the screen shows: the card swells in past full size and settles.</summary>
    public static AnimatorController CardOpen => SharedCardOpen.Value;

    /// <summary>The closed case file: the title's dossier folder.</summary>
    public static Sprite Folder() => Sprites.Folder();

    /// <summary>A red stamp ring with a cross through it.</summary>
    public static Sprite Cross()
    {
        var red = UiFactory.Stamp;
        var centre = new Vector2(0.5f, 0.5f);
        return new Sprite("FailCross", 1.3f)
            .Add(SpriteShape.Ring(centre, 0.44f, 0.07f, red))
            .Add(SpriteShape.Line(new Vector2(0.27f, 0.27f), new Vector2(0.73f, 0.73f), 0.11f, red))
            .Add(SpriteShape.Line(new Vector2(0.27f, 0.73f), new Vector2(0.73f, 0.27f), 0.11f, red));
    }

    /// <summary>A five-pointed gold star with a darker rim: experience. Drawn as a pentagon and five tips (shapes are convex).</summary>
    public static Sprite Star()
    {
        var gold = UiFactory.Accent;
        var sprite = new Sprite("Star");
        AddStar(sprite, new Vector2(0.5f, 0.47f), 0.5f, gold.Scaled(0.7f));
        AddStar(sprite, new Vector2(0.5f, 0.5f), 0.43f, gold);
        return sprite;
    }

    private static void AddStar(Sprite sprite, Vector2 centre, float outer, Color colour)
    {
        var inner = new Vector2[5];
        for (int i = 0; i < 5; i++) inner[i] = Corner(centre, outer * 0.42f, i + 0.5f);
        sprite.Add(SpriteShape.Polygon(colour, inner));
        for (int i = 0; i < 5; i++)
            sprite.Add(SpriteShape.Triangle(Corner(centre, outer, i), inner[(i + 4) % 5], inner[i], colour));
    }

    /// <summary>The point at <paramref name="step"/> fifths of a turn from straight up.</summary>
    private static Vector2 Corner(Vector2 centre, float radius, float step)
    {
        float angle = MathF.PI / 2f + step * 2f * MathF.PI / 5f;
        return centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private static AnimatorController BuildCardOpen()
    {
        var open = new AnimationClip("Card_Open", OpenLength)
            .Scale(AnimationClip.Self, 0f, new Vector3(0.3f))
            .Scale(AnimationClip.Self, 0.28f, new Vector3(1.06f))
            .Scale(AnimationClip.Self, OpenLength, Vector3.One);
        return AnimatorController.Create("ResultCard").Layer("Base", l => l.State("Open", open)).Build();
    }
}
