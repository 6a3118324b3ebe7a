using System.Collections;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The bar that shots fill on a gate or a cabinet: each hit eases it up over a few frames, and it drains slowly
/// while nobody shoots. What a full bar does is the owner's.
/// </summary>
internal static class ShotBar
{
    public static void Write(IShotBar owner) => owner.Bar?.Material.SetFloat(Material.HealthProperty, owner.Progress);

    public static void Drain(IShotBar owner, float rate, float delta)
    {
        if (owner.Progress <= 0f) return;
        owner.Progress = Math.Clamp(owner.Progress - rate * delta, 0f, 1f);
        Write(owner);
    }

    /// <summary>Eases the bar towards <paramref name="target"/>, then settles it: never below empty, at most full.</summary>
    public static IEnumerator Ease(IShotBar owner, float target, float duration, Time time)
    {
        float start = owner.Progress;
        for (float elapsed = 0f; elapsed < duration; elapsed += time.DeltaTime)
        {
            owner.Progress = Math.Clamp(start + (target - start) * Math.Clamp(elapsed / duration, 0f, 1f), 0f, 1f);
            Write(owner);
            yield return null;
        }
        owner.Progress = target < 0f ? 0f : MathF.Min(target, 1f);
    }
}
