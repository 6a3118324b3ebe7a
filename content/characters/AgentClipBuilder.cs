using Dossier.Engine;

namespace Dossier.Content;

/// <summary>Makes agent clips from poses: sampled cycles for the loops, hand-placed keys for the one-shots.</summary>
public static class AgentClipBuilder
{
    /// <summary>A loop keyed at <paramref name="samples"/> even steps; the last step blends back into the first.</summary>
    public static AnimationClip Cycle(string name, float length, int samples, bool fullBody, Action<AgentPoseKey> pose)
    {
        var clip = new AnimationClip(name, length, loop: true);
        for (int i = 0; i < samples; i++)
        {
            float phase = (float)i / samples;
            var key = new AgentPoseKey(phase * length, phase);
            pose(key);
            key.WriteTo(clip, fullBody);
        }
        return clip;
    }

    /// <summary>A clip keyed at the given times in seconds.</summary>
    public static AnimationClip Keys(string name, float length, bool loop, bool fullBody,
        params (float time, Action<AgentPoseKey> pose)[] keys)
    {
        var clip = new AnimationClip(name, length, loop);
        foreach (var (time, pose) in keys)
        {
            var key = new AgentPoseKey(time, time / length);
            pose(key);
            key.WriteTo(clip, fullBody);
        }
        return clip;
    }
}
