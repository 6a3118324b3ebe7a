/*
 * Collects the parts of one transition through chained calls, then Build turns the names into
 * indices. Condition calls accumulate and must all hold together, while a repeated AtExitTime,
 * Fade or Except replaces the earlier value. Mistakes in parameters are not thrown but added to
 * the caller's problem list, so one pass can report several.
 */
namespace Dossier.Engine;

/// <summary>Describes a transition by names; the controller builder resolves them.</summary>
public sealed class AnimatorTransitionBuilder
{
    private readonly List<(string parameter, AnimatorConditionMode mode, float threshold)> conditions = new();
    /// <summary>
    /// Null means no exit time, which differs from 0, a valid exit time at the very start.
    /// </summary>
    private float? exitTime;
    private float duration = 0.1f;
    private bool allowSelf;
    private string[] except = Array.Empty<string>();

    /// <summary>Requires the trigger; taking the transition consumes it.</summary>
    public AnimatorTransitionBuilder OnTrigger(string trigger) => Add(trigger, AnimatorConditionMode.If, 0f);

    public AnimatorTransitionBuilder WhenGreater(string parameter, float threshold) =>
        Add(parameter, AnimatorConditionMode.Greater, threshold);

    public AnimatorTransitionBuilder WhenLess(string parameter, float threshold) =>
        Add(parameter, AnimatorConditionMode.Less, threshold);

    /// <summary>
    /// Uses the same mode as OnTrigger; only the parameter's declared type tells a bool test from a
    /// trigger.
    /// </summary>
    public AnimatorTransitionBuilder WhenTrue(string parameter) => Add(parameter, AnimatorConditionMode.If, 0f);

    public AnimatorTransitionBuilder WhenFalse(string parameter) => Add(parameter, AnimatorConditionMode.IfNot, 0f);

    /// <summary>Waits until playback reaches this normalized time (1 = the end of the clip; each pass for a loop).</summary>
    public AnimatorTransitionBuilder AtExitTime(float normalizedTime = 1f)
    {
        exitTime = MathF.Max(normalizedTime, 0f);
        return this;
    }

    /// <summary>Crossfade duration in seconds (0.1 unless set).</summary>
    public AnimatorTransitionBuilder Fade(float seconds)
    {
        // Stored as given; the AnimatorTransition constructor raises a negative value to 0, and
        // BeginFade treats 0 as a switch without a crossfade.
        duration = seconds;
        return this;
    }

    /// <summary>Lets an any-state transition restart the state the layer is already in.</summary>
    public AnimatorTransitionBuilder AllowSelf()
    {
        allowSelf = true;
        return this;
    }

    /// <summary>Keeps an any-state transition from leaving these states (their own transitions still apply).</summary>
    public AnimatorTransitionBuilder Except(params string[] states)
    {
        except = states;
        return this;
    }

    internal bool HasExceptions => except.Length > 0;

    /// <summary>
    /// Resolves the names through the caller's lookups and returns a transition even when it has
    /// added problems, so the caller must check the list before using the result. The builder
    /// itself is not changed.
    /// </summary>
    internal AnimatorTransition Build(int destination, Func<string, AnimatorParameter?> findParameter,
        Func<string, int> indexOfParameter, Func<string, int> resolveState, List<string> problems, string where)
    {
        var resolved = new AnimatorCondition[conditions.Count];
        for (int i = 0; i < conditions.Count; i++)
        {
            var (name, mode, threshold) = conditions[i];
            var p = findParameter(name);
            if (p == null) problems.Add($"{where}: unknown parameter '{name}'");
            else if (!Fits(p.Type, mode)) problems.Add($"{where}: {mode} does not apply to {p.Type} parameter '{name}'");
            // An unknown parameter gets index −1 but keeps its place, so checking goes on to the
            // remaining conditions.
            resolved[i] = new AnimatorCondition(name, p == null ? -1 : indexOfParameter(name), mode, threshold);
        }
        // With neither, nothing would hold the transition back, since an empty set of conditions
        // is always met.
        if (conditions.Count == 0 && exitTime == null) problems.Add($"{where}: needs a condition or an exit time");
        // Names that resolve to a negative index are dropped here without adding a problem.
        var excluded = except.Select(resolveState).Where(i => i >= 0).ToArray();
        return new AnimatorTransition(destination, resolved, exitTime, duration, allowSelf, excluded);
    }

    /// <summary>
    /// A trigger can only be tested as set, a bool either way, and a float only by comparison, so
    /// WhenFalse on a trigger or WhenGreater on a bool is reported.
    /// </summary>
    private static bool Fits(AnimatorParameterType type, AnimatorConditionMode mode) => type switch
    {
        AnimatorParameterType.Trigger => mode == AnimatorConditionMode.If,
        AnimatorParameterType.Bool => mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot,
        _ => mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
    };

    private AnimatorTransitionBuilder Add(string parameter, AnimatorConditionMode mode, float threshold)
    {
        conditions.Add((parameter, mode, threshold));
        return this;
    }
}
