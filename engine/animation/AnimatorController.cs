namespace Dossier.Engine;

/// <summary>
/// Shared, immutable animation data: parameters, layers, states and transitions, with every name
/// resolved to an index when it was built. Each <see cref="Animator"/> keeps its own playback state.
/// Make one with <see cref="Create"/>.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, int> parameterIndex = new();
    private readonly Dictionary<string, (int layer, int state)> stateIndex = new();

    internal AnimatorController(string name, AnimatorParameter[] parameters, AnimatorLayer[] layers)
    {
        Name = name;
        Parameters = parameters;
        Layers = layers;
        for (int i = 0; i < parameters.Length; i++) parameterIndex[parameters[i].Name] = i;
        var joints = new List<string>();
        var jointIndex = new Dictionary<string, int>();
        var events = new List<string>();
        var eventIndex = new Dictionary<string, int>();
        for (int l = 0; l < layers.Length; l++)
        for (int s = 0; s < layers[l].StateList.Count; s++)
        {
            var state = layers[l].StateList[s];
            stateIndex.TryAdd(state.Name, (l, s));
            if (state.Clip == null) continue;
            state.JointOfTrack = state.Clip.Tracks.Select(t => IndexOrAdd(joints, jointIndex, t.JointName)).ToArray();
            state.EventSlot = state.Clip.Events.Select(e => IndexOrAdd(events, eventIndex, e.Operation)).ToArray();
        }
        JointNames = joints.ToArray();
        EventNames = events.ToArray();
        AnimatesRotation = new bool[joints.Count];
        AnimatesPosition = new bool[joints.Count];
        AnimatesScale = new bool[joints.Count];
        foreach (var layer in layers)
        foreach (var state in layer.StateList)
            for (int t = 0; t < state.JointOfTrack.Length; t++)
            {
                var track = state.Clip!.Tracks[t];
                if (track.HasRotation) AnimatesRotation[state.JointOfTrack[t]] = true;
                if (track.HasPosition) AnimatesPosition[state.JointOfTrack[t]] = true;
                if (track.HasScale) AnimatesScale[state.JointOfTrack[t]] = true;
            }
        for (int l = 0; l < layers.Length; l++)
        {
            var mask = l == 0 ? null : layers[l].Mask;
            layers[l].Drives = JointNames.Select(j => mask == null || mask.Contains(j)).ToArray();
        }
    }

    public static AnimatorControllerBuilder Create(string name) => new(name);

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters { get; }
    public IReadOnlyList<AnimatorLayer> Layers { get; }
    /// <summary>Every joint a clip of this controller keys, in first-seen order: the rig an animator binds.</summary>
    public IReadOnlyList<string> JointNames { get; }
    /// <summary>Every timeline operation of this controller's clips, once each.</summary>
    public IReadOnlyList<string> EventNames { get; }
    /// <summary>Per joint: some clip keys its rotation (a prop keyed only by scale keeps the rotation its scripts give it).</summary>
    internal bool[] AnimatesRotation { get; }
    /// <summary>Per joint: some clip keys its position (only such joints have their local position written).</summary>
    internal bool[] AnimatesPosition { get; }
    /// <summary>Per joint: some clip keys its scale (only such joints have their local scale written).</summary>
    internal bool[] AnimatesScale { get; }

    /// <summary>Index of a parameter, or −1.</summary>
    public int IndexOfParameter(string name) => parameterIndex.TryGetValue(name, out int i) ? i : -1;

    /// <summary>Finds a state by name; with <paramref name="layer"/> −1 the first layer that holds it.</summary>
    public bool TryFindState(string name, int layer, out int layerIndex, out int stateIndex)
    {
        layerIndex = layer;
        stateIndex = -1;
        if (layer < 0)
        {
            if (!this.stateIndex.TryGetValue(name, out var found)) return false;
            (layerIndex, stateIndex) = found;
            return true;
        }
        if (layer >= Layers.Count) return false;
        stateIndex = Layers[layer].IndexOfState(name);
        return stateIndex >= 0;
    }

    private static int IndexOrAdd(List<string> names, Dictionary<string, int> index, string name)
    {
        if (index.TryGetValue(name, out int found)) return found;
        names.Add(name);
        index.Add(name, names.Count - 1);
        return names.Count - 1;
    }
}
