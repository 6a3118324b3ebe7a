using Dossier.Engine;

namespace Dossier.Game;

// The scene data names this script in lower case; the name stays as it is.
#pragma warning disable CS8981

/// <summary>Tunes the second chapter's last guard to how often the agent has died in that chapter.</summary>
public sealed class leveltwobalancer : Behaviour
{
    public EnemyAI? enemyAi;

    protected override void Start()
    {
        if (enemyAi == null) return;
        int tries = Settings.GetInt(SavedKeys.Level2Try, 0);
        if (tries == 0) enemyAi.SetShotSpeed(1.3f);
        else if (tries >= 2) enemyAi.SetShotSpeed(0.85f);
    }
}
