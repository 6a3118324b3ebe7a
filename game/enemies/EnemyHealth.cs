using Dossier.Engine;

namespace Dossier.Game;

/// <summary>An enemy's health; the runner's final approach picks its targets by it.</summary>
public sealed class EnemyHealth : Behaviour
{
    public float health = 100f;
}
