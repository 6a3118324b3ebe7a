using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// A ball-and-socket joint between the body on this object (a limb) and <see cref="ConnectedBody"/> (the
/// limb it hangs from): the two keep the <see cref="Anchor"/> point in common, and the limb's
/// <see cref="Axis"/> may swing within a cone of <see cref="SwingLimit"/> degrees and twist about itself by
/// up to <see cref="TwistLimit"/> degrees either way. Without a connected body, or with a kinematic one, the
/// joint holds the limb to a fixed (or script-driven) point. The limits are measured from the pose the
/// two have when the joint is first solved, and again after its body, anchor, axis or offset change, unless
/// <see cref="MeasureRest"/> took them from an earlier pose.
/// </summary>
public sealed class CharacterJoint : Component
{
    private Rigidbody? connectedBody;
    private Vector3 anchor;
    private Vector3 axis = Vector3.UnitY;
    private Vector3 swingOffset;
    private float swingLimit = 45f;
    private float twistLimit = 30f;
    private float swingCos = MathF.Cos(45f * Rotations.Deg2Rad);
    private float twistCos = MathF.Cos(30f * Rotations.Deg2Rad);

    // The rest frame. Anchors are from each object's origin in its own axes, in world units; without a
    // connected body the connected anchor is the world point. Directions are unit vectors in the axes
    // of the body they belong to.
    private bool restKnown;
    private Vector3 ownAnchor;
    private Vector3 connectedAnchor;
    private Vector3 ownAxis;
    private Vector3 ownReference;
    private Vector3 restAxis;
    private Vector3 restReference;
    private Vector3 coneCenter;

