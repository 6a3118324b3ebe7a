using Dossier.Engine;

namespace Dossier.Game;

/// <summary>A door across the track that swings open as the agent arrives.</summary>
public sealed class CollecDoor : Behaviour
{
    [AnimatorTrigger] public const string OpenTrigger = "Open";
    public Animator? animator;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) animator?.SetTrigger(OpenTrigger);
    }
}
