namespace Dossier.Engine;

/// <summary>A state machine over part of the body. Layer 0 drives every joint; higher layers override the joints of their mask.</summary>
public sealed class AnimatorLayer
{
    internal AnimatorLayer(string name, float defaultWeight, IReadOnlySet<string>? mask)
    {
        Name = name;
        DefaultWeight = defaultWeight;
        Mask = mask;
    }

    public string Name { get; }
    public float DefaultWeight { get; }
    /// <summary>Joint names this layer may drive; null drives them all.</summary>
    public IReadOnlySet<string>? Mask { get; }
    public IReadOnlyList<AnimatorState> States => StateList;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => AnyStateList;
    public int DefaultState { get; internal set; }

    internal List<AnimatorState> StateList { get; } = new();
    internal List<AnimatorTransition> AnyStateList { get; } = new();
    /// <summary>Per controller joint: whether the mask lets this layer drive it.</summary>
    internal bool[] Drives { get; set; } = Array.Empty<bool>();

    public int IndexOfState(string name)
    {
        for (int i = 0; i < StateList.Count; i++)
            if (StateList[i].Name == name) return i;
        return -1;
    }
}
