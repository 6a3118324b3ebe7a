using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// Where a sound stands for the listener (the active camera): quieter with distance beyond <see cref="NearDistance"/>,
/// and panned towards its side. A balance law, not equal power, so a sound in front is exactly as loud as before.
/// </summary>
public static class SoundSpace
{
    /// <summary>
    /// The chase camera's distance to the agent and a little more: the agent's own sounds and what it shoots just ahead
    /// stay at full level.
    /// </summary>
    public const float NearDistance = 14f;
    /// <summary>The farthest sound still keeps this much, so a gate shot far down the track is faint, not gone.</summary>
    public const float MinGain = 0.25f;
    /// <summary>A sound fully to one side still reaches the other ear this much quieter.</summary>
    public const float PanWidth = 0.75f;

    public static (float Left, float Right) Gains(Vector3 source, Transform? listener)
    {
        if (listener == null) return (1f, 1f);
        var delta = source - listener.Position;
        float distance = delta.Length();
        float level = Math.Clamp(NearDistance / MathF.Max(distance, NearDistance), MinGain, 1f);
        var local = Vector3.Transform(delta, Quaternion.Inverse(listener.Rotation));
        float pan = distance < 1e-3f ? 0f : Math.Clamp(local.X / MathF.Max(distance, 1f), -1f, 1f) * PanWidth;
        return (level * MathF.Min(1f, 1f - pan), level * MathF.Min(1f, 1f + pan));
    }
}
