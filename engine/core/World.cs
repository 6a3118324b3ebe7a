using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// One running game: the scene's objects, the platform services, and the frame loop that drives them.
/// Hosts (the desktop window, the headless test host) own a world and call <see cref="Step"/> once a frame.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<(GameObject obj, double at)> timedDestroys = new();
    private readonly List<GameObject> roots = new();
    private long sequence;
    private long nextObjectId;
    private int buildDepth;
    private double lastSettingsFlush = double.NegativeInfinity;
    private bool settingsFlushAsked;

    public World(SavedSettings? settings = null, Log? log = null, IHapticsBackend? haptics = null, int seed = 0)
    {
        Log = log ?? new Log();
        Settings = settings ?? new SavedSettings();
        Random = new Rng(seed);
        Haptics = new Haptics(haptics);
        Objects = new ObjectRegistry();
        Behaviours = new BehaviourRegistry(this);
        Routines = new RoutineRunner(this);
        Physics = new PhysicsWorld(this);
        Animation = new AnimationSystem(this);
        Effects = new EffectsSystem(this);
        Rendering = new RenderRegistry();
        Audio = new AudioSystem(seed);
        Ui = new UiSystem(this);
        Scenes = new SceneManager(this);
        Latest = this;
    }

    /// <summary>The world made last: the one the process plays. Tests make many, one after another.</summary>
    public static World? Latest { get; private set; }

    public Time Time { get; } = new();
    public Input Input { get; } = new();
    public SavedSettings Settings { get; }
    public Log Log { get; }
    public Rng Random { get; }
    public Haptics Haptics { get; }
    public ObjectRegistry Objects { get; }
    public BehaviourRegistry Behaviours { get; }
    public RoutineRunner Routines { get; }
    public PhysicsWorld Physics { get; }
    public AnimationSystem Animation { get; }
    public EffectsSystem Effects { get; }
    public RenderRegistry Rendering { get; }
    public AudioSystem Audio { get; }
    public SceneManager Scenes { get; }
    public UiSystem Ui { get; }
    public RenderSettings RenderSettings { get; set; } = new();

    /// <summary>
    /// The game stands still: no game time passes and only scripts marked <see cref="RunsWhilePausedAttribute"/>
    /// tick; input, the UI, destroys and scene loads go on. A scene load ends a pause.
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>What the game asks of the window it runs in; the desktop host applies it.</summary>
    public Display Display { get; } = new();

    /// <summary>True while a scene builder runs: objects made then go live together when it ends.</summary>
    internal bool IsBuildingScene => buildDepth > 0;

    /// <summary>A line the player must read whatever the scene shows (progress that cannot be saved); null when all is well.</summary>
    public string? Notice { get; set; }

    /// <summary>
    /// Called at the end of a frame in which the settings changed (the desktop writes its file): at most once per
    /// <see cref="SettingsFlushInterval"/> of real time, and at once after <see cref="FlushSettings"/>.
    /// </summary>
    public Action<SavedSettings>? SettingsChanged { get; set; }

    /// <summary>Writing the file costs milliseconds; a killed game loses at most this much play.</summary>
    public const double SettingsFlushInterval = 1.0;

    /// <summary>
    /// The seconds <see cref="SettingsFlushInterval"/> is counted in: the frames' real time unless the host gives a
    /// clock of its own (the headless app gives the wall clock, since its frames pass many times faster than real time).
    /// </summary>
    public Func<double>? SettingsClock { get; set; }

    /// <summary>Asks for the changed settings to be handed on at the end of this frame, whenever they were last.</summary>
    public void FlushSettings() => settingsFlushAsked = true;

    internal long NextSequence() => ++sequence;

    /// <summary>Bumped whenever a transform changes parent, so caches of what lies above an object know to look again.</summary>
    internal int HierarchyEpoch { get; private set; }

    internal void HierarchyChanged() => HierarchyEpoch++;

    /// <summary>Creates an active scene object, optionally under a parent.</summary>
    public GameObject Create(string name, Transform? parent = null)
    {
        var go = CreateRaw(name, parent);
        go.RefreshLiveTree();
        return go;
    }

    /// <summary>Creates the root of a template: a tree that never takes part in the scene and is copied by <see cref="Instantiate(GameObject, Transform?)"/>.</summary>
    public GameObject CreateTemplate(string name)
    {
        var go = new GameObject(this, name, isTemplate: true) { Id = ++nextObjectId };
        return go;
    }

    internal GameObject CreateRaw(string name, Transform? parent)
    {
        var go = new GameObject(this, name, isTemplate: false) { Id = ++nextObjectId };
        if (parent != null) parent.AttachChildRaw(go.Transform);
        if (!go.IsTemplate) Objects.Add(go);
        return go;
    }

    public GameObject Instantiate(GameObject template, Transform? parent = null)
    {
        var copy = ObjectCloner.Clone(this, template, parent);
        if (parent == null) copy.Transform.CopyLocalFrom(template.Transform);
        copy.SourceTemplate = template;
        RegisterTree(copy);
        copy.RefreshLiveTree();
        return copy;
    }

    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = ObjectCloner.Clone(this, template, parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.SourceTemplate = template;
        RegisterTree(copy);
        copy.RefreshLiveTree();
        return copy;
    }

    /// <summary>Destroys the object at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (delay > 0f) timedDestroys.Add((obj, Time.TimeAsDouble + delay));
        else destroyQueue.Add(obj);
    }

    /// <summary>Destroys the object and its children now.</summary>
    public void DestroyImmediate(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.SetActiveSilently(false);
        obj.RefreshLiveTree();
        FinishDestroy(obj);
        obj.Transform.DetachFromParent();
    }

    /// <summary>Runs one frame: input, time, first-frame steps, physics, ticks, routines, animation, late ticks, destroys, settings (paused: input, the UI and the marked ticks only).</summary>
    public void Step(float realDelta)
    {
        Input.BeginFrame();
        bool paused = Paused;
        Time.BeginFrame(realDelta, paused);
        Ui.ProcessInput();
        Behaviours.Compact();
        Behaviours.RunPendingStarts();
        if (paused) Behaviours.RunUpdates(pausedOnly: true);
        else RunGameFrame();
        RunDestroys();
        Scenes.FinishFrame();
        Objects.Compact();
        FlushChangedSettings();
    }

    private void FlushChangedSettings()
    {
        double now = SettingsClock?.Invoke() ?? Time.UnscaledTime;
        if (!settingsFlushAsked && now - lastSettingsFlush < SettingsFlushInterval) return;
        settingsFlushAsked = false;
        if (!Settings.ConsumeChanged()) return;
        lastSettingsFlush = now;
        SaveSettings();
    }

    /// <summary>A failing save must not take the frame with it: the game plays on, and the save is tried again at the next change.</summary>
    private void SaveSettings()
    {
        try
        {
            SettingsChanged?.Invoke(Settings);
        }
        catch (Exception e)
        {
            Log.Exception("Saving the settings", e);
        }
    }

    private void RunGameFrame()
    {
        int steps = Time.ConsumeFixedSteps();
        for (int i = 0; i < steps; i++) Physics.Step(Time.FixedDeltaTime);
        Behaviours.RunUpdates(pausedOnly: false);
        Routines.Advance();
        Animation.Advance(Time.DeltaTime);
        Effects.Advance(Time.DeltaTime);
        Behaviours.RunLateUpdates();
    }

    /// <summary>Builds a scene: objects made inside <paramref name="build"/> go live together at its end.</summary>
    internal void BuildScene(Action<World> build)
    {
        buildDepth++;
        try
        {
            build(this);
        }
        catch (Exception e)
        {
            Log.Exception("Scene build", e);
        }
        finally
        {
            buildDepth--;
        }
        if (buildDepth > 0) return;
        roots.Clear();
        foreach (var go in Objects.Snapshot())
            if (go.Transform.Parent == null) roots.Add(go);
        foreach (var root in roots) root.RefreshLiveTree();
        roots.Clear();
    }

    /// <summary>Ends the session as quitting does: every object is destroyed, so its scripts see their OnDestroy.</summary>
    public void Shutdown() => DestroyAll();

    /// <summary>Destroys every scene object at once (used when a scene is replaced).</summary>
    internal void DestroyAll()
    {
        Paused = false;
        foreach (var go in Objects.Snapshot())
            if (go.Transform.Parent == null) DestroyImmediate(go);
        destroyQueue.Clear();
        timedDestroys.Clear();
        Objects.Compact();
        Behaviours.Compact();
    }

    private void RegisterTree(GameObject go)
    {
        if (!go.IsRegistered && !go.IsTemplate) Objects.Add(go);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) RegisterTree(children[i].GameObject);
    }

    private void RunDestroys()
    {
        double now = Time.TimeAsDouble;
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (timedDestroys[i].at > now) continue;
            var obj = timedDestroys[i].obj;
            timedDestroys.RemoveAt(i);
            destroyQueue.Add(obj);
        }
        if (destroyQueue.Count == 0) return;
        // An object queued twice goes once: the second destroy finds it destroyed.
        for (int i = 0; i < destroyQueue.Count; i++) DestroyImmediate(destroyQueue[i]);
        destroyQueue.Clear();
    }

    private void FinishDestroy(GameObject obj)
    {
        var children = obj.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--) FinishDestroy(children[i].GameObject);
        obj.IsDestroyed = true;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++) components[i].RefreshLive();
        for (int i = 0; i < components.Count; i++) components[i].OnDestroyed();
        Objects.Remove(obj);
    }
}
