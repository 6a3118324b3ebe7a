using Dossier.Engine;

namespace Dossier.Game;

/// <summary>Takes the agent's bullets out of play the moment they reach it.</summary>
public sealed class BulletStopper : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Projectile)) other.GameObject.SetActive(false);
    }
}
