using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// A particle emitter. Particles live in a fixed array sized by <see cref="MaxParticles"/>: emission stops at the
/// cap rather than growing it. Play and Stop also reach the effects on child objects, so a compound effect
/// (flash, sparks, smoke) is played through its root.
/// </summary>
public sealed class ParticleEffect : Component, ISystemSlot
{
    private const float Gravity = 9.81f;
    // Keeps 10 per second over ten 0.1 s frames at ten particles despite float rounding.
    private const float EmitTolerance = 1e-4f;

    private static readonly Action<ParticleEffect> PlayChild = e => e.PlaySelf();
    private static readonly Action<ParticleEffect> StopChild = e => e.StopSelf(clear: false);
    private static readonly Action<ParticleEffect> ClearChild = e => e.StopSelf(clear: true);

    private Particle[] particles = new Particle[100];
    private int count;
    private bool playing;
    private bool emitting;
    private float elapsed;
    private float emitCarry;

    private int systemIndex = -1;

    int ISystemSlot.SystemIndex
    {
        get => systemIndex;
        set => systemIndex = value;
    }

    public bool PlayOnAwake { get; set; }
    public bool Loop { get; set; } = true;
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;
    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;
    /// <summary>Particles emitted at once at the start of every cycle.</summary>
    public int Burst { get; set; }
    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 1f;
    public float StartSpeedMin { get; set; } = 5f;
    public float StartSpeedMax { get; set; } = 5f;
    public float StartSizeMin { get; set; } = 0.2f;
    public float StartSizeMax { get; set; } = 0.2f;
    /// <summary>Size at the end of a particle's life, as a factor of its start size.</summary>
    public float SizeOverLife { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Colour at the end of a particle's life; the default fades white out.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Multiplies the pull of gravity (9.81 down); 0 floats.</summary>
    public float GravityModifier { get; set; }
    /// <summary>Fraction of speed lost per second (exponential).</summary>
    public float Drag { get; set; }
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;
    /// <summary>Radius of the sphere, or of the cone's base.</summary>
    public float Radius { get; set; }
    public Vector3 BoxSize { get; set; } = Vector3.One;
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;
    public EffectBlend BlendMode { get; set; } = EffectBlend.Alpha;

    /// <summary>The largest number of particles alive at once. Setting it drops the live ones.</summary>
    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            int size = Math.Max(1, value);
            if (size == particles.Length) return;
            particles = new Particle[size];
            count = 0;
        }
    }

    /// <summary>From Play until it is stopped, or until a finished cycle's last particle dies.</summary>
    public bool IsPlaying => playing;
    public bool IsEmitting => emitting;
    public int ParticleCount => count;

    /// <summary>The live particles, for the renderer.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts a new cycle, with its burst, here and on the effects of child objects; effects on inactive objects stay still.</summary>
    public void Play()
    {
        PlaySelf();
        VisitChildren(Transform, PlayChild);
    }

    /// <summary>Stops emitting here and on child effects; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        StopSelf(clear);
        VisitChildren(Transform, clear ? ClearChild : StopChild);
    }

    /// <summary>Removes every live particle without changing whether it plays.</summary>
    public void Clear() => count = 0;

    protected internal override void OnBecameLive()
    {
        World.Effects.Add(this);
        if (PlayOnAwake) PlaySelf();
    }

    protected internal override void OnBecameUnlive()
    {
        World.Effects.Remove(this);
        StopSelf(clear: true);
    }

    protected internal override void OnCloned()
    {
        systemIndex = -1;
        StopSelf(clear: true);
    }

    internal void Advance(float dt)
    {
        if (!playing && count == 0) return;
        var toWorld = Transform.LocalToWorldMatrix;
        Simulate(dt, toWorld);
        if (emitting) Emit(dt, toWorld);
        if (!emitting && count == 0) playing = false;
    }

    private void PlaySelf()
    {
        // Not IsLive: a script's Awake may play an effect further down the tree before the effect itself goes live.
        if (!CanRun) return;
        playing = true;
        emitting = true;
        elapsed = 0f;
        emitCarry = 0f;
        if (Burst > 0) Spawn(Burst, Transform.LocalToWorldMatrix);
    }

    private bool CanRun => Enabled && GameObject.ActiveInHierarchy;

    private void StopSelf(bool clear)
    {
        emitting = false;
        playing = false;
        if (clear) count = 0;
    }

    private static void VisitChildren(Transform parent, Action<ParticleEffect> action)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var effect = child.GameObject.GetComponent<ParticleEffect>();
            if (effect != null) action(effect);
            VisitChildren(child, action);
        }
    }

    private void Emit(float dt, Matrix4x4 toWorld)
    {
        float duration = MathF.Max(Duration, 1e-3f);
        float window = Loop ? dt : MathF.Max(0f, MathF.Min(dt, duration - elapsed));
        elapsed += dt;
        emitCarry += MathF.Max(EmissionRate, 0f) * window;
        int due = (int)(emitCarry + EmitTolerance);
        emitCarry = MathF.Max(0f, emitCarry - due);
        Spawn(due, toWorld);
        if (elapsed < duration) return;
        if (!Loop)
        {
            emitting = false;
            return;
        }
        elapsed %= duration;
        if (Burst > 0) Spawn(Burst, toWorld);
    }

    private void Spawn(int n, Matrix4x4 toWorld)
    {
        var rng = World.Random;
        var rotation = Transform.Rotation;
        bool worldSpace = SimulationSpace == SimulationSpace.World;
        for (int i = 0; i < n && count < particles.Length; i++)
        {
            SampleShape(rng, out var position, out var direction);
            ref var p = ref particles[count++];
            float speed = rng.Range(StartSpeedMin, StartSpeedMax);
            p.Position = worldSpace ? Vector3.Transform(position, toWorld) : position;
            p.Velocity = (worldSpace ? Vector3.Transform(direction, rotation) : direction) * speed;
            p.Age = 0f;
            p.Lifetime = MathF.Max(rng.Range(LifetimeMin, LifetimeMax), 1e-3f);
            p.StartSize = rng.Range(StartSizeMin, StartSizeMax);
            RefreshLook(ref p, worldSpace, toWorld);
        }
    }

    private void Simulate(float dt, Matrix4x4 toWorld)
    {
        bool worldSpace = SimulationSpace == SimulationSpace.World;
        var gravity = new Vector3(0f, -Gravity * GravityModifier * dt, 0f);
        if (!worldSpace) gravity = Vector3.Transform(gravity, Quaternion.Inverse(Transform.Rotation));
        float damping = Drag > 0f ? MathF.Exp(-Drag * dt) : 1f;
        int i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * damping;
            p.Position += p.Velocity * dt;
            RefreshLook(ref p, worldSpace, toWorld);
            i++;
        }
    }

    private void RefreshLook(ref Particle p, bool worldSpace, Matrix4x4 toWorld)
    {
        float t = p.Age / p.Lifetime;
        p.WorldPosition = worldSpace ? p.Position : Vector3.Transform(p.Position, toWorld);
        p.Size = p.StartSize * (1f + (SizeOverLife - 1f) * t);
        p.Color = Color.Lerp(StartColor, EndColor, t);
    }

    private void SampleShape(Rng rng, out Vector3 position, out Vector3 direction)
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
                position = rng.InsideUnitSphere * Radius;
                direction = position.LengthSquared() > 1e-8f ? Vector3.Normalize(position) : RandomDirection(rng);
                break;
            case ParticleShape.Cone:
                var disc = rng.InsideUnitCircle * Radius;
                position = new Vector3(disc.X, disc.Y, 0f);
                direction = ConeDirection(rng, ConeAngle);
                break;
            case ParticleShape.Box:
                position = new Vector3(rng.Range(-0.5f, 0.5f), rng.Range(-0.5f, 0.5f), rng.Range(-0.5f, 0.5f)) * BoxSize;
                direction = Vector3.UnitZ;
                break;
            default:
                position = Vector3.Zero;
                direction = RandomDirection(rng);
                break;
        }
    }

    private static Vector3 RandomDirection(Rng rng)
    {
        float z = rng.Range(-1f, 1f);
        float phi = rng.Range(0f, MathF.Tau);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }

    /// <summary>A direction within <paramref name="angleDegrees"/> of +z, spread evenly over the cap.</summary>
    private static Vector3 ConeDirection(Rng rng, float angleDegrees)
    {
        float cosMax = MathF.Cos(Math.Clamp(angleDegrees, 0f, 180f) * MathF.PI / 180f);
        float z = 1f - rng.Value * (1f - cosMax);
        float phi = rng.Range(0f, MathF.Tau);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }
}
