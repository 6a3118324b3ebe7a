using Dossier.Engine;

namespace Dossier.Game;

// The scene data names this script in lower case; the name stays as it is.
#pragma warning disable CS8981

/// <summary>Tunes the first chapter's last guard to the agent's health: harder on a healthy agent, gentle on a hurt one.</summary>
public sealed class leveonebalancer : Behaviour
{
    public EnemyAI? enemyAi;

    protected override void Start()
    {
        if (enemyAi == null || PlayerHealth.Instance is not { } agent) return;
        if (agent.health >= 50f) enemyAi.SetShotSpeed(1.3f);
        else if (agent.health <= 25f)
        {
            enemyAi.enemyDamage = 1f;
            enemyAi.SetShotSpeed(0.8f);
        }
    }
}
