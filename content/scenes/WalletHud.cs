using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The coin total: a dark pill with a coin and the amount, at the top of the HUD beside the chapter label.</summary>
public static class WalletHud
{
    /// <summary>The coin's size and where the amount starts, as parts of the pill's height.</summary>
    private const float IconPart = 0.78f;
    private const float TextStart = 1.09f;

    public static readonly UiRect Pill = UiRect.TopLeft.At(300f, -22f).Sized(210f, 72f);

    /// <summary>Builds the wallet into the HUD canvas and returns the label that shows the total.</summary>
    public static TextLabel Build(World world, Transform hud) => Build(world, hud, Pill);

    /// <summary>The same wallet placed by <paramref name="place"/>, for the menu.</summary>
    public static TextLabel Build(World world, Transform parent, UiRect place) =>
        UiFactory.CounterPill(world, ("Wallet", "CoinIcon", "CoinText"), parent, place, CoinArt.Icon(),
            new Vector2(place.Size.Y * IconPart), place.Size.Y * TextStart, UiFactory.Accent);
}
