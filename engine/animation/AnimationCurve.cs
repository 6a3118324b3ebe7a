namespace Dossier.Engine;

/// <summary>
/// A float over time drawn through keys: cubic Hermite between two keys, from the first key's out-tangent to the
/// second's in-tangent, and the end keys' values held before the first key and after the last. Keys are shared
/// data and never change, so templates and their copies may hold the same curve.
/// </summary>
public sealed class AnimationCurve
{
    private readonly CurveKey[] keys;

    public AnimationCurve(params CurveKey[] keys)
    {
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>The curve's value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        int next = 1;
        while (next < keys.Length && keys[next].Time < time) next++;
        if (next == keys.Length) return keys[^1].Value;
        return Hermite(keys[next - 1], keys[next], time);
    }

    private static float Hermite(CurveKey a, CurveKey b, float time)
    {
        float span = b.Time - a.Time;
        float s = (time - a.Time) / span;
        float s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value
            + (s3 - 2f * s2 + s) * span * a.OutTangent
            + (-2f * s3 + 3f * s2) * b.Value
            + (s3 - s2) * span * b.InTangent;
    }
}
