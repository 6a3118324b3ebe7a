namespace Dossier.Game;

/// <summary>The reward given when the weapon level <see cref="level"/> is completed.</summary>
public sealed record WeaponLevelReward(int level, WeaponRewardType rewardType);
