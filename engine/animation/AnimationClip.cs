using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// Keyframed local rotations (and optional positions and scales) of named joints over <see cref="Length"/>
/// seconds, plus timeline events. Clips are shared data: build them once, sample them from many animators.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<JointTrack> tracks = new();
    private readonly List<AnimationEvent> events = new();

    /// <summary>The joint name that means the animator's own object, whatever it is called (UI and prop pop-ins).</summary>
    public const string Self = ".";

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = MathF.Max(length, 1e-3f);
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<JointTrack> Tracks => tracks;
    /// <summary>Sorted by normalized time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Keys a joint's local rotation, as Euler degrees (z, then x, then y), at <paramref name="time"/> seconds.</summary>
    public AnimationClip Rotate(string joint, float time, Vector3 eulerDegrees) => Rotate(joint, time, Rotations.Euler(eulerDegrees));

    public AnimationClip Rotate(string joint, float time, Quaternion rotation)
    {
        Track(joint).AddRotation(ClampTime(time), rotation);
        return this;
    }

    public AnimationClip Move(string joint, float time, Vector3 localPosition)
    {
        Track(joint).AddPosition(ClampTime(time), localPosition);
        return this;
    }

    public AnimationClip Scale(string joint, float time, Vector3 localScale)
    {
        Track(joint).AddScale(ClampTime(time), localScale);
        return this;
    }

    /// <summary>Calls <paramref name="operation"/> when playback crosses <paramref name="normalizedTime"/> (0..1).</summary>
    public AnimationClip AddEvent(float normalizedTime, string operation)
    {
        var e = new AnimationEvent(Math.Clamp(normalizedTime, 0f, 1f), operation);
        int i = events.Count;
        while (i > 0 && events[i - 1].NormalizedTime > e.NormalizedTime) i--;
        events.Insert(i, e);
        return this;
    }

    public JointTrack? FindTrack(string joint)
    {
        foreach (var t in tracks)
            if (t.JointName == joint) return t;
        return null;
    }

    /// <summary>Writes the keyed joints of this clip at <paramref name="time"/> seconds into <paramref name="pose"/>; others are left as they are.</summary>
    public void Sample(float time, AnimationPose pose)
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            int j = pose.IndexOf(tracks[i].JointName);
            if (j >= 0) SampleTrack(i, time, Loop, pose, j);
        }
    }

    /// <summary>Samples with a precomputed track → joint map (−1 skips a track); the per-frame path.</summary>
    internal void Sample(float time, bool loop, AnimationPose pose, int[] jointOfTrack)
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            int j = jointOfTrack[i];
            if (j >= 0) SampleTrack(i, time, loop, pose, j);
        }
    }

    private void SampleTrack(int track, float time, bool loop, AnimationPose pose, int joint)
    {
        var t = tracks[track];
        float local = loop ? Wrap(time) : Math.Clamp(time, 0f, Length);
        if (t.HasRotation) pose.Rotations[joint] = t.SampleRotation(local, Length, loop);
        if (t.HasPosition) pose.Positions[joint] = t.SamplePosition(local, Length, loop);
        if (t.HasScale) pose.Scales[joint] = t.SampleScale(local, Length, loop);
    }

    private float Wrap(float time)
    {
        float t = time % Length;
        return t < 0f ? t + Length : t;
    }

    private float ClampTime(float time) => Math.Clamp(time, 0f, Length);

    private JointTrack Track(string joint)
    {
        var existing = FindTrack(joint);
        if (existing != null) return existing;
        var track = new JointTrack(joint);
        tracks.Add(track);
        return track;
    }
}
