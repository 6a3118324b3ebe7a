using Dossier.Engine;

namespace Dossier.Game;

/// <summary>A door across the track that swings open as the agent arrives.</summary>
public sealed class CollecDoor : Behaviour
{
    public Animator? animator;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) animator?.SetTrigger("Open");
    }
}
