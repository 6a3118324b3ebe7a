using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>One phase of a menu element's pulse, shared by the shop rows and the experience bar.</summary>
public static class ScalePulse
{
    /// <summary>A timer from 0 to 1 at <paramref name="speed"/> per second blends the scale, one step a frame.</summary>
    public static IEnumerator Blend(Behaviour owner, Vector3 from, Vector3 to, float speed)
    {
        float timer = 0f;
        while (timer < 1f)
        {
            timer += owner.Time.DeltaTime * speed;
            owner.Transform.LocalScale = Vector3.Lerp(from, to, Math.Clamp(timer, 0f, 1f));
            yield return null;
        }
    }
}
