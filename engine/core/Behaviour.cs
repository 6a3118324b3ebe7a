using System.Collections;
using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// A script. The engine calls <see cref="Awake"/> and <see cref="OnEnable"/> when it goes live,
/// <see cref="Start"/> once at the beginning of the next frame, then <see cref="Update"/> and
/// <see cref="LateUpdate"/> every frame, and the trigger handlers on contact.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Awoken;
    internal bool Started;
    internal bool PendingStart;
    internal bool InTickList;
    internal bool Ticking;
    internal bool RunsWhilePaused;

    // Platform services, reached through the object's world.
    public Time Time => World.Time;
    public Input Input => World.Input;
    public SavedSettings Settings => World.Settings;
    public Log Log => World.Log;
    public Rng Random => World.Random;
    public Haptics Haptics => World.Haptics;
    public PhysicsWorld Physics => World.Physics;
    public SceneManager Scenes => World.Scenes;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnCollisionEnter(Collider other) { }

    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();

    // Contact messages from the physics step, which logs a failing handler and goes on.
    internal void SendTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void SendTriggerExit(Collider other) => OnTriggerExit(other);
    internal void SendCollisionEnter(Collider other) => OnCollisionEnter(other);

    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(Routine? handle) => handle?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public GameObject Instantiate(GameObject template, Transform? parent = null) =>
        World.Instantiate(template, parent);

    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Instantiate(template, position, rotation, parent);

    public T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
    {
        var copy = World.Instantiate(template.GameObject, position, rotation, parent);
        return copy.GetComponent<T>()!;
    }

    public void Destroy(GameObject? obj, float delay = 0f) => World.Destroy(obj, delay);

    public void DestroyImmediate(GameObject? obj) => World.DestroyImmediate(obj);

    public GameObject? FindWithTag(string tag) => World.Objects.FindWithTag(tag);

    public T? FindObjectOfType<T>() where T : Component => World.Objects.FindObjectOfType<T>();

    protected internal override void OnBecameLive()
    {
        if (!Awoken)
        {
            Awoken = true;
            SafeCall(CallAwake);
            if (!IsLive) return;
        }
        SafeCall(CallOnEnable);
        if (!IsLive) return;
        World.Behaviours.Register(this);
    }

    protected internal override void OnBecameUnlive()
    {
        World.Behaviours.Unregister(this);
        if (Awoken) SafeCall(CallOnDisable);
        // Routines end with their object (not when only the script is switched off).
        if (IsDestroyed || !GameObject.ActiveInHierarchy) World.Routines.StopAll(this);
    }

    protected internal override void OnDestroyed()
    {
        World.Routines.StopAll(this);
        if (Awoken) SafeCall(CallOnDestroy);
    }

    internal void RunStart()
    {
        Started = true;
        SafeCall(CallStart);
    }

    // Shared delegates: a method group would make a new delegate at every call, and objects are switched on
    // and off all the time (pooled bullets, shells).
    private static readonly Action<Behaviour> CallAwake = b => b.Awake();
    private static readonly Action<Behaviour> CallOnEnable = b => b.OnEnable();
    private static readonly Action<Behaviour> CallOnDisable = b => b.OnDisable();
    private static readonly Action<Behaviour> CallOnDestroy = b => b.OnDestroy();
    private static readonly Action<Behaviour> CallStart = b => b.Start();

    private void SafeCall(Action<Behaviour> step)
    {
        try
        {
            step(this);
        }
        catch (Exception e)
        {
            World.Log.Error($"{GetType().Name} on '{Name}': {e.GetType().Name}: {e.Message}");
        }
    }
}
