namespace Dossier.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the rig under its object. Scripts set parameters and
/// play states; once a frame the animation system advances the layers, takes transitions, fires the
/// timeline events crossed and poses the joints. Joints and event methods are found by name once, on
/// the first frame after the animator goes live (or on <see cref="Rebind"/>), never per frame.
/// While a layer crossfades, its current state is the one it fades into.
/// </summary>
public sealed class Animator : Component
{
    private const int MaxEventPassesPerFrame = 16;

    /// <summary>A clip plays at most this many times its own speed, far past any speed the game builds up.</summary>
    public const double MaxSpeed = 1000;
    private AnimatorController? controller;
    private float[] values = Array.Empty<float>();
    // A trigger consumed during a frame is cleared at the frame's end, unless it was set again meanwhile.
    private int[] setCount = Array.Empty<int>();
    private int[] consumedAt = Array.Empty<int>();
    private bool anyConsumed;
    private AnimatorLayerPlayback[] layers = Array.Empty<AnimatorLayerPlayback>();
    private Action?[] eventActions = Array.Empty<Action?>();
    private AnimatorRig? rig;
    private HashSet<string>? warned;
    private HashSet<int>? warnedLayers;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            controller = value;
            ResetPlayback();
        }
    }

    /// <summary>Playback speed of every layer.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Kept for the scripts that switch it; the rig's root is never moved by the clips.</summary>
    public bool ApplyRootMotion { get; set; }

    public int LayerCount => layers.Length;

    internal bool Registered { get; set; }
    internal bool InSystemList { get; set; }
    /// <summary>How many times joints and events were looked up by name.</summary>
    internal int BindCount { get; private set; }

    public void SetTrigger(string name)
    {
        int i = Parameter(name, AnimatorParameterType.Trigger);
        if (i < 0) return;
        values[i] = 1f;
        setCount[i]++;
    }

    public void ResetTrigger(string name)
    {
        int i = Parameter(name, AnimatorParameterType.Trigger);
        if (i >= 0) values[i] = 0f;
    }

    public bool GetTrigger(string name)
    {
        int i = Parameter(name, AnimatorParameterType.Trigger);
        return i >= 0 && values[i] != 0f;
    }

    public void SetFloat(string name, float value)
    {
        int i = Parameter(name, AnimatorParameterType.Float);
        if (i >= 0) values[i] = value;
    }

    public float GetFloat(string name)
    {
        int i = Parameter(name, AnimatorParameterType.Float);
        return i >= 0 ? values[i] : 0f;
    }

    public void SetBool(string name, bool value)
    {
        int i = Parameter(name, AnimatorParameterType.Bool);
        if (i >= 0) values[i] = value ? 1f : 0f;
    }

    public bool GetBool(string name)
    {
        int i = Parameter(name, AnimatorParameterType.Bool);
        return i >= 0 && values[i] != 0f;
    }

    /// <summary>Weight of an upper layer in [0, 1]. The base layer always plays at full weight.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (CheckLayer(layer) && layer > 0) layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    public float GetLayerWeight(int layer)
    {
        if (!CheckLayer(layer)) return 0f;
        return layer == 0 ? 1f : layers[layer].Weight;
    }

    public int GetLayerIndex(string name)
    {
        for (int i = 0; i < layers.Length; i++)
            if (controller!.Layers[i].Name == name) return i;
        if (FirstWarning(name)) Warn($"has no layer '{name}'");
        return -1;
    }

    /// <summary>
    /// Switches a layer to a state at once, at a normalized time, cancelling any crossfade. With
    /// <paramref name="layer"/> −1 the first layer holding the state. Events between the old and new
    /// time do not fire; one lying exactly at the new time fires on the next advance.
    /// </summary>
    public void Play(string state, int layer = -1, float normalizedTime = 0f)
    {
        if (controller == null || !controller.TryFindState(state, layer, out int l, out int s))
        {
            if (FirstWarning(state)) Warn(layer < 0 ? $"has no state '{state}'" : $"has no state '{state}' in layer {layer}");
            return;
        }
        var p = layers[l];
        p.StopFade();
        p.Enter(s, Math.Max(normalizedTime, 0f) * (double)controller.Layers[l].StateList[s].Length);
    }

    public string GetCurrentStateName(int layer) => CheckLayer(layer) ? CurrentState(layer).Name : "";

    public bool IsInState(int layer, string name) => CheckLayer(layer) && CurrentState(layer).Name == name;

    /// <summary>Passes through the current state: 0.5 halfway through the first, above 1 once a loop has wrapped.</summary>
    public float GetNormalizedTime(int layer) =>
        CheckLayer(layer) ? (float)(layers[layer].Time / CurrentState(layer).Length) : 0f;

    /// <summary>
    /// Starts afresh as a new copy starts: every layer in its first state from its start at its first weight, the
    /// parameters at their defaults, the layers' poses at rest. For copies that are shown again; allocates nothing.
    /// </summary>
    public void Restart()
    {
        if (controller == null) return;
        var parameters = controller.Parameters;
        for (int i = 0; i < parameters.Count; i++)
        {
            values[i] = parameters[i].DefaultValue;
            setCount[i] = 0;
            consumedAt[i] = -1;
        }
        anyConsumed = false;
        for (int l = 0; l < layers.Length; l++)
        {
            var p = layers[l];
            p.StopFade();
            p.Weight = controller.Layers[l].DefaultWeight;
            p.Enter(controller.Layers[l].DefaultState, 0d);
            rig?.CopyRestInto(p.Result);
        }
    }

    /// <summary>Finds the joints and the event methods again, for rigs or scripts added after the first frame.</summary>
    public void Rebind()
    {
        if (controller == null || GameObject == null) return;
        BindCount++;
        rig = new AnimatorRig(controller, Transform, World.Log);
        foreach (var p in layers) rig.CopyRestInto(p.Result);
        var names = controller.EventNames;
        eventActions = new Action?[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            eventActions[i] = AnimationEventBinder.Bind(GameObject, names[i]);
            if (eventActions[i] == null)
                World.Log.Debug($"Animator on '{Name}': no script method '{names[i]}' for its animation event; skipped");
        }
    }

    protected internal override void OnBecameLive() => World.Animation.Register(this);

    protected internal override void OnBecameUnlive() => World.Animation.Unregister(this);

    protected internal override void OnCloned()
    {
        // The copy shares nothing with its template's playback: start it fresh on its own rig.
        Registered = InSystemList = false;
        warned = null;
        warnedLayers = null;
        ResetPlayback();
    }

    internal void Advance(float dt)
    {
        if (controller == null) return;
        if (rig == null) Rebind();
        double step = dt * BoundedSpeed(Speed);
        for (int l = 0; l < layers.Length; l++)
        {
            StepLayer(l, step);
            if (!Registered) return;
        }
        ReleaseConsumedTriggers();
        rig!.Pose(layers);
    }

    private void StepLayer(int l, double step)
    {
        var layer = controller!.Layers[l];
        var p = layers[l];
        var state = layer.StateList[p.State];
        double length = state.Length;
        double before = p.Time / length;
        bool fromStart = p.EnterFromStart;
        p.EnterFromStart = false;
        p.Time += step * StateSpeed(state);
        if (p.From >= 0) p.FromTime += step * StateSpeed(layer.StateList[p.From]);
        if (p.IsFading)
        {
            p.FadeElapsed += (float)step;
            if (p.FadeElapsed >= p.FadeDuration) p.StopFade();
        }
        double now = p.Time / length;
        // A layer weighed out shows nothing, so its events (a second gun's shots) stay silent too.
        bool heard = l == 0 || p.Weight > 0f;
        if (heard && !FireEvents(p, state, before, now, fromStart)) return;
        TakeTransition(layer, p, state, before, now);
    }

    private double StateSpeed(AnimatorState state)
    {
        float k = state.SpeedParameter >= 0 ? values[state.SpeedParameter] : 1f;
        return BoundedSpeed(state.Speed * k);
    }

    /// <summary>
    /// Speeds run from 0 to <see cref="MaxSpeed"/>, and one that is not a number stands still: a speed stat grown without
    /// bound (a saved fire rate of 1e17) would otherwise push a clip's clock where one more pass no longer moves it.
    /// </summary>
    private static double BoundedSpeed(double speed) => double.IsNaN(speed) ? 0 : Math.Clamp(speed, 0, MaxSpeed);

    /// <summary>Fires the events in (before, now], or [before, now] right after entering; false when an event changed the layer's state or stopped the animator.</summary>
    private bool FireEvents(AnimatorLayerPlayback p, AnimatorState state, double before, double now, bool fromStart)
    {
        var events = state.Clip?.Events;
        if (events == null || events.Count == 0) return true;
        int serial = p.Serial;
        double first = state.Loop ? Math.Floor(before) : 0;
        double last = state.Loop ? Math.Floor(now) : 0;
        first = Math.Max(first, last - MaxEventPassesPerFrame);
        for (double pass = first; pass <= last; pass++)
        for (int i = 0; i < events.Count; i++)
        {
            double at = pass + events[i].NormalizedTime;
            bool after = fromStart ? at >= before - 1e-6 : at > before;
            if (!after || at > now) continue;
            Invoke(state.EventSlot[i]);
            if (p.Serial != serial || !Registered) return false;
        }
        return true;
    }

    private void Invoke(int slot)
    {
        var action = eventActions[slot];
        if (action == null) return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            World.Log.Exception($"Animation event '{controller!.EventNames[slot]}' on '{Name}'", e);
        }
    }

    private void TakeTransition(AnimatorLayer layer, AnimatorLayerPlayback p, AnimatorState state, double before, double now)
    {
        foreach (var t in layer.AnyStateList)
        {
            if ((t.Destination == p.State && !t.CanTransitionToSelf) || t.Excludes(p.State)) continue;
            if (Passes(t, state, before, now))
            {
                Take(p, t);
                return;
            }
        }
        foreach (var t in state.TransitionList)
        {
            if (Passes(t, state, before, now))
            {
                Take(p, t);
                return;
            }
        }
    }

    private bool Passes(AnimatorTransition t, AnimatorState state, double before, double now)
    {
        if (t.HasExitTime && !ExitReached(t.ExitTime, state.Loop, before, now)) return false;
        foreach (var c in t.ConditionArray)
        {
            float v = values[c.Parameter];
            bool holds = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.Threshold,
                _ => v < c.Threshold,
            };
            if (!holds) return false;
        }
        return true;
    }

    /// <summary>A single pass waits until its exit time; a loop leaves each time a pass crosses it.</summary>
    private static bool ExitReached(float exitTime, bool loop, double before, double now)
    {
        if (now < exitTime) return false;
        return !loop || Math.Floor(now - exitTime) > Math.Floor(before - exitTime);
    }

    private void Take(AnimatorLayerPlayback p, AnimatorTransition t)
    {
        foreach (var c in t.ConditionArray)
        {
            if (controller!.Parameters[c.Parameter].Type != AnimatorParameterType.Trigger) continue;
            consumedAt[c.Parameter] = setCount[c.Parameter];
            anyConsumed = true;
        }
        p.BeginFade(t.Duration);
        p.Enter(t.Destination, 0);
    }

    private void ReleaseConsumedTriggers()
    {
        if (!anyConsumed) return;
        anyConsumed = false;
        for (int i = 0; i < consumedAt.Length; i++)
        {
            if (consumedAt[i] < 0) continue;
            if (consumedAt[i] == setCount[i]) values[i] = 0f;
            consumedAt[i] = -1;
        }
    }

    private AnimatorState CurrentState(int layer) => controller!.Layers[layer].StateList[layers[layer].State];

    private void ResetPlayback()
    {
        rig = null;
        eventActions = Array.Empty<Action?>();
        anyConsumed = false;
        if (controller == null)
        {
            values = Array.Empty<float>();
            setCount = consumedAt = Array.Empty<int>();
            layers = Array.Empty<AnimatorLayerPlayback>();
            return;
        }
        var parameters = controller.Parameters;
        values = parameters.Select(p => p.DefaultValue).ToArray();
        setCount = new int[parameters.Count];
        consumedAt = Enumerable.Repeat(-1, parameters.Count).ToArray();
        layers = Enumerable.Range(0, controller.Layers.Count).Select(l => new AnimatorLayerPlayback(controller, l)).ToArray();
    }

    private int Parameter(string name, AnimatorParameterType type)
    {
        int i = controller?.IndexOfParameter(name) ?? -1;
        if (i >= 0 && controller!.Parameters[i].Type == type) return i;
        if (FirstWarning(name)) Warn($"has no {type} parameter '{name}'");
        return -1;
    }

    private bool CheckLayer(int layer)
    {
        if ((uint)layer < (uint)layers.Length) return true;
        warnedLayers ??= new HashSet<int>();
        if (warnedLayers.Add(layer)) Warn($"has no layer {layer}");
        return false;
    }

    /// <summary>Bad names are logged once each, so a script calling one every frame does not flood the log.</summary>
    private bool FirstWarning(string name)
    {
        warned ??= new HashSet<string>();
        return warned.Add(name);
    }

    private void Warn(string problem)
    {
        if (GameObject != null) World.Log.Warning($"Animator on '{Name}' {problem}; ignored");
    }
}