    /// <summary>The limb this one hangs from; none holds the limb to the point where its anchor was.</summary>
    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set { connectedBody = value; restKnown = false; }
    }

    /// <summary>The point the two limbs share, in this object's local space: its origin unless set.</summary>
    public Vector3 Anchor
    {
        get => anchor;
        set { anchor = value; restKnown = false; }
    }

    /// <summary>The limb's twist axis in its local space, the line it runs along from the joint.</summary>
    public Vector3 Axis
    {
        get => axis;
        set { axis = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : Vector3.UnitY; restKnown = false; }
    }

    /// <summary>The half-angle of the cone the axis may swing in, in degrees (0–170).</summary>
    public float SwingLimit
    {
        get => swingLimit;
        set
        {
            swingLimit = Math.Clamp(value, 0f, 170f);
            swingCos = MathF.Cos(swingLimit * Rotations.Deg2Rad);
        }
    }

    /// <summary>How far the limb may turn about its axis either way, in degrees (0–180).</summary>
    public float TwistLimit
    {
        get => twistLimit;
        set
        {
            twistLimit = Math.Clamp(value, 0f, 180f);
            twistCos = MathF.Cos(twistLimit * Rotations.Deg2Rad);
        }
    }

    /// <summary>
    /// Turns the middle of the swing cone away from the rest pose, as Euler degrees in the limb's local
    /// space: a knee's cone centred on a half-bent knee lets it bend one way only.
    /// </summary>
    public Vector3 SwingOffset
    {
        get => swingOffset;
        set { swingOffset = value; restKnown = false; }
    }

    /// <summary>The body on this object, looked up when the joint goes live (or later, if it came later).</summary>
    internal Rigidbody? Body { get; private set; }

    internal int Slot { get; set; } = -1;

    /// <summary>Whether either end moves this step, which is when the joint has work to do.</summary>
    internal bool Moving { get; set; }

    internal bool Ready
    {
        get
        {
            Body ??= GetComponent<Rigidbody>();
            return Body is { IsLive: true } && (connectedBody == null || connectedBody.IsLive);
        }
    }

    /// <summary>
    /// Measures the limits from the pose the two have now: a ragdoll whose limbs first move when an animation has
    /// bent them must not take that bend as its rest. Call it after setting the bodies, anchor, axis and offset.
    /// </summary>
    public void MeasureRest()
    {
        restKnown = false;
        EnsureRest();
    }

    /// <summary>Takes the rest frame from the current pose the first time the joint is solved.</summary>
    internal void EnsureRest()
    {
        if (restKnown) return;
        restKnown = true;
        var t = Transform;
        var rotation = t.Rotation;
        ownAnchor = anchor * t.LossyScale;
        var point = t.Position + Vector3.Transform(ownAnchor, rotation);
        var other = connectedBody?.Transform;
        var otherRotation = other?.Rotation ?? Quaternion.Identity;
        var toOther = Quaternion.Conjugate(otherRotation);
        connectedAnchor = other == null ? point : Vector3.Transform(point - other.Position, toOther);
        var relative = toOther * rotation;
        ownAxis = axis;
        var bent = Vector3.Transform(ownAxis, Rotations.Euler(swingOffset));
        // Twist is measured on a line across the limb; for a bent cone, the line it bends about, which
        // stays clear of the limb however far it bends.
        var across = Vector3.Cross(ownAxis, bent);
        ownReference = across.LengthSquared() > 1e-4f ? Vector3.Normalize(across) : Perpendicular(ownAxis);
        restAxis = Vector3.Transform(ownAxis, relative);
        restReference = Vector3.Transform(ownReference, relative);
        coneCenter = Vector3.Transform(bent, relative);
    }

    /// <summary>
    /// Wakes a sleeping end when the other end moves faster than <paramref name="speed"/> or was woken
    /// in this pass (<see cref="Rigidbody.WakeStamp"/> equal to <paramref name="pass"/>), so a ragdoll wakes as one.
    /// </summary>
    internal bool WakeLinked(float speed, int pass)
    {
        var body = Body!;
        var other = connectedBody;
        if (other == null || other.IsKinematic) return body.IsSleeping && WakeIfHeldPointMoved(body, other);
        if (body.IsSleeping == other.IsSleeping) return false;
        var (awake, asleep) = body.IsSleeping ? (other, body) : (body, other);
        if (awake.WakeStamp != pass && !Faster(awake, speed)) return false;
        asleep.WakeUp();
        asleep.WakeStamp = pass;
        return true;
    }

    /// <summary>A sleeping limb wakes when whatever holds it (a kinematic body, the world) is no longer where its anchor is.</summary>
    private bool WakeIfHeldPointMoved(Rigidbody body, Rigidbody? holder)
    {
        if (!restKnown) return false;
        var held = holder == null ? connectedAnchor : holder.Transform.Position + Vector3.Transform(connectedAnchor, holder.Transform.Rotation);
        var own = Transform.Position + Vector3.Transform(ownAnchor, Transform.Rotation);
        if (Vector3.DistanceSquared(held, own) < 1e-5f) return false;
        body.WakeUp();
        return true;
    }

    /// <summary>Takes out the relative velocity of the two anchor points, so a push on one limb moves the chain.</summary>
    internal void SolveVelocity()
    {
        var a = connectedBody;
        var b = Body!;
        var rA = ArmOfConnected();
        var rB = ArmOfBody();
        var drift = BodyCorrections.VelocityAt(b, rB) - BodyCorrections.VelocityAt(a, rA);
        if (drift.LengthSquared() < 1e-12f || !PointMass(a, rA, b, rB).TrySolve(-drift, out var impulse)) return;
        BodyCorrections.Impulse(b, rB, impulse);
        BodyCorrections.Impulse(a, rA, -impulse);
    }

    /// <summary>Joint friction: takes part of the two limbs' relative spin away, shared by how easily each turns.</summary>
    internal void Damp(float share)
    {
        var a = connectedBody;
        var b = Body!;
        float wA = a?.SolverInverseInertia ?? 0f, wB = b.SolverInverseInertia;
        if (wA + wB <= 0f) return;
        var spin = b.AngularVelocity - (a == null || a.IsKinematic ? Vector3.Zero : a.AngularVelocity);
        var impulse = spin * (share / (wA + wB));
        b.SetContactSpin(b.AngularVelocity - impulse * wB);
        if (a != null && wA > 0f) a.SetContactSpin(a.AngularVelocity + impulse * wA);
    }

    /// <summary>Pulls the two anchor points together, turning the limbs as much as moving them.</summary>
    internal void SolvePosition()
    {
        var a = connectedBody;
        var b = Body!;
        var rA = ArmOfConnected();
        var rB = ArmOfBody();
        var gap = (b.SolverPosition + rB) - (a == null ? connectedAnchor : a.SolverPosition + rA);
        if (gap.LengthSquared() < 1e-14f || !PointMass(a, rA, b, rB).TrySolve(gap, out var push)) return;
        BodyCorrections.Push(a, rA, push);
        BodyCorrections.Push(b, rB, -push);
    }

    /// <summary>Turns the limb's axis back into its cone.</summary>
    internal void SolveSwing()
    {
        var a = connectedBody;
        var b = Body!;
        var limb = Vector3.Transform(ownAxis, b.SolverRotation);
        var centre = Vector3.Transform(coneCenter, RotationOf(a));
        float cos = Vector3.Dot(limb, centre);
        if (cos >= swingCos) return;
        float excess = MathF.Acos(Math.Clamp(cos, -1f, 1f)) - swingLimit * Rotations.Deg2Rad;
        var turn = Vector3.Cross(limb, centre);
        float length = turn.Length();
        turn = length > 1e-6f ? turn / length : Vector3.Transform(restReference, RotationOf(a));
        TurnApart(a, b, turn * excess);
    }

    /// <summary>Turns the limb about its axis back within the twist limit.</summary>
    internal void SolveTwist()
    {
        var a = connectedBody;
        var b = Body!;
        var qA = RotationOf(a);
        var n = Vector3.Transform(restAxis, qA) + Vector3.Transform(ownAxis, b.SolverRotation);
        float length = n.Length();
        if (length < 1e-6f) return;
        n /= length;
        var refA = Flatten(Vector3.Transform(restReference, qA), n);
        var refB = Flatten(Vector3.Transform(ownReference, b.SolverRotation), n);
        if (refA == Vector3.Zero || refB == Vector3.Zero) return;
        float cos = Vector3.Dot(refA, refB);
        if (cos >= twistCos) return;
        float twist = MathF.Atan2(Vector3.Dot(Vector3.Cross(refA, refB), n), cos);
        TurnApart(a, b, n * -(twist - MathF.CopySign(twistLimit * Rotations.Deg2Rad, twist)));
    }

    protected internal override void OnBecameLive()
    {
        Body = GetComponent<Rigidbody>();
        World.Physics.Register(this);
    }

    protected internal override void OnBecameUnlive() => World.Physics.Unregister(this);

    protected internal override void OnCloned()
    {
        Slot = -1;
        Body = null;
    }

    /// <summary>
    /// Turns the limb by <paramref name="rotation"/> and its parent the other way, both about the joint so
    /// that it stays together, shared by how easily each turns about it. When both move, the pair then
    /// shifts back so that their common centre of mass stays where it was: turning is no push.
    /// </summary>
    private void TurnApart(Rigidbody? a, Rigidbody b, Vector3 rotation)
    {
        var rB = ArmOfBody();
        float wA = BodyCorrections.InverseInertiaAbout(a, ArmOfConnected()), wB = BodyCorrections.InverseInertiaAbout(b, rB);
        float sum = wA + wB;
        if (sum <= 0f) return;
        var pivot = b.SolverPosition + rB;
        var startB = b.SolverPosition;
        BodyCorrections.TurnAbout(b, rotation * (wB / sum), pivot);
        if (a == null || a.SolverInverseMass == 0f || b.SolverInverseMass == 0f) return;
        var startA = a.SolverPosition;
        BodyCorrections.TurnAbout(a, rotation * (-wA / sum), pivot);
        float massA = 1f / a.SolverInverseMass, massB = 1f / b.SolverInverseMass;
        var drift = ((a.SolverPosition - startA) * massA + (b.SolverPosition - startB) * massB) / (massA + massB);
        a.SolverPosition -= drift;
        b.SolverPosition -= drift;
    }

    private Vector3 ArmOfBody()
    {
        var b = Body!;
        return Vector3.Transform(ownAnchor - b.CenterOffset, b.SolverRotation);
    }

    private Vector3 ArmOfConnected()
    {
        var a = connectedBody;
        return a == null ? Vector3.Zero : Vector3.Transform(connectedAnchor - a.CenterOffset, a.SolverRotation);
    }

    private static Quaternion RotationOf(Rigidbody? body) => body?.SolverRotation ?? Quaternion.Identity;

    /// <summary>How far the two anchors move apart per unit of push between them.</summary>
    private static SymmetricMatrix3 PointMass(Rigidbody? a, Vector3 rA, Rigidbody b, Vector3 rB)
    {
        var own = SymmetricMatrix3.PointMass(b.SolverInverseMass, b.SolverInverseInertia, rB);
        return a == null ? own : own + SymmetricMatrix3.PointMass(a.SolverInverseMass, a.SolverInverseInertia, rA);
    }

    /// <summary>The direction of <paramref name="v"/> across <paramref name="n"/>; none when it lies too close along it to tell.</summary>
    private static Vector3 Flatten(Vector3 v, Vector3 n)
    {
        var flat = v - n * Vector3.Dot(v, n);
        float length = flat.Length();
        return length > 0.2f ? flat / length : Vector3.Zero;
    }

    private static Vector3 Perpendicular(Vector3 v)
    {
        var other = MathF.Abs(v.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        return Vector3.Normalize(Vector3.Cross(v, other));
    }

    private static bool Faster(Rigidbody body, float speed) =>
        body.Velocity.LengthSquared() > speed * speed || body.AngularVelocity.LengthSquared() > speed * speed;
}
