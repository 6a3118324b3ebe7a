namespace Dossier.Content;

/// <summary>
/// Every gun the agent can hold, built once and shared. The upgrades grow from a pistol to a rotary minigun,
/// each bigger and busier than the last, with its own colour to tell them apart at a glance.
/// </summary>
public static class GunArt
{
    private static readonly Lazy<IReadOnlyList<GunModel>> Upgrades = new(() => new[]
    {
        HandgunMeshes.Pistol("Pistol", WeaponPalette.Steel, WeaponPalette.Black, WeaponPalette.Orange, 1f),
        HandgunMeshes.Revolver(),
        HandgunMeshes.MachinePistol(),
        LongGunMeshes.Smg(),
        LongGunMeshes.Shotgun(),
        LongGunMeshes.Rifle(),
        HeavyGunMeshes.Lmg(),
        HeavyGunMeshes.Minigun(),
    });

    private static readonly Lazy<GunModel> Starting = new(() =>
        HandgunMeshes.Pistol("StartingPistol", WeaponPalette.Black, WeaponPalette.BlackDeep, WeaponPalette.BlackEdge, 1f));

    private static readonly Lazy<GunModel> Left = new(() =>
        HandgunMeshes.Pistol("LeftPistol", WeaponPalette.Black, WeaponPalette.BlackDeep, WeaponPalette.BlackEdge, -1f));

    private static readonly Lazy<GunModel> Bonus = new(LongGunMeshes.M4);

    /// <summary>The right-hand guns in upgrade order, from the pistol to the minigun.</summary>
    public static IReadOnlyList<GunModel> UpgradeGuns => Upgrades.Value;

    /// <summary>The plain black pistol the agent holds before any upgrade.</summary>
    public static GunModel StartingPistol => Starting.Value;

    /// <summary>The left hand's pistol of the two-gun skill: it throws its shells to the left, away from the body.</summary>
    public static GunModel LeftPistol => Left.Value;

    /// <summary>The timed bonus carbine in tan and gold.</summary>
    public static GunModel M4 => Bonus.Value;
}
