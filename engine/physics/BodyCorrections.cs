using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// Pushes on a body's step pose and velocity at a point <c>r</c> from its centre of mass. A body held
/// this step (absent, kinematic or asleep) has no inverse mass and takes nothing.
/// </summary>
internal static class BodyCorrections
{
    /// <summary>How much the point moves along <paramref name="n"/> per unit of push: 1/m + |r × n|²/I.</summary>
    public static float InverseMassAt(Rigidbody? body, Vector3 r, Vector3 n)
    {
        if (body == null) return 0f;
        var arm = Vector3.Cross(r, n);
        return body.SolverInverseMass + body.SolverInverseInertia * arm.LengthSquared();
    }

    /// <summary>Moves and turns the pose as a push <paramref name="push"/> (mass × distance) at the point would.</summary>
    public static void Push(Rigidbody? body, Vector3 r, Vector3 push)
    {
        if (body == null || body.SolverInverseMass == 0f) return;
        body.SolverPosition += push * body.SolverInverseMass;
        Turn(body, Vector3.Cross(r, push) * body.SolverInverseInertia);
    }

    /// <summary>Turns the pose by a rotation vector (axis times angle in radians, world axes).</summary>
    public static void Turn(Rigidbody? body, Vector3 rotation)
    {
        if (body == null || body.SolverInverseMass == 0f) return;
        body.SolverRotation = Quaternion.Normalize(Small(rotation) * body.SolverRotation);
    }

    /// <summary>How easily the body turns about a point <paramref name="r"/> from its centre: 1/(I + m|r|²).</summary>
    public static float InverseInertiaAbout(Rigidbody? body, Vector3 r)
    {
        if (body == null || body.SolverInverseInertia == 0f) return 0f;
        return 1f / (1f / body.SolverInverseInertia + r.LengthSquared() / body.SolverInverseMass);
    }

    /// <summary>Turns the pose by a rotation vector about a world point, which stays where it is.</summary>
    public static void TurnAbout(Rigidbody? body, Vector3 rotation, Vector3 pivot)
    {
        if (body == null || body.SolverInverseMass == 0f) return;
        var turn = Small(rotation);
        body.SolverPosition = pivot + Vector3.Transform(body.SolverPosition - pivot, turn);
        body.SolverRotation = Quaternion.Normalize(turn * body.SolverRotation);
    }

    /// <summary>
    /// The rotation by a small rotation vector, without trigonometry: exact in direction, and within 2 %
    /// in angle up to half a radian, which is as far as a correction turns a limb.
    /// </summary>
    private static Quaternion Small(Vector3 rotation) => Quaternion.Normalize(new Quaternion(rotation * 0.5f, 1f));

    /// <summary>Changes the velocities as an impulse at the point would.</summary>
    public static void Impulse(Rigidbody? body, Vector3 r, Vector3 impulse)
    {
        if (body == null || body.SolverInverseMass == 0f) return;
        body.SetContactVelocity(body.Velocity + impulse * body.SolverInverseMass);
        body.SetContactSpin(body.AngularVelocity + Vector3.Cross(r, impulse) * body.SolverInverseInertia);
    }

    /// <summary>The velocity of the body's point.</summary>
    public static Vector3 VelocityAt(Rigidbody? body, Vector3 r) =>
        body == null || body.IsKinematic ? Vector3.Zero : body.Velocity + Vector3.Cross(body.AngularVelocity, r);
}
