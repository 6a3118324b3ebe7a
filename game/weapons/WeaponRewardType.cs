namespace Dossier.Game;

/// <summary>What a weapon evolution gives besides the new gun.</summary>
public enum WeaponRewardType
{
    ExtraBullet = 0,
    Power = 1,
    Rate = 2,
    Reload = 3,
}
