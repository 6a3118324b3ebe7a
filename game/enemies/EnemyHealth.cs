using Dossier.Engine;

namespace Dossier.Game;

/// <summary>An enemy's health; the runner's final approach picks its targets by it.</summary>
public sealed class EnemyHealth : Behaviour
{
    public float health = 100f;

    /// <summary>One plain bullet of the agent kills at this health.</summary>
    public bool IsKillShot() => health <= 3f * (PlayerShooter.Instance?.power ?? 0f);
}
