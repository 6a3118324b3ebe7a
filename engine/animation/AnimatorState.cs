namespace Dossier.Engine;

/// <summary>A state of a layer: a clip played at a speed, optionally scaled by a float parameter, and the transitions out of it.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, float speed, int speedParameter, bool loop)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        SpeedParameter = speedParameter;
        Loop = loop;
    }

    public string Name { get; }
    /// <summary>A state without a clip drives no joints: on an upper layer it lets the lower layers show.</summary>
    public AnimationClip? Clip { get; }
    public float Speed { get; }
    /// <summary>Index of the float parameter that multiplies <see cref="Speed"/>, or −1.</summary>
    public int SpeedParameter { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimatorTransition> Transitions => TransitionList;

    /// <summary>Seconds one pass of the state takes at speed 1.</summary>
    public float Length => Clip?.Length ?? 1f;

    internal List<AnimatorTransition> TransitionList { get; } = new();
    /// <summary>For each track of the clip, the controller joint it drives.</summary>
    internal int[] JointOfTrack { get; set; } = Array.Empty<int>();
    /// <summary>For each event of the clip, the index of its operation in the controller's event names.</summary>
    internal int[] EventSlot { get; set; } = Array.Empty<int>();
}
