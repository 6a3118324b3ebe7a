using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// One card of the skill draft: a rounded face tinted with the skill's colour, its title on the coloured top,
/// a paper inset with the icon on a disc and the description, the price in files on a dark pill, and a red
/// "APPROVED" stamp that the pick slams on. The card grows from its bottom edge, so it rises as it scales in.
/// </summary>
public static class SkillCard
{
    public static readonly Vector2 Size = new(330f, 600f);

    private static readonly Color Ink = UiFactory.Ink;

    /// <summary>The card's parts are placed from its bottom edge and scale about their own centres.</summary>
    private static readonly UiRect OnCard = UiRect.Bottom.PivotAt(UiRect.Middle);

    /// <summary>The parts of a card that the draft fills in.</summary>
    public readonly record struct Parts(Image Face, TextLabel Header, TextLabel Description, TextLabel Cost, Image Icon);

    public static Parts Build(World world, Transform row, int number, Vector2 position, Action pick)
    {
        var face = UiFactory.Panel(world, SkillScreenAnimations.Card(number), row, UiRect.Bottom.At(position).Sized(Size), Color.White,
            Sprites.RoundedPanel(Size.X / Size.Y, Color.White));
        face.RaycastTarget = true;
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(pick);
        var card = face.Transform;
        var header = UiFactory.Label(world, "Header", card, "", 42, Color.White, OnCard.At(0f, 524f).Sized(300f, 126f));
        UiFactory.Panel(world, "Paper", card, OnCard.At(0f, 246f).Sized(302f, 412f), Color.White, Rounded(302f / 412f, 0.05f, UiFactory.Paper));
        UiFactory.Panel(world, "IconDisc", card, OnCard.At(0f, 360f).Sized(156f, 156f), Color.White, Disc());
        var icon = UiFactory.Panel(world, "Icon", card, OnCard.At(0f, 360f).Sized(118f, 118f), Color.White);
        icon.PreserveAspect = true;
        var description = UiFactory.Label(world, "Description", card, "", 32, Ink, OnCard.At(0f, 214f).Sized(284f, 132f));
        description.OutlineColor = null;
        var cost = Price(world, card);
        Stamp(world, card, number);
        return new Parts(face, header, description, cost, icon);
    }

    /// <summary>The price pill: the files folder and the number of files.</summary>
    private static TextLabel Price(World world, Transform card)
    {
        var place = OnCard.At(0f, 98f).Sized(206f, 76f);
        var pill = UiFactory.Panel(world, "Price", card, place, Color.White,
            Sprites.RoundedPanel(place.Size.X / place.Size.Y, Ink.WithAlpha(0.92f)));
        UiFactory.Panel(world, "FilesIcon", pill.Transform, UiRect.Left.At(22f, 3f).Sized(64f, 49f), Color.White, Sprites.Folder());
        return UiFactory.Label(world, "Cost", pill.Transform, "0", 50, UiFactory.Accent, UiRect.Left.At(96f, 4f).Sized(100f, 70f),
            TextAnchor.MiddleLeft);
    }

    /// <summary>Hidden (scale 0) until the pick's animation slams it onto the card.</summary>
    private static void Stamp(World world, Transform card, int number)
    {
        var stamp = UiFactory.Panel(world, SkillScreenAnimations.Stamp(number), card, OnCard.At(0f, 300f).Sized(286f, 104f), Color.White,
            StampFrame());
        stamp.Transform.LocalScale = Vector3.Zero;
        var text = UiFactory.Label(world, "StampText", stamp.Transform, "APPROVED", 46, SkillPalette.StampRed,
            UiRect.Centre.At(0f, 2f).Sized(280f, 90f));
        text.OutlineColor = Color.White.WithAlpha(0.6f);
    }

    private static Sprite Rounded(float aspect, float radius, Color colour) =>
        new Sprite("CardPaper", aspect).Add(SpriteShape.RoundedRect(Vector2.Zero, Vector2.One, radius, colour));

    /// <summary>A white disc in a soft ring, behind the icon.</summary>
    private static Sprite Disc() => new Sprite("IconDisc")
        .Add(SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.5f, Ink.WithAlpha(0.12f)))
        .Add(SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.46f, Color.White));

    /// <summary>The stamp's inked frame: a white wash inside a red double border.</summary>
    private static Sprite StampFrame()
    {
        var red = SkillPalette.StampRed.WithAlpha(0.92f);
        return new Sprite("StampFrame", 286f / 104f)
            .Add(SpriteShape.RoundedRect(Vector2.Zero, Vector2.One, 0.16f, red))
            .Add(SpriteShape.RoundedRect(new Vector2(0.025f, 0.07f), new Vector2(0.975f, 0.93f), 0.12f, Color.White.WithAlpha(0.94f)))
            .Add(SpriteShape.RoundedRect(new Vector2(0.04f, 0.12f), new Vector2(0.96f, 0.88f), 0.1f, red))
            .Add(SpriteShape.RoundedRect(new Vector2(0.05f, 0.15f), new Vector2(0.95f, 0.85f), 0.08f, Color.White.WithAlpha(0.94f)));
    }
}
