using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The hop a dropped coin makes when an enemy falls: up and back to a peak, then down to where it lands,
/// each leg a straight line over the same time.
/// </summary>
public static class CoinArc
{
    /// <summary>Peak and landing point from the dropping enemy's axes: up by <paramref name="rise"/>, 2 back, landing 0.86 under the start.</summary>
    public static (Vector3 peak, Vector3 end) Points(Vector3 start, Transform enemy, float rise)
    {
        var peak = start + enemy.Up * rise - enemy.Forward * 2f;
        return (peak, new Vector3(peak.X, start.Y - 0.86f, peak.Z));
    }

    public static IEnumerator Fly(Transform coin, Vector3 start, Vector3 peak, Vector3 end, float legDuration, Time time)
    {
        yield return Leg(coin, start, peak, legDuration, time);
        yield return Leg(coin, peak, end, legDuration, time);
    }

    private static IEnumerator Leg(Transform coin, Vector3 from, Vector3 to, float duration, Time time)
    {
        for (float elapsed = 0f; elapsed < duration;)
        {
            elapsed += time.DeltaTime;
            if (coin.IsDestroyed) yield break;
            coin.Position = Vectors.Lerp(from, to, Math.Clamp(elapsed / duration, 0f, 1f));
            yield return null;
        }
    }
}
