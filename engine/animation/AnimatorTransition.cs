namespace Dossier.Engine;

/// <summary>
/// A move from one state (or any state) to another: taken when every condition holds and, if it has an
/// exit time, when playback crosses that normalized time. The change crossfades over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(int destination, AnimatorCondition[] conditions, float? exitTime, float duration, bool canTransitionToSelf,
        int[] excludedStates)
    {
        Destination = destination;
        ConditionArray = conditions;
        HasExitTime = exitTime.HasValue;
        ExitTime = exitTime ?? 0f;
        Duration = MathF.Max(duration, 0f);
        CanTransitionToSelf = canTransitionToSelf;
        ExcludedStateArray = excludedStates;
    }

    /// <summary>Index of the destination state in its layer.</summary>
    public int Destination { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => ConditionArray;
    public bool HasExitTime { get; }
    public float ExitTime { get; }
    public float Duration { get; }
    /// <summary>For any-state transitions: whether one may restart the state the layer is already in.</summary>
    public bool CanTransitionToSelf { get; }
    /// <summary>For any-state transitions: indices of the states it never leaves.</summary>
    public IReadOnlyList<int> ExcludedStates => ExcludedStateArray;

    internal AnimatorCondition[] ConditionArray { get; }
    internal int[] ExcludedStateArray { get; }

    internal bool Excludes(int state)
    {
        foreach (int s in ExcludedStateArray)
            if (s == state) return true;
        return false;
    }
}
