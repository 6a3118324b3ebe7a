using Dossier.Engine;

namespace Dossier.Game;

/// <summary>The slow-motion kill camera that follows the fatal bullet. For now it reports when it would start.</summary>
public sealed class KillcamManager : Behaviour
{
    public static KillcamManager? Instance;

    // The first one wins; one left over from a replaced scene does not count.
    protected override void Awake()
    {
        if (Instance == null || Instance.IsDestroyed || Instance.World != World) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void StartKillcam(GameObject bullet, Transform enemy) => Log.Info($"Killcam: {bullet.Name} at {enemy.Name}");
}
