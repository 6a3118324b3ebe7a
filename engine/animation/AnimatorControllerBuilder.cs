namespace Dossier.Engine;

/// <summary>
/// Fluent description of a controller: parameters, then layers with their states and transitions.
/// <see cref="Build"/> resolves every name once and throws with the full list of mistakes, so a bad
/// controller fails where content is written rather than mid-game.
/// </summary>
public sealed class AnimatorControllerBuilder
{
    private readonly string name;
    private readonly List<AnimatorParameter> parameters = new();
    private readonly List<AnimatorLayerBuilder> layers = new();

    public AnimatorControllerBuilder(string name) => this.name = name;

    public AnimatorControllerBuilder Trigger(string parameter) => Add(parameter, AnimatorParameterType.Trigger, 0f);

    public AnimatorControllerBuilder Float(string parameter, float defaultValue = 0f) =>
        Add(parameter, AnimatorParameterType.Float, defaultValue);

    public AnimatorControllerBuilder Bool(string parameter, bool defaultValue = false) =>
        Add(parameter, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    /// <param name="weight">The layer's starting weight (layer 0 always plays at full weight).</param>
    /// <param name="mask">Joint names the layer may drive; null lets it drive every joint.</param>
    public AnimatorControllerBuilder Layer(string layer, Action<AnimatorLayerBuilder> build, float weight = 1f, IEnumerable<string>? mask = null)
    {
        var b = new AnimatorLayerBuilder(layer, weight, mask == null ? null : new HashSet<string>(mask));
        build(b);
        layers.Add(b);
        return this;
    }

    public AnimatorController Build()
    {
        var problems = new List<string>();
        var byName = new Dictionary<string, int>();
        for (int i = 0; i < parameters.Count; i++)
            if (!byName.TryAdd(parameters[i].Name, i)) problems.Add($"parameter '{parameters[i].Name}' is defined twice");
        AnimatorParameter? Find(string p) => byName.TryGetValue(p, out int i) ? parameters[i] : null;
        int IndexOf(string p) => byName[p];
        var built = layers.Select(l => l.Build(Find, IndexOf, problems)).ToArray();
        if (built.Length == 0) problems.Add("a controller needs at least one layer");
        if (problems.Count > 0)
            throw new ArgumentException($"Animator controller '{name}': " + string.Join("; ", problems));
        return new AnimatorController(name, parameters.ToArray(), built);
    }

    private AnimatorControllerBuilder Add(string parameter, AnimatorParameterType type, float value)
    {
        parameters.Add(new AnimatorParameter(parameter, type, value));
        return this;
    }
}
