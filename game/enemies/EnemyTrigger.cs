using Dossier.Engine;

namespace Dossier.Game;

/// <summary>A volume on the track ahead of a gunman: the agent running into it makes the gunman open fire.</summary>
public sealed class EnemyTrigger : Behaviour
{
    public EnemyInLevel? enemy;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) enemy?.StartAttack();
    }
}
