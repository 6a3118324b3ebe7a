using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// Two-bone reach for the agent's arms, in chest space: given where the wrist should be and where the
/// gun should point, the upper arm, elbow and hand rotations. Used when clips are built, never per frame.
/// </summary>
public static class ArmSolver
{
    public readonly record struct Arm(Quaternion Upper, Quaternion Lower, Quaternion Hand);

    /// <param name="wrist">Wrist target in chest space.</param>
    /// <param name="aim">Direction the held gun's barrel points, in chest space.</param>
    /// <param name="elbowHint">Direction the elbow bends out toward.</param>
    public static Arm Solve(bool left, Vector3 wrist, Vector3 aim, Vector3 elbowHint)
    {
        var shoulder = AgentProportions.Side(AgentProportions.Shoulder, left);
        const float l1 = AgentProportions.UpperArm, l2 = AgentProportions.LowerArm;
        var reach = wrist - shoulder;
        float d = Math.Clamp(reach.Length(), 0.05f, l1 + l2 - 1e-3f);
        var u = Vector3.Normalize(reach);
        var v = Perpendicular(elbowHint, u);
        float cosA = Math.Clamp((l1 * l1 + d * d - l2 * l2) / (2 * l1 * d), -1f, 1f);
        var elbow = shoulder + l1 * (cosA * u + MathF.Sqrt(1 - cosA * cosA) * v);
        var d1 = Vector3.Normalize(elbow - shoulder);
        var d2 = Vector3.Normalize(shoulder + u * d - elbow);
        // The elbow hinges about the upper arm's x axis, bending the forearm toward its +z.
        var bendSide = Perpendicular(d2 - d1 * Vector3.Dot(d2, d1), d1, v);
        var upper = Rotations.LookRotation(bendSide, -d1);
        float bend = MathF.Acos(Math.Clamp(Vector3.Dot(d1, d2), -1f, 1f)) * Rotations.Rad2Deg;
        var lower = Rotations.Euler(-bend, 0, 0);
        // The hand's −y runs along the barrel and its +z is the gun's top (see the GunHold anchors).
        var barrel = Vector3.Normalize(aim);
        var gunTop = Perpendicular(Vector3.UnitY, barrel);
        var handInChest = Rotations.LookRotation(gunTop, -barrel);
        var hand = Quaternion.Normalize(Quaternion.Inverse(upper * lower) * handInChest);
        return new Arm(upper, lower, hand);
    }

    private static Vector3 Perpendicular(Vector3 v, Vector3 axis, Vector3? fallback = null)
    {
        var p = v - axis * Vector3.Dot(v, axis);
        if (p.LengthSquared() > 1e-8f) return Vector3.Normalize(p);
        var f = fallback ?? Vector3.UnitZ;
        p = f - axis * Vector3.Dot(f, axis);
        return p.LengthSquared() > 1e-8f ? Vector3.Normalize(p) : Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitX));
    }
}
