using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The coin total at the top left, under the chapter label: a dark pill with a coin and the amount.</summary>
public static class WalletHud
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Position = new(50f, -150f);
    private static readonly Vector2 Size = new(280f, 86f);

    /// <summary>Builds the wallet into the HUD canvas and returns the label that shows the total.</summary>
    public static TextLabel Build(World world, Transform hud)
    {
        var pill = UiFactory.Panel(world, "Wallet", hud, TopLeft, Position, Size, Color.White,
            Sprites.RoundedPanel(Size.X / Size.Y, UiFactory.Ink.WithAlpha(0.8f)));
        var middleLeft = new Vector2(0f, 0.5f);
        UiFactory.Panel(world, "CoinIcon", pill.Transform, middleLeft, new Vector2(12f, 3f), new Vector2(70f, 70f), Color.White,
            CoinArt.Icon());
        return UiFactory.Label(world, "CoinText", pill.Transform, "0", 52, UiFactory.Accent, middleLeft, new Vector2(98f, 4f),
            new Vector2(170f, 80f), TextAnchor.MiddleLeft);
    }
}
