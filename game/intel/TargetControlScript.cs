/*
 * Runs two kinds of frame-stepped routine on the listed transforms, a scale pulse and a drop.
 * Start records the rest scales that the pulse returns to. TargetScript calls PlayEffect on each
 * hit, which starts the pulse entry by entry, while contact with the player starts the drop for
 * all entries at once. The pulse writes only scale and the drop only position, so both can run
 * together.
 */
using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The moving parts of a group of shooting targets: every hit sends a pulse along them (each grows in width and
/// height, never in depth, and settles back), and they sink out of the runner's way when it arrives.
/// </summary>
public sealed class TargetControlScript : Behaviour
{
    private const float SinkDistance = -3.7f;

    public Transform[] accordionObjects = [];
    public float scaleMultiplier = 1.2f;
    public float scaleSpeed = 6f;
    public float delayBetween = 0.15f;

    private readonly float moveDuration = 0.2f;
    private Vector3[] originalScales = [];

    protected override void Start()
    {
        originalScales = new Vector3[accordionObjects.Length];
        for (int i = 0; i < accordionObjects.Length; i++) originalScales[i] = accordionObjects[i].LocalScale;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) MoveAllDown();
    }

    public void PlayEffect() => StartRoutine(PlayAccordionEffect());

    public void MoveAllDown()
    {
        foreach (var entry in accordionObjects) StartRoutine(MoveY(entry, SinkDistance, moveDuration));
    }

    public void DisableObj() => GameObject.SetActive(false);

    private IEnumerator PlayAccordionEffect()
    {
        var pause = Wait.Seconds(delayBetween);
        // originalScales is empty until Start has run, so the second bound makes an earlier pulse
        // do nothing rather than index past the array.
        for (int i = 0; i < accordionObjects.Length && i < originalScales.Length; i++)
        {
            StartRoutine(ScaleUpThenDown(accordionObjects[i], originalScales[i]));
            yield return pause;
        }
    }

    private IEnumerator ScaleUpThenDown(Transform obj, Vector3 original)
    {
        // Both targets derive from the recorded scale, not the current one, so overlapping hits
        // cannot build up growth.
        yield return ScaleTo(obj, new Vector3(original.X * scaleMultiplier, original.Y * scaleMultiplier, original.Z));
        yield return ScaleTo(obj, original);
    }

    private IEnumerator ScaleTo(Transform obj, Vector3 targetScale)
    {
        var start = obj.LocalScale;
        float t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime * scaleSpeed;
            obj.LocalScale = Vector3.Lerp(start, targetScale, SmoothStep(t));
            yield return null;
        }
        obj.LocalScale = targetScale;
    }

    private IEnumerator MoveY(Transform obj, float deltaY, float duration)
    {
        var start = obj.LocalPosition;
        var end = start + new Vector3(0f, deltaY, 0f);
        float t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime / duration;
            obj.LocalPosition = Vector3.Lerp(start, end, SmoothStep(t));
            yield return null;
        }
        obj.LocalPosition = end;
    }

    private static float SmoothStep(float t)
    {
        float u = Math.Clamp(t, 0f, 1f);
        // Eases in and out: 0.25 gives 0.0625 * 2.5, about 0.156, and 0.5 gives 0.5. The clamp
        // absorbs a last step past 1.
        return u * u * (3f - 2f * u);
    }
}
