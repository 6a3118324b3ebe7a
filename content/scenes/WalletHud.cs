using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The coin total at the top left, under the chapter label: a dark pill with a coin and the amount.</summary>
public static class WalletHud
{
    private static readonly UiRect Pill = UiRect.TopLeft.At(50f, -150f).Sized(280f, 86f);

    /// <summary>Builds the wallet into the HUD canvas and returns the label that shows the total.</summary>
    public static TextLabel Build(World world, Transform hud) =>
        UiFactory.CounterPill(world, ("Wallet", "CoinIcon", "CoinText"), hud, Pill, CoinArt.Icon(), new Vector2(70f, 70f),
            98f, UiFactory.Accent);
}
