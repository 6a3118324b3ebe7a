using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The coin total: a dark pill with a coin and the amount, at the top left of the HUD under the chapter label.</summary>
public static class WalletHud
{
    private static readonly UiRect Pill = UiRect.TopLeft.At(50f, -150f).Sized(280f, 86f);

    /// <summary>Builds the wallet into the HUD canvas and returns the label that shows the total.</summary>
    public static TextLabel Build(World world, Transform hud) => Build(world, hud, Pill);

    /// <summary>The same wallet placed by <paramref name="place"/>, for the menu.</summary>
    public static TextLabel Build(World world, Transform parent, UiRect place) =>
        UiFactory.CounterPill(world, ("Wallet", "CoinIcon", "CoinText"), parent, place, CoinArt.Icon(), new Vector2(70f, 70f),
            98f, UiFactory.Accent);
}
