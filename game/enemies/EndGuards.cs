using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// Which enemies the end of a level is about: the guards of the end area that still stand. A gunman the agent
/// ran past alive stays tagged "Enemy" but does not count, or the agent would walk back up the track for it
/// (and be held at the collection point on the way) and the level could never end.
/// </summary>
public static class EndGuards
{
    public static bool IsLive(GameObject enemy) =>
        enemy.GetComponent<EnemyAI>() != null && enemy.GetComponent<EnemyHealth>() is { health: > 0f };

    /// <summary>The end area's standing guards, in the order the tag search finds them; <paramref name="into"/> is cleared first.</summary>
    public static void Live(World world, List<GameObject> into)
    {
        world.Objects.FindGameObjectsWithTag(Tags.Enemy, into);
        into.RemoveAll(enemy => !IsLive(enemy));
    }
}
