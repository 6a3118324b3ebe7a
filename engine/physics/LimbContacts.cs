using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// Contacts of jointed bodies (ragdoll limbs) with fixed shapes, solved inside the joint iterations so
/// that a limb resting on the floor holds up the limbs jointed to it, and pushed at the touching points
/// so that a limb lands on its side rather than standing on its end. Each shape touches through a few
/// points: a sphere its centre, a capsule both ends and its middle, a box its corners. Points are taken
/// as soon as they are near enough to touch within the step (<c>reach</c>), so a fast limb cannot pass
/// into the floor between two steps.
/// </summary>
internal sealed class LimbContacts
{
    private LimbContact[] items = new LimbContact[64];
    private int count;

    public int Count => count;

    public ref readonly LimbContact this[int index] => ref items[index];

    public void Clear() => count = 0;

    /// <summary>Adds the points of the limb's shape that are within <paramref name="reach"/> of <paramref name="other"/>.</summary>
    public void Find(Rigidbody limb, Collider shape, Collider other, float reach)
    {
        ref readonly var g = ref shape.Geometry;
        switch (g.Kind)
        {
            case ColliderShape.Sphere:
                Probe(limb, shape, other, g.P0, g.Radius, reach);
                break;
            case ColliderShape.Capsule:
                Probe(limb, shape, other, g.P0, g.Radius, reach);
                Probe(limb, shape, other, g.P1, g.Radius, reach);
                Probe(limb, shape, other, g.Center, g.Radius, reach);
                break;
            default:
                for (int corner = 0; corner < 8; corner++)
                {
                    var sign = new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
                    Probe(limb, shape, other, g.Center + Vector3.Transform(g.HalfExtents * sign, g.Rotation), 0f, reach);
                }
                break;
        }
    }

    /// <summary>Forgets the last substep's pushes and notes how fast each point is closing.</summary>
    public void BeginSubstep()
    {
        for (int i = 0; i < count; i++)
        {
            ref var c = ref items[i];
            var r = Vector3.Transform(c.LocalPoint, c.Body.SolverRotation);
            c.ApproachSpeed = Vector3.Dot(c.Normal, BodyCorrections.VelocityAt(c.Body, r));
            c.Pushed = 0f;
        }
    }

    /// <summary>Pushes every point out of its shape.</summary>
    public void Solve()
    {
        for (int i = 0; i < count; i++)
        {
            ref var c = ref items[i];
            var body = c.Body;
            var r = Vector3.Transform(c.LocalPoint, body.SolverRotation);
            float depth = c.Plane - Vector3.Dot(c.Normal, body.SolverPosition + r);
            if (depth <= 0f) continue;
            float w = BodyCorrections.InverseMassAt(body, r, c.Normal);
            if (w <= 0f) continue;
            float push = depth / w;
            BodyCorrections.Push(body, r, c.Normal * push);
            c.Pushed += push;
            c.Touched = true;
        }
    }

    /// <summary>Bounces or stops the points that were pushed this step.</summary>
    public void SolveBounces(float bounceThreshold)
    {
        for (int i = 0; i < count; i++)
        {
            ref var c = ref items[i];
            if (c.Pushed <= 0f) continue;
            var body = c.Body;
            var r = Vector3.Transform(c.LocalPoint, body.SolverRotation);
            float target = -c.ApproachSpeed > bounceThreshold ? -c.ApproachSpeed * c.Bounciness : 0f;
            float vn = Vector3.Dot(c.Normal, BodyCorrections.VelocityAt(body, r));
            float wn = BodyCorrections.InverseMassAt(body, r, c.Normal);
            if (wn > 0f) BodyCorrections.Impulse(body, r, c.Normal * ((target - vn) / wn));
        }
    }

    /// <summary>
    /// Takes friction off the sliding of the points that were pushed this substep, and rolling resistance
    /// (<paramref name="roll"/>, the share of spin lost) off the spin of their bodies.
    /// </summary>
    public void SolveFriction(float dt, float roll)
    {
        for (int i = 0; i < count; i++)
        {
            ref var c = ref items[i];
            if (c.Pushed <= 0f) continue;
            var body = c.Body;
            body.SetContactSpin(body.AngularVelocity * (1f - roll));
            var n = c.Normal;
            var r = Vector3.Transform(c.LocalPoint, body.SolverRotation);
            var v = BodyCorrections.VelocityAt(body, r);
            var slide = v - n * Vector3.Dot(n, v);
            float speed = slide.Length();
            if (speed < 1e-6f) continue;
            var t = slide / speed;
            float wt = BodyCorrections.InverseMassAt(body, r, t);
            if (wt <= 0f) continue;
            float friction = MathF.Min(c.Friction * c.Pushed / dt, speed / wt);
            BodyCorrections.Impulse(body, r, t * -friction);
        }
    }

    private void Probe(Rigidbody limb, Collider shape, Collider other, Vector3 centre, float radius, float reach)
    {
        Narrowphase.Contact(ShapeGeometry.Sphere(centre, radius), other.Geometry, out var normal, out float depth);
        if (depth < -reach) return;
        var surface = centre - normal * radius;
        var r = surface - limb.SolverPosition;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = new LimbContact
        {
            Body = limb,
            Shape = shape,
            Other = other,
            Touched = depth >= -PhysicsWorld.ContactMargin,
            LocalPoint = Vector3.Transform(r, Quaternion.Conjugate(limb.SolverRotation)),
            Normal = normal,
            Plane = Vector3.Dot(normal, surface) + depth,
            Friction = (shape.Friction + other.Friction) * 0.5f,
            Bounciness = (shape.Bounciness + other.Bounciness) * 0.5f,
        };
    }
}
