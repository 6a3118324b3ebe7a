using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// Solves the character joints each step. Before the step, joint friction takes some of the limbs'
/// relative spin away and a few passes of impulses take out the relative velocity at every joint, so a
/// push on one limb carries through the chain at once. The moving limbs then go through the step in
/// substeps of their own (position-based dynamics): each integrates them, pulls the anchors together,
/// turns limbs back into their limits and pushes them out of the fixed shapes they meet, turns those
/// corrections into velocity, and lets the floor contacts bounce and rub. The bodies of one ragdoll
/// (linked by joints) never collide with each other, and fall asleep together. A body that
/// <see cref="Rigidbody.Tumbles"/> goes through the same substeps and contacts as a limb of its own.
/// </summary>
internal sealed class JointSolver
{
    private const int VelocityIterations = 4;
    // Four substeps of two passes each keep a limb that lands at 10 m/s within a centimetre of the floor
    // and its joints within a few; one step of eight passes lets it sink several centimetres and stretch.
    private const int Substeps = 4;
    private const int SubstepIterations = 2;

    /// <summary>
    /// How fast the joints take away the relative spin of the limbs they join, per second. Without it a
    /// head or an arm on the floor keeps rolling slowly for seconds, and the body never falls asleep.
    /// </summary>
    private const float JointFriction = 3f;

    /// <summary>How fast a limb lying on the floor loses its spin, per second: a head or a forearm stops rolling.</summary>
    private const float RollingResistance = 2f;

    private readonly List<CharacterJoint> joints = new(32);
    private readonly List<Rigidbody> limbs = new(64);
    private readonly LimbContacts contacts = new();
    private int stamp;
    private int wakePass;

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

    /// <summary>Wakes the whole ragdoll when one of its bodies moves faster than <paramref name="speed"/>; runs before poses are read.</summary>
    public void WakeChains(float speed)
    {
        wakePass++;
        bool woke = true;
        for (int round = 0; woke && round < joints.Count; round++)
        {
            woke = false;
            for (int i = 0; i < joints.Count; i++)
                if (joints[i].Ready) woke |= joints[i].WakeLinked(speed, wakePass);
        }
    }

    /// <summary>
    /// Takes this step's part of every jointed body and of every tumbling one among <paramref name="bodies"/>: how
    /// easily it moves, and the ragdoll it is in.
    /// </summary>
    public void Prepare(List<Rigidbody> bodies)
    {
        stamp++;
        for (int i = 0; i < limbs.Count; i++) limbs[i].SteppedByJoints = false;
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
            if (!joint.Moving) continue;
            // The ends that hold still this step still need their poses.
            if (!joint.Body!.Posed) BodyPoses.Read(joint.Body);
            if (joint.ConnectedBody is { Posed: false } held) BodyPoses.Read(held);
        }
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].Tumbles) Enlist(bodies[i]);
        SortByDepth();
    }

    /// <summary>Whether the two bodies are limbs of one ragdoll this step.</summary>
    public bool SameRagdoll(Rigidbody? a, Rigidbody? b) =>
        a != null && b != null && a.JointStamp == stamp && b.JointStamp == stamp && Find(a) == Find(b);

    public void SolveVelocities(float dt)
    {
        if (limbs.Count == 0) return;
        float share = MathF.Min(1f, JointFriction * dt);
        for (int i = 0; i < joints.Count; i++)
            if (joints[i].Moving) joints[i].Damp(share);
        for (int pass = 0; pass < VelocityIterations; pass++)
        for (int i = 0; i < joints.Count; i++)
            if (joints[i].Moving) joints[i].SolveVelocity();
    }

    /// <summary>
    /// Moves the limbs through the step in a few substeps: each integrates them, takes the position passes
    /// and turns the corrections into velocity, then bounces and rubs the floor contacts. The contacts must
    /// have been found for the whole step (<see cref="Contacts"/>).
    /// </summary>
    public void Simulate(float dt, Vector3 gravity, float bounceThreshold)
    {
        float h = dt / Substeps;
        for (int i = 0; i < limbs.Count; i++) limbs[i].ApplyPendingForces(dt);
        for (int sub = 0; sub < Substeps; sub++)
        {
            contacts.BeginSubstep();
            for (int i = 0; i < limbs.Count; i++)
            {
                var limb = limbs[i];
                limb.Integrate(h, gravity);
                limb.PredictedPosition = limb.SolverPosition;
                limb.PredictedRotation = limb.SolverRotation;
            }
            for (int pass = 0; pass < SubstepIterations; pass++)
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
            for (int i = 0; i < limbs.Count; i++) TakeCorrectionsAsVelocity(limbs[i], h);
            contacts.SolveBounces(bounceThreshold);
            contacts.SolveFriction(h, MathF.Min(1f, RollingResistance * h));
        }
    }

    /// <summary>
    /// Puts a ragdoll to sleep as one, once it has been nearly still for <paramref name="delay"/>: its
    /// kinetic energy no more than that of its whole mass moving at <paramref name="speed"/>. The limbs
    /// of a resting body keep trembling a little where the floor, the joints and the limits meet; the
    /// body as a whole is still.
    /// </summary>
    public void UpdateSleep(float dt, float speed, float delay)
    {
        for (int i = 0; i < limbs.Count; i++)
        {
            var root = Find(limbs[i]);
            root.GroupEnergy = 0f;
            root.GroupMass = 0f;
            root.GroupTimer = float.MaxValue;
        }
        for (int i = 0; i < limbs.Count; i++)
        {
            var limb = limbs[i];
            var root = Find(limb);
            float spin = limb.SolverInverseInertia > 0f ? limb.AngularVelocity.LengthSquared() / limb.SolverInverseInertia : 0f;
            root.GroupEnergy += 0.5f * (limb.Mass * limb.Velocity.LengthSquared() + spin);
            root.GroupMass += limb.Mass;
        }
        for (int i = 0; i < limbs.Count; i++)
        {
            var limb = limbs[i];
            var root = Find(limb);
            bool still = root.GroupEnergy <= 0.5f * speed * speed * root.GroupMass;
            limb.SleepTimer = still ? limb.SleepTimer + dt : 0f;
            root.GroupTimer = MathF.Min(root.GroupTimer, limb.SleepTimer);
        }
        for (int i = 0; i < limbs.Count; i++)
            if (Find(limbs[i]).GroupTimer >= delay) limbs[i].Sleep();
    }

    /// <summary>Adds the substep's corrections to the velocities, as position-based dynamics does.</summary>
    private static void TakeCorrectionsAsVelocity(Rigidbody limb, float h)
    {
        limb.SetContactVelocity(limb.Velocity + (limb.SolverPosition - limb.PredictedPosition) / h);
        var turn = limb.SolverRotation * Quaternion.Conjugate(limb.PredictedRotation);
        float sign = turn.W < 0f ? -2f : 2f;
        limb.SetContactSpin(limb.AngularVelocity + new Vector3(turn.X, turn.Y, turn.Z) * (sign / h));
    }

    private void Enlist(Rigidbody? body)
    {
        if (body == null || body.JointStamp == stamp) return;
        body.JointStamp = stamp;
        body.JointGroup = body;
        if (Moves(body))
        {
            body.SolverInverseMass = 1f / body.Mass;
            body.SolverInverseInertia = body.FreezeRotation ? 0f : 1f / body.Inertia;
            body.SteppedByJoints = true;
            limbs.Add(body);
            return;
        }
        body.SolverInverseMass = 0f;
        body.SolverInverseInertia = 0f;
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
