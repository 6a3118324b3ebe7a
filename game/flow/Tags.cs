namespace Dossier.Game;

/// <summary>The object tags the scripts look for, set by the scenes and templates that make those objects.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Projectile = "Projectile";
    public const string EnemyProjectile = "EnemyProjectile";
    public const string Enemy = "Enemy";
}
