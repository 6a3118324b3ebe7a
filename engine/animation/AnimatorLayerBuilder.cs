/*
 * Records a layer's states and transitions by name, then turns them into an AnimatorLayer whose
 * links are list indices. Build adds all states before it resolves the default state and the
 * transitions, so a transition may name a state declared after it. Mistakes go into the shared
 * problems list instead of being thrown here; the controller builder throws once every layer has
 * been built, so a layer with unresolved indices never reaches a controller.
 */
namespace Dossier.Engine;

/// <summary>Describes one layer's states and transitions by name. The first state is the default unless set.</summary>
public sealed class AnimatorLayerBuilder
{
    private readonly List<(string name, AnimationClip? clip, float speed, string? speedParameter, bool? loop)> states = new();
    /// <summary>
    /// A null from marks an any-state transition.
    /// </summary>
    private readonly List<(string? from, string to, AnimatorTransitionBuilder transition)> transitions = new();
    private string? defaultState;

    internal AnimatorLayerBuilder(string name, float weight, IReadOnlySet<string>? mask)
    {
        Name = name;
        Weight = weight;
        Mask = mask;
    }

    internal string Name { get; }
    internal float Weight { get; }
    internal IReadOnlySet<string>? Mask { get; }

    /// <param name="speedParameter">A float parameter that multiplies <paramref name="speed"/>.</param>
    /// <param name="loop">Overrides the clip's own loop flag.</param>
    public AnimatorLayerBuilder State(string name, AnimationClip? clip, float speed = 1f, string? speedParameter = null, bool? loop = null)
    {
        states.Add((name, clip, speed, speedParameter, loop));
        return this;
    }

    public AnimatorLayerBuilder DefaultState(string name)
    {
        defaultState = name;
        return this;
    }

    public AnimatorLayerBuilder Transition(string from, string to, Action<AnimatorTransitionBuilder> build) => AddTransition(from, to, build);

    /// <summary>A transition checked whatever state the layer is in, before the state's own.</summary>
    public AnimatorLayerBuilder FromAnyState(string to, Action<AnimatorTransitionBuilder> build) => AddTransition(null, to, build);

    internal AnimatorLayer Build(Func<string, AnimatorParameter?> findParameter, Func<string, int> indexOfParameter, List<string> problems)
    {
        var layer = new AnimatorLayer(Name, Weight, Mask);
        foreach (var (name, clip, speed, speedParameter, loop) in states)
        {
            // A duplicate is reported but still added; lookups by name return the first.
            if (layer.IndexOfState(name) >= 0) problems.Add($"layer '{Name}': state '{name}' is defined twice");
            // −1 means no speed parameter, and the animator then uses a factor of 1.
            int speedIndex = -1;
            if (speedParameter != null)
            {
                var p = findParameter(speedParameter);
                if (p is not { Type: AnimatorParameterType.Float })
                    problems.Add($"layer '{Name}', state '{name}': speed parameter '{speedParameter}' is not a float parameter");
                else speedIndex = indexOfParameter(speedParameter);
            }
            // The explicit loop flag wins, then the clip's own; a state with neither plays once.
            layer.StateList.Add(new AnimatorState(name, clip, speed, speedIndex, loop ?? clip?.Loop ?? false));
        }
        if (layer.StateList.Count == 0) problems.Add($"layer '{Name}' has no states");
        // An unknown default resolves to −1 and is raised to 0, with the problem already recorded.
        layer.DefaultState = defaultState == null ? 0 : Math.Max(Resolve(layer, defaultState, problems, "default state"), 0);
        foreach (var (from, to, builder) in transitions)
        {
            string where = $"layer '{Name}', transition {from ?? "any state"} -> {to}";
            int destination = Resolve(layer, to, problems, where);
            // The destination may be −1 here; building goes on so that further mistakes are
            // collected too.
            var transition = builder.Build(destination, findParameter, indexOfParameter,
                state => Resolve(layer, state, problems, where), problems, where);
            if (from == null)
            {
                // Declaration order is priority: the animator takes the first transition that
                // passes.
                layer.AnyStateList.Add(transition);
                continue;
            }
            if (builder.HasExceptions) problems.Add($"{where}: Except applies to any-state transitions only");
            int source = Resolve(layer, from, problems, where);
            // With an unknown source there is no state to attach to, and Resolve has already
            // reported it.
            if (source >= 0) layer.StateList[source].TransitionList.Add(transition);
        }
        return layer;
    }

    private int Resolve(AnimatorLayer layer, string state, List<string> problems, string where)
    {
        int i = layer.IndexOfState(state);
        if (i < 0) problems.Add($"{where}: layer '{Name}' has no state '{state}'");
        return i;
    }

    private AnimatorLayerBuilder AddTransition(string? from, string to, Action<AnimatorTransitionBuilder> build)
    {
        // The callback runs at once, but the names it gives are resolved only in Build.
        var t = new AnimatorTransitionBuilder();
        build(t);
        transitions.Add((from, to, t));
        return this;
    }
}
