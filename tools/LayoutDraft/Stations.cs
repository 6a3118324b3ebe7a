using Dossier.Content;

namespace Dossier.Tools.LayoutDraft;

/// <summary>The stations a plan is written in. Lanes are at x = ±<see cref="GateTemplates.PairOffset"/>; −1 is the left side.</summary>
public static class Stations
{
    public const int Left = -1;
    public const int Right = 1;
    public const float Lane = GateTemplates.PairOffset;

    /// <summary>A gunman's post beside the runway, just clear of the lanes.</summary>
    public const float GunmanX = 4.9f;

    private const float CoinSpacing = 2f;

    /// <summary>A line of coins along the track at <paramref name="x"/>.</summary>
    public static Station Coins(float x, int count = 5) =>
        new(CoinSpacing * count, Enumerable.Range(0, count).Select(i => new Piece(PickupTemplates.Coin, x, i * CoinSpacing)).ToList());

    /// <summary>Two gates side by side, <paramref name="left"/> in the left lane.</summary>
    public static Station Pair(GateSpec left, GateSpec right) => new(4f, [left.At(-Lane, 0f), right.At(Lane, 0f)]);

    public static Station Cabinet(float x = 0f) => One(CabinetTemplates.Cabinet, x, 4f);

    public static Station PaperWall() => One(IntelBoxTemplates.Wall, 0f, 3f);

    public static Station TopSecret(float x) => One(IntelBoxTemplates.Box, x, 3f);

    /// <summary>Three boards across the track; <see cref="TargetTemplates.Pair"/> stands two where gates would.</summary>
    public static Station Targets(string kind = TargetTemplates.Group) => One(kind, 0f, 4f);

    public static Station Pickup(string key, float x = 0f) => One(key, x, 3f);

    /// <summary>The barrier sliding across the lanes.</summary>
    public static Station Mover() => One(PickupTemplates.Mover, 0f, 4f);

    /// <summary>
    /// A gunman on its post on <paramref name="side"/>, its aim turned <paramref name="aim"/> degrees in toward the
    /// lanes. It takes no room on the runway: the next station may stand beside it.
    /// </summary>
    public static Station Gunman(int side, float aim = 6f) =>
        new(0f, [new Piece(EnemyTemplates.TrackEnemy, side * GunmanX, 0f, Y: EnemyArt.PostHeight, Turn: side * aim)]);

    /// <summary>Gunmen facing each other across the runway.</summary>
    public static Station Crossfire(float aim = 6f) => Station.Row(Gunman(Left, aim), Gunman(Right, aim));

    private static Station One(string key, float x, float depth) => new(depth, [new Piece(key, x, 0f)]);
}
