using Dossier.Engine;

namespace Dossier.Game;

/// <summary>The volume across the end of the track: the run stops and the final approach to the guards begins.</summary>
public sealed class FinishLine : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        PlayerMovement.Instance?.MoveToEnemy();
        PlayerMovement.Instance?.FinalMove();
        CameraFollow.Instance?.SwitchToFinalMode();
        EvolveBar.Instance?.HideBar();
    }
}
