/*
 * Assembles the mission briefing as a tree of UI parts under one canvas and wires it to a
 * MessageScreen component. Build creates the root, has the private helpers add the blinds, header,
 * phone, card and button, then attaches sound, vibration and the animator. The moving parts take
 * their names from MessageAnimations, which also supplies the animator's controller, so the two
 * classes must stay in step. CardSize is shared by the card's rectangle, its text widths and the
 * paper sprite's proportions.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The first start's introduction, over everything: blinds come down, a phone buzzes and HQ's message
/// unfolds under it, with the control that accepts the mission and closes it. Built hidden; the target list
/// opens it. Every part the animation moves starts at scale 0, so nothing flashes before it plays.
/// </summary>
public static class IncomingMessageScreen
{
    public const int SortOrder = 20;
    public const string ButtonName = "CloseButton";

    /// <summary>
    /// Has to fit the 340-unit-high body box in Card at size 44, so check the wrapping there when
    /// the wording grows.
    /// </summary>
    public const string Body =
        "Agent, a ring of wanted criminals is hiding across the city. Run the streets, gather intel and take down " +
        "each target at the end of the line, one level at a time. Stay out of sight and shoot first.";

    private static readonly Color Blinds = Color.Hex("#12151D").WithAlpha(0.95f);
    private static readonly Vector2 CardSize = new(940f, 660f);
    private static readonly Vector2 PhoneSize = new(246f, 440f);

    /// <summary>
    /// Links both ways: the screen keeps the list as its target, and the list receives the root
    /// object, not the returned component, as its messageScreen.
    /// </summary>
    public static MessageScreen Build(World world, TargetUIManager list)
    {
        var root = UiFactory.Canvas(world, "MessageScreen", SortOrder);
        var screen = root.AddComponent<MessageScreen>();
        screen.target = list;
        // Comes first so that the parts added after it draw over the blinds.
        BuildBlinds(world, root.Transform);
        Header(world, root.Transform);
        Hidden(world, root.Transform, MessageAnimations.Phone, new Vector2(0f, 1320f), PhoneSize, MissionSprites.Phone());
        Hidden(world, root.Transform, MessageAnimations.BuzzLeft, new Vector2(-210f, 1320f), new Vector2(90f, 180f), MissionSprites.BuzzMarks(left: true));
        Hidden(world, root.Transform, MessageAnimations.BuzzRight, new Vector2(210f, 1320f), new Vector2(90f, 180f), MissionSprites.BuzzMarks(left: false));
        Card(world, root.Transform);
        screen.button = CloseButton(world, root.Transform);
        screen.audio = root.AddComponent<AudioPlayer>();
        screen.audio.Clip = MissionSounds.Message;
        screen.vibration = MissionSounds.Buzz;
        screen.animator = new Animator { Controller = MessageAnimations.Controller };
        root.AddComponent(screen.animator);
        // Deactivated only after everything is attached; whatever opens the screen has to activate
        // this root.
        root.SetActive(false);
        list.messageScreen = root;
        return screen;
    }

    /// <summary>Horizontal blinds that roll down from their top edges, together covering the screen.</summary>
    private static void BuildBlinds(World world, Transform root)
    {
        // The blinds split the reference height evenly: with 4 of them, each would take a quarter
        // and blind 1 would start a quarter of the way down.
        float height = Canvas.DefaultReferenceHeight / MessageAnimations.BlindCount;
        for (int i = 0; i < MessageAnimations.BlindCount; i++)
        {
            // The extra unit of height makes each blind overlap the next, so no seam shows between
            // them; alternate blinds are tinted by 1.12 to keep the slats distinguishable.
            var blind = UiFactory.Panel(world, MessageAnimations.Blind(i), root,
                UiRect.Top.At(0f, -i * height).Sized(Canvas.DefaultReferenceWidth, height + 1f), i % 2 == 0 ? Blinds : Blinds.Scaled(1.12f));
            // Only the height is collapsed; the width stays full, so animating Y alone unrolls the
            // blind.
            blind.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        }
    }

    private static void Header(World world, Transform root)
    {
        var header = UiFactory.Label(world, MessageAnimations.Header, root, "INCOMING MESSAGE", 66, UiFactory.Accent,
            UiRect.Bottom.At(24f, 1650f).Sized(900f, 90f));
        Pivoted(header.GameObject);
        header.Transform.LocalScale = Vector3.Zero;
        Hidden(world, root, MessageAnimations.Dot, new Vector2(-352f, 1652f), new Vector2(34f, 34f),
            new Sprite("Dot").Add(SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.5f, MissionSprites.Marker)));
    }

    /// <summary>HQ's note on paper, stamped, unfolding from its top edge under the phone.</summary>
    private static void Card(World world, Transform root)
    {
        // The pivot at the top middle holds the top edge at 1060 while the card scales. At full
        // size it reaches down 660 units to 400, clear of the button below.
        var card = UiFactory.Panel(world, MessageAnimations.Card, root, UiRect.Bottom.At(0f, 1060f).Sized(CardSize).PivotAt(new Vector2(0.5f, 1f)),
            Color.White, Paper());
        card.Transform.LocalScale = Vector3.Zero;
        // The card's contents keep their own scale, since as children they shrink and grow with
        // it.
        Plain(UiFactory.Label(world, "From", card.Transform, "FROM: HQ", 40, UiFactory.Ink.WithAlpha(0.6f),
            UiRect.TopLeft.At(56f, -40f).Sized(500f, 56f), TextAnchor.MiddleLeft));
        Plain(UiFactory.Label(world, "Subject", card.Transform, "YOUR NEXT ASSIGNMENT", 50, UiFactory.Ink,
            UiRect.TopLeft.At(56f, -96f).Sized(700f, 64f), TextAnchor.MiddleLeft));
        var stamp = UiFactory.Panel(world, "Stamp", card.Transform, UiRect.TopRight.At(-40f, -36f).Sized(270f, 70f), Color.White,
            Sprites.RoundedPanel(270f / 70f, UiFactory.Stamp));
        Plain(UiFactory.Label(world, "StampText", stamp.Transform, "TOP SECRET", 38, Color.White, UiRect.Centre.At(0f, 3f).Sized(270f, 70f)));
        UiFactory.Panel(world, "Rule", card.Transform, UiRect.TopLeft.At(56f, -176f).Sized(CardSize.X - 112f, 4f), UiFactory.Ink.WithAlpha(0.25f));
        // The width leaves 56 units on each side: 940 - 112 = 828. The box ends 544 units down the
        // 660-unit card, 20 above the signature's box.
        Plain(UiFactory.Label(world, "Body", card.Transform, Body, 44, UiFactory.Ink, UiRect.TopLeft.At(56f, -204f).Sized(CardSize.X - 112f, 340f),
            TextAnchor.UpperLeft));
        Plain(UiFactory.Label(world, "Signature", card.Transform, "- Control", 40, UiFactory.Ink.WithAlpha(0.7f),
            UiRect.BottomRight.At(-56f, 40f).Sized(400f, 56f), TextAnchor.MiddleRight));
    }

    /// <summary>A sheet with gently rounded corners and a thin shadow under its lower edge.</summary>
    private static Sprite Paper() => new Sprite("MessagePaper", CardSize.X / CardSize.Y)
        .Add(SpriteShape.RoundedRect(Vector2.Zero, new Vector2(1f, 0.98f), 0.05f, UiFactory.Paper.Scaled(0.7f)))
        .Add(SpriteShape.RoundedRect(new Vector2(0f, 0.015f), Vector2.One, 0.05f, UiFactory.Paper));

    private static Button CloseButton(World world, Transform root)
    {
        var button = UiFactory.Button(world, ButtonName, root, "ACCEPT MISSION", UiRect.Bottom.At(0f, 170f).Sized(640f, 150f),
            UiFactory.Accent, UiFactory.Ink);
        button.IsDefault = true;
        Pivoted(button.GameObject);
        button.Transform.LocalScale = Vector3.Zero;
        // Inactive as well as scaled to zero, so growing the scale alone will not reveal it; it
        // must also be activated.
        button.GameObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Adds a picture that starts at zero scale and grows about its own centre, keeping the
    /// sprite's proportions inside the given size.
    /// </summary>
    private static Image Hidden(World world, Transform root, string name, Vector2 at, Vector2 size, Sprite sprite)
    {
        var image = UiFactory.Panel(world, name, root, UiRect.Bottom.At(at).Sized(size), Color.White, sprite);
        Pivoted(image.GameObject);
        image.PreserveAspect = true;
        image.Transform.LocalScale = Vector3.Zero;
        return image;
    }

    /// <summary>Scaled about its centre.</summary>
    private static void Pivoted(GameObject go) => go.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);

    /// <summary>
    /// Removes the label's outline, for text printed flat on the paper or the stamp.
    /// </summary>
    private static void Plain(TextLabel label) => label.OutlineColor = null;
}
