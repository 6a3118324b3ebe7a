using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// Makes its object go with a short shrink: a pause, a shrink at the rate of <see cref="fadeDuration"/>
/// for a fixed time, then the object is switched off. Started from the scene (an animation or a button).
/// </summary>
public sealed class FadeOutScript : Behaviour
{
    public float fadeDuration = 2f;

    private Vector3 initialScale;
    private readonly float shrinkDuration = 0.65f;
    private readonly float delay = 1.4f;

    protected override void Start() => initialScale = Transform.LocalScale;

    public void FadeOut() => StartRoutine(FadeOutAndDisable());

    private IEnumerator FadeOutAndDisable()
    {
        yield return Wait.Seconds(delay);
        float elapsed = 0f;
        while (elapsed < shrinkDuration)
        {
            elapsed += Time.DeltaTime;
            Transform.LocalScale = initialScale * (1f - Math.Clamp(elapsed / fadeDuration, 0f, 1f));
            yield return null;
        }
        GameObject.SetActive(false);
    }
}
