using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// One unlock's card on the skills tab: the card itself toggles the unlock's popup; on it sit the icon on a disc, the
/// name, the owned mark, the claim button with the price, and the texts that say what the unlock waits for.
/// </summary>
public static class UnlockCard
{
    public const string CardHeal = "Card.Heal";
    public const string CardMinigun = "Card.Minigun";
    public const string CardDrone = "Card.Drone";
    public const string ClaimHeal = "Claim.Heal";
    public const string ClaimMinigun = "Claim.Minigun";
    public const string ClaimDrone = "Claim.Drone";

    private static readonly Vector2 Size = new(960f, 270f);
    private static readonly UiRect Note = UiRect.Left.At(250f, -56f).Sized(680f, 80f);
    private static readonly UiRect PopupPlace = UiRect.Top.At(0f, -1050f).Sized(960f, 300f);

    /// <summary>How one unlock looks: its card and claim names, its title, icon, the lock text and the popup's explanation.</summary>
    public sealed record Look(string CardName, string ClaimName, string Title, Func<Sprite> Icon, string? LockText, string Explanation);

    public static readonly Look Heal = new(CardHeal, ClaimHeal, "HEAL", GadgetIcons.LifeSteal, null,
        "Hits that land heal the agent: the skill draft may offer Life Steal, and chapter 2 deals it first.");

    public static readonly Look Minigun = new(CardMinigun, ClaimMinigun, "MINIGUN", GadgetIcons.Minigun, "Claim HEAL first",
        "A turret that deploys at the end fight and sweeps the guards: the skill draft may offer it.");

    public static readonly Look Drone = new(CardDrone, ClaimDrone, "DRONE", GadgetIcons.Drone, "Claim MINIGUN first",
        "The agency's attack drone, signed out to you for good.");

    /// <summary>The parts the skill manager and the badges hold; the icons are the card's two pictures.</summary>
    public sealed record Parts(Image Background, Image Icon, GameObject Owned, GameObject Claim, TextLabel Price, GameObject LevelText,
        GameObject? LockText, GameObject Popup, GameObject Badge)
    {
        public required Sprite EnabledIcon { get; init; }
        public required Sprite DisabledIcon { get; init; }
    }

    public static Parts Build(World world, Transform screen, Look look, float centreY, MenuSkillManager skills, Action toggle, Action claim)
    {
        var face = UiFactory.Panel(world, look.CardName, screen, UiRect.Top.At(0f, centreY).Sized(Size).PivotAt(UiRect.Middle), Color.White,
            skills.disabledBackground);
        face.RaycastTarget = true;
        face.GameObject.AddComponent<Button>().OnClick.AddListener(toggle);
        var card = face.Transform;
        var enabled = look.Icon();
        var disabled = MenuIcons.Greyed(enabled);
        UiFactory.Panel(world, "IconDisc", card, UiRect.Left.At(30f, 0f).Sized(196f, 196f), Color.White, Disc());
        var icon = UiFactory.Panel(world, "Icon", card, UiRect.Left.At(50f, 0f).Sized(156f, 156f), Color.White, disabled);
        UiFactory.Label(world, "Title", card, look.Title, 64, Color.White, UiRect.Left.At(250f, 44f).Sized(400f, 100f), TextAnchor.MiddleLeft);
        var (button, price) = MenuScene.PriceButton(world, look.ClaimName, card, UiRect.Right.At(-30f, -50f).Sized(250f, 110f), UiFactory.Accent);
        button.OnClick.AddListener(claim);
        var levelText = UiFactory.Label(world, "XpLevelText", card, "", 34, Color.White, Note, TextAnchor.MiddleLeft).GameObject;
        levelText.SetActive(false);
        return new Parts(face, icon, OwnedMark(world, card), button.GameObject, price, levelText, LockText(world, card, look.LockText),
            Popup(world, screen, look), MenuScene.Badge(world, "Alert", card, new Vector2(-16f, -16f)))
        {
            EnabledIcon = enabled,
            DisabledIcon = disabled,
        };
    }

    /// <summary>The card's face, in the screen's colour when owned and in grey while locked.</summary>
    public static Sprite Background(Color colour) => Sprites.RoundedPanel(Size.X / Size.Y, colour);

    /// <summary>A tick and "OWNED" on a white pill, at the claim button's place.</summary>
    private static GameObject OwnedMark(World world, Transform card)
    {
        var pill = UiFactory.Panel(world, "Owned", card, UiRect.Right.At(-30f, -50f).Sized(250f, 110f), Color.White,
            Sprites.RoundedPanel(250f / 110f, Color.White));
        UiFactory.Panel(world, "Tick", pill.Transform, UiRect.Left.At(14f, 4f).Sized(80f, 80f), Color.White, MenuIcons.Owned());
        MenuScene.InkLabel(world, "OwnedText", pill.Transform, "OWNED", 38, UiRect.Left.At(100f, 6f).Sized(140f, 90f), TextAnchor.MiddleLeft,
            MenuPalette.Owned);
        pill.GameObject.SetActive(false);
        return pill.GameObject;
    }

    /// <summary>A padlock and the unlock that must be claimed first; none for the heal, which waits for nothing else.</summary>
    private static GameObject? LockText(World world, Transform card, string? text)
    {
        if (text == null) return null;
        var root = UiFactory.Panel(world, "UnlockText", card, Note, Color.Clear);
        UiFactory.Panel(world, "Lock", root.Transform, UiRect.Left.At(0f, 4f).Sized(56f, 70f), Color.White, MenuIcons.Lock());
        UiFactory.Label(world, "Text", root.Transform, text, 38, Color.White, UiRect.Left.At(76f, 0f).Sized(600f, 80f), TextAnchor.MiddleLeft);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>The popup under the cards: the unlock's name and what it does. Hidden until its card is tapped.</summary>
    private static GameObject Popup(World world, Transform screen, Look look)
    {
        var popup = UiFactory.Panel(world, look.Title + "Popup", screen, PopupPlace, Color.White,
            Sprites.RoundedPanel(PopupPlace.Size.X / PopupPlace.Size.Y, UiFactory.Paper));
        UiFactory.Panel(world, "Icon", popup.Transform, UiRect.Left.At(30f, 0f).Sized(150f, 150f), Color.White, look.Icon());
        MenuScene.InkLabel(world, "Title", popup.Transform, look.Title, 54, UiRect.TopLeft.At(210f, -30f).Sized(700f, 80f), TextAnchor.MiddleLeft,
            MenuPalette.Skills);
        MenuScene.InkLabel(world, "Explanation", popup.Transform, look.Explanation, 36, UiRect.TopLeft.At(210f, -110f).Sized(720f, 160f),
            TextAnchor.UpperLeft);
        popup.GameObject.SetActive(false);
        return popup.GameObject;
    }

    private static Sprite Disc() => new Sprite("UnlockDisc")
        .Add(SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.5f, UiFactory.Ink.WithAlpha(0.25f)))
        .Add(SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.46f, Color.White));
}
