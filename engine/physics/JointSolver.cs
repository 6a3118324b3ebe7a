using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// Solves the character joints each step. Before integration, a few passes of impulses take out the
/// relative velocity at every joint, so a push on one limb carries through the chain at once. After
/// integration, a few position passes pull the anchors together, turn limbs back into their limits and
/// push limbs out of the floor; each body's velocity then takes the change its corrections made
/// (position-based dynamics), and the floor contacts bounce and rub. The bodies of one ragdoll (those
/// linked by joints) never collide with each other.
/// </summary>
internal sealed class JointSolver
{
    private const int VelocityIterations = 4;
    private const int PositionIterations = 6;

    private readonly List<CharacterJoint> joints = new(32);
    private readonly List<Rigidbody> limbs = new(64);
    private readonly LimbContacts contacts = new();
    private int stamp;

    public int JointCount => joints.Count;

    /// <summary>The jointed bodies that move this step, parents before children.</summary>
    public List<Rigidbody> Limbs => limbs;

    public LimbContacts Contacts => contacts;

    public void Register(CharacterJoint joint)
    {
        if (joint.Slot >= 0) return;
        joint.Slot = joints.Count;
        joints.Add(joint);
    }

    public void Unregister(CharacterJoint joint)
    {
        if (joint.Slot < 0) return;
        var last = joints[^1];
        joints[joint.Slot] = last;
        last.Slot = joint.Slot;
        joints.RemoveAt(joints.Count - 1);
        joint.Slot = -1;
    }

    /// <summary>Wakes the sleeping ends of joints whose other end moves; runs before poses are read.</summary>
    public void WakeChains()
    {
        bool woke = true;
        for (int pass = 0; woke && pass < joints.Count; pass++)
        {
            woke = false;
            for (int i = 0; i < joints.Count; i++)
                if (joints[i].Ready) woke |= joints[i].WakeLinked();
        }
    }

    /// <summary>Takes this step's part of every jointed body: how easily it moves, and the ragdoll it is in.</summary>
    public void Prepare()
    {
        stamp++;
        limbs.Clear();
        for (int i = 0; i < joints.Count; i++)
        {
            var joint = joints[i];
            joint.Moving = false;
            if (!joint.Ready) continue;
            joint.EnsureRest();
            Enlist(joint.Body!);
            Enlist(joint.ConnectedBody);
            if (joint.ConnectedBody != null) Find(joint.Body!).JointGroup = Find(joint.ConnectedBody);
            joint.Moving = Moves(joint.Body!) || Moves(joint.ConnectedBody);
        }
        SortByDepth();
    }

    /// <summary>Whether the body is a jointed body that moves this step.</summary>
    public bool IsMovingLimb(Rigidbody body) => body.JointStamp == stamp && body.SolverInverseMass > 0f;

    /// <summary>Whether the two bodies are limbs of one ragdoll this step.</summary>
    public bool SameRagdoll(Rigidbody? a, Rigidbody? b) =>
        a != null && b != null && a.JointStamp == stamp && b.JointStamp == stamp && Find(a) == Find(b);

    public void SolveVelocities()
    {
        if (limbs.Count == 0) return;
        for (int pass = 0; pass < VelocityIterations; pass++)
        for (int i = 0; i < joints.Count; i++)
            if (joints[i].Moving) joints[i].SolveVelocity();
    }

    /// <summary>The position passes; the limbs' floor contacts must have been found (<see cref="Contacts"/>).</summary>
    public void SolvePositions(float dt, float bounceThreshold)
    {
        for (int pass = 0; pass < PositionIterations; pass++)
        {
            for (int i = 0; i < joints.Count; i++)
            {
                var joint = joints[i];
                if (!joint.Moving) continue;
                joint.SolveSwing();
                joint.SolveTwist();
                joint.SolvePosition();
            }
            contacts.Solve();
        }
        for (int i = 0; i < limbs.Count; i++) TakeCorrectionsAsVelocity(limbs[i], dt);
        contacts.SolveBounces(bounceThreshold);
        contacts.SolveFriction(dt);
    }

    /// <summary>Remembers the limbs' poses before the corrections, and forgets last step's contacts.</summary>
    public void BeginCorrections()
    {
        contacts.Clear();
        for (int i = 0; i < limbs.Count; i++)
        {
            var limb = limbs[i];
            limb.PredictedPosition = limb.SolverPosition;
            limb.PredictedRotation = limb.SolverRotation;
        }
    }

    private static void TakeCorrectionsAsVelocity(Rigidbody limb, float dt)
    {
        limb.SetContactVelocity(limb.Velocity + (limb.SolverPosition - limb.PredictedPosition) / dt);
        var turn = limb.SolverRotation * Quaternion.Conjugate(limb.PredictedRotation);
        if (turn.W < 0f) turn = -turn;
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        float sine = axis.Length();
        if (sine < 1e-9f) return;
        float angle = 2f * MathF.Atan2(sine, turn.W);
        limb.SetContactSpin(limb.AngularVelocity + axis * (angle / (sine * dt)));
    }

    private void Enlist(Rigidbody? body)
    {
        if (body == null || body.JointStamp == stamp) return;
        body.JointStamp = stamp;
        body.JointGroup = body;
        if (Moves(body))
        {
            // A moving body's pose was read with the others this step.
            body.SolverInverseMass = 1f / body.Mass;
            body.SolverInverseInertia = body.FreezeRotation ? 0f : 1f / body.Inertia;
            limbs.Add(body);
            return;
        }
        body.SolverInverseMass = 0f;
        body.SolverInverseInertia = 0f;
        body.ReadPose();
    }

    private static bool Moves(Rigidbody? body) => body is { IsKinematic: false, IsSleeping: false };

    private static Rigidbody Find(Rigidbody body)
    {
        while (body.JointGroup != null && body.JointGroup != body)
        {
            var above = body.JointGroup;
            body.JointGroup = above.JointGroup ?? above;
            body = above;
        }
        return body;
    }

    private void SortByDepth()
    {
        for (int i = 1; i < limbs.Count; i++)
        {
            var item = limbs[i];
            int j = i - 1;
            while (j >= 0 && limbs[j].PoseDepth > item.PoseDepth)
            {
                limbs[j + 1] = limbs[j];
                j--;
            }
            limbs[j + 1] = item;
        }
    }
}
