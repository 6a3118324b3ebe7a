using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// A body. Kinematic bodies follow their transform; dynamic bodies integrate forces, gravity and drag,
/// collide with solid static shapes and write their transform every physics step. A body that stays
/// still for a moment falls asleep and skips integration until something pushes it. During a step a
/// dynamic body's pose lives in the body (<see cref="SolverPosition"/>, <see cref="SolverRotation"/>) and
/// is written to its transform in hierarchy order, so a body under another body is never moved twice.
/// </summary>
public sealed class Rigidbody : Component
{
    private const float MinMass = 1e-4f;

    private Vector3 velocity;
    private Vector3 angularVelocity;
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;

    /// <summary>Continuous forces and accelerations, applied over the next step (per unit mass).</summary>
    private Vector3 pendingAcceleration;
    private Vector3 pendingAngularAcceleration;

    public bool IsKinematic { get; set; }
    public bool UseGravity { get; set; } = true;
    public bool FreezeRotation { get; set; }
    public bool IsSleeping { get; private set; }

    /// <summary>
    /// Meets fixed shapes at the points it touches them through (a box's corners, a capsule's ends and middle), as a
    /// ragdoll's limbs do, so it turns as it lands and comes to rest lying on a side; the plain contact only moves a
    /// body, which then keeps whatever tilt and spin it landed with. Costlier, so for the few props that need it.
    /// </summary>
    public bool Tumbles { get; set; }

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value >= MinMass))
            {
                GameObject?.World.Log.Warning($"Rigidbody on '{GameObject?.Name}': mass {value} is not positive; using {MinMass}");
                value = MinMass;
            }
            mass = value;
        }
    }

    public float Drag
    {
        get => drag;
        set => drag = MathF.Max(0f, value);
    }

    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = MathF.Max(0f, value);
    }

    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            if (value != Vector3.Zero) WakeUp();
        }
    }

    /// <summary>Radians per second about the world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            angularVelocity = value;
            if (value != Vector3.Zero) WakeUp();
        }
    }

    /// <summary>
    /// The fastest spin a body may have, in radians per second. Small props get wild spins from modest torques
    /// (their inertia is tiny); the cap keeps a thrown gun tumbling rather than blurring.
    /// </summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    /// <summary>
    /// The point, in the object's local space, that forces act about and the body turns about: the
    /// object's origin unless set (a limb whose origin is its joint sets the middle of the limb).
    /// </summary>
    public Vector3 CenterOfMass { get; set; }

    public Vector3 WorldCenterOfMass => Transform.TransformPoint(CenterOfMass);

    /// <summary>The live shapes on this object and below it that move with it.</summary>
    internal List<Collider> Shapes { get; private set; } = new(2);

    internal int Slot { get; set; } = -1;
    internal float SleepTimer;

    // Step state, owned by the physics world: the world centre of mass and rotation while a step runs
    // (and the centre of mass from the origin, in the body's axes), the nearest dynamic body above this
    // one and those right below it, and how many bodies are above it.
    internal Vector3 SolverPosition;
    internal Quaternion SolverRotation = Quaternion.Identity;
    internal Vector3 CenterOffset;
    internal Rigidbody? ParentBody;
    internal List<Rigidbody> ChildBodies = new(0);
    internal int PoseDepth;
    /// <summary>Whether <see cref="SolverPosition"/> and <see cref="SolverRotation"/> hold this step's pose.</summary>
    internal bool Posed;

    // Joint state, owned by the joint solver: the step it last saw this body and the ragdoll it belongs
    // to (a union-find link), how hard the body is to move this step (0 when it is held), its pose before
    // a substep's corrections, and the ragdoll's sums for falling asleep together.
    internal int JointStamp;
    internal Rigidbody? JointGroup;
    /// <summary>A moving limb this step: the joint solver integrates it and writes its pose.</summary>
    internal bool SteppedByJoints;
    internal float SolverInverseMass;
    internal float SolverInverseInertia;
    internal Vector3 PredictedPosition;
    internal Quaternion PredictedRotation;
    internal int WakeStamp;
    internal float GroupEnergy;
    internal float GroupMass;
    internal float GroupTimer;

    /// <summary>
    /// One scalar moment of inertia: that of a solid ball as wide as the first shape's bounds. Good enough
    /// for torques on small props, and it needs no tensor.
    /// </summary>
    internal float Inertia
    {
        get
        {
            float r = 0.5f;
            if (Shapes.Count > 0)
            {
                var e = Shapes[0].CachedBounds.Extents;
                r = MathF.Max(0.01f, (e.X + e.Y + e.Z) / 3f);
            }
            return 0.4f * mass * r * r;
        }
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        WakeUp();
        switch (mode)
        {
            case ForceMode.Force: pendingAcceleration += force / mass; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: velocity += force / mass; break;
            case ForceMode.VelocityChange: velocity += force; break;
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || FreezeRotation) return;
        WakeUp();
        switch (mode)
        {
            case ForceMode.Force: pendingAngularAcceleration += torque / Inertia; break;
            case ForceMode.Acceleration: pendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: angularVelocity += torque / Inertia; break;
            case ForceMode.VelocityChange: angularVelocity += torque; break;
        }
    }

    /// <summary>A force at a world point: the force itself plus the torque it makes about the centre.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>
    /// A push away from <paramref name="position"/> that falls off linearly to nothing at
    /// <paramref name="radius"/> (no falloff when the radius is 0). The push points away from a spot
    /// <paramref name="upwardsModifier"/> below the explosion, which lifts what it throws.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f,
        ForceMode mode = ForceMode.Force)
    {
        var centre = WorldCenterOfMass;
        float distance = Vector3.Distance(centre, position);
        float scale = 1f;
        if (radius > 0f)
        {
            if (distance >= radius) return;
            scale = 1f - distance / radius;
        }
        var away = centre - (position - new Vector3(0f, upwardsModifier, 0f));
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(direction * (force * scale), mode);
    }

    public void Sleep()
    {
        IsSleeping = true;
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
        pendingAcceleration = Vector3.Zero;
        pendingAngularAcceleration = Vector3.Zero;
    }

    public void WakeUp()
    {
        IsSleeping = false;
        SleepTimer = 0f;
    }

    /// <summary>One step of a dynamic body: velocities from forces and drag, then the transform.</summary>
    internal void Integrate(float dt, Vector3 gravity)
    {
        var acceleration = pendingAcceleration + (UseGravity ? gravity : Vector3.Zero);
        velocity = (velocity + acceleration * dt) / (1f + drag * dt);
        pendingAcceleration = Vector3.Zero;
        if (FreezeRotation) angularVelocity = Vector3.Zero;
        else angularVelocity = (angularVelocity + pendingAngularAcceleration * dt) / (1f + angularDrag * dt);
        pendingAngularAcceleration = Vector3.Zero;
        float spin = angularVelocity.Length();
        if (spin > MaxAngularVelocity)
        {
            angularVelocity *= MaxAngularVelocity / spin;
            spin = MaxAngularVelocity;
        }

        SolverPosition += velocity * dt;
        if (spin > 1e-6f)
            SolverRotation = Quaternion.CreateFromAxisAngle(angularVelocity / spin, spin * dt) * SolverRotation;
    }

    /// <summary>Turns the forces gathered for this step into velocity at once, for a body stepped in parts.</summary>
    internal void ApplyPendingForces(float dt)
    {
        velocity += pendingAcceleration * dt;
        if (!FreezeRotation) angularVelocity += pendingAngularAcceleration * dt;
        pendingAcceleration = Vector3.Zero;
        pendingAngularAcceleration = Vector3.Zero;
    }

    /// <summary>Takes the pose from the transform, as scripts and parents left it.</summary>
    internal void ReadPose()
    {
        var t = Transform;
        CenterOffset = CenterOfMass * t.LossyScale;
        SolverRotation = t.Rotation;
        SolverPosition = t.Position + Vector3.Transform(CenterOffset, SolverRotation);
    }

    /// <summary>Puts the transform where the step left the body.</summary>
    internal void WritePose() =>
        Transform.SetPositionAndRotation(SolverPosition - Vector3.Transform(CenterOffset, SolverRotation), SolverRotation);

    /// <summary>Counts the time spent nearly still and puts the body to sleep after a while.</summary>
    internal void UpdateSleep(float dt, float speedThreshold, float delay)
    {
        float limit = speedThreshold * speedThreshold;
        if (velocity.LengthSquared() > limit || angularVelocity.LengthSquared() > limit)
        {
            SleepTimer = 0f;
            return;
        }
        SleepTimer += dt;
        if (SleepTimer >= delay) Sleep();
    }

    /// <summary>Contact response: sets the velocities without waking the body.</summary>
    internal void SetContactVelocity(Vector3 linear) => velocity = linear;

    internal void SetContactSpin(Vector3 angular)
    {
        if (!FreezeRotation) angularVelocity = angular;
    }

    protected internal override void OnBecameLive() => World.Physics.Register(this);

    protected internal override void OnBecameUnlive() => World.Physics.Unregister(this);

    protected internal override void OnCloned()
    {
        Shapes = new List<Collider>(2);
        ChildBodies = new List<Rigidbody>(0);
        ParentBody = null;
        JointGroup = null;
        JointStamp = 0;
        SteppedByJoints = false;
        Slot = -1;
        SleepTimer = 0f;
        pendingAcceleration = Vector3.Zero;
        pendingAngularAcceleration = Vector3.Zero;
    }
}
