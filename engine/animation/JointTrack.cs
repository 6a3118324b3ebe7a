using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// The keys of one joint in a clip: local rotations (slerped) and optional local positions and scales
/// (lerped), each kept sorted by time.
/// </summary>
public sealed class JointTrack
{
    private readonly List<Keyframe<Quaternion>> rotations = new();
    private readonly List<Keyframe<Vector3>> positions = new();
    private readonly List<Keyframe<Vector3>> scales = new();

    internal JointTrack(string jointName) => JointName = jointName;

    public string JointName { get; }
    public IReadOnlyList<Keyframe<Quaternion>> RotationKeys => rotations;
    public IReadOnlyList<Keyframe<Vector3>> PositionKeys => positions;
    public IReadOnlyList<Keyframe<Vector3>> ScaleKeys => scales;
    public bool HasRotation => rotations.Count > 0;
    public bool HasPosition => positions.Count > 0;
    public bool HasScale => scales.Count > 0;

    internal void AddRotation(float time, Quaternion rotation) =>
        Insert(rotations, new Keyframe<Quaternion>(time, Quaternion.Normalize(rotation)));

    internal void AddPosition(float time, Vector3 position) => Insert(positions, new Keyframe<Vector3>(time, position));

    internal void AddScale(float time, Vector3 scale) => Insert(scales, new Keyframe<Vector3>(time, scale));

    /// <summary>Rotation at <paramref name="time"/> seconds; a looping clip blends its last key back into its first.</summary>
    public Quaternion SampleRotation(float time, float length, bool loop)
    {
        if (rotations.Count == 0) return Quaternion.Identity;
        int i = Segment(rotations, time, length, loop, out float t);
        var a = rotations[i].Value;
        var b = rotations[(i + 1) % rotations.Count].Value;
        return t <= 0f ? a : Quaternion.Normalize(Quaternion.Slerp(a, b, t));
    }

    public Vector3 SamplePosition(float time, float length, bool loop) => Lerp(positions, time, length, loop, Vector3.Zero);

    public Vector3 SampleScale(float time, float length, bool loop) => Lerp(scales, time, length, loop, Vector3.One);

    private static Vector3 Lerp(List<Keyframe<Vector3>> keys, float time, float length, bool loop, Vector3 unkeyed)
    {
        if (keys.Count == 0) return unkeyed;
        int i = Segment(keys, time, length, loop, out float t);
        var a = keys[i].Value;
        var b = keys[(i + 1) % keys.Count].Value;
        return t <= 0f ? a : Vector3.Lerp(a, b, t);
    }

    /// <summary>Index of the key at or before <paramref name="time"/> and the blend factor toward the next one.</summary>
    private static int Segment<T>(List<Keyframe<T>> keys, float time, float length, bool loop, out float t) where T : struct
    {
        int last = keys.Count - 1;
        t = 0f;
        if (time <= keys[0].Time)
        {
            if (!loop || last == 0) return 0;
            // Before the first key of a loop: still on the wrap segment from the last key.
            float span = keys[0].Time + length - keys[last].Time;
            t = span > 1e-6f ? (time + length - keys[last].Time) / span : 0f;
            return last;
        }
        if (time >= keys[last].Time)
        {
            if (!loop || last == 0) return last;
            float span = keys[0].Time + length - keys[last].Time;
            t = span > 1e-6f ? Math.Clamp((time - keys[last].Time) / span, 0f, 1f) : 0f;
            return last;
        }
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        float gap = keys[hi].Time - keys[lo].Time;
        t = gap > 1e-6f ? (time - keys[lo].Time) / gap : 0f;
        return lo;
    }

    private static void Insert<T>(List<Keyframe<T>> keys, Keyframe<T> key) where T : struct
    {
        int i = keys.Count;
        while (i > 0 && keys[i - 1].Time > key.Time) i--;
        if (i > 0 && MathF.Abs(keys[i - 1].Time - key.Time) < 1e-6f) keys[i - 1] = key;
        else keys.Insert(i, key);
    }
}
