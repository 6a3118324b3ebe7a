using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// One key of an agent clip, written pose-first: joint rotations in Euler degrees, arms by where the
/// wrists go, and a planted hips height so the lower foot meets the ground.
/// </summary>
public sealed class AgentPoseKey
{
    private readonly Dictionary<string, Quaternion> rotations = new();
    private Vector3 hips = AgentProportions.Hips;
    private float? plantLift;

    internal AgentPoseKey(float time, float phase)
    {
        Time = time;
        Phase = phase;
    }

    public float Time { get; }
    /// <summary>Time as a fraction of the clip, 0..1.</summary>
    public float Phase { get; }

    public AgentPoseKey Rotate(string joint, float x, float y = 0f, float z = 0f) => Rotate(joint, Rotations.Euler(x, y, z));

    public AgentPoseKey Rotate(string joint, Quaternion rotation)
    {
        rotations[joint] = rotation;
        return this;
    }

    /// <summary>Moves the hips from where they stand at rest.</summary>
    public AgentPoseKey MoveHips(Vector3 offset)
    {
        hips = AgentProportions.Hips + offset;
        return this;
    }

    /// <summary>Sets the hips height so the lowest heel or toe sits <paramref name="lift"/> above the ground.</summary>
    public AgentPoseKey Plant(float lift = 0f)
    {
        plantLift = lift;
        return this;
    }

    /// <summary>A leg by hip swing (+ back), knee bend (+ folds back) and sideways splay; the foot stays level unless toed down.</summary>
    public AgentPoseKey Leg(bool left, float swing, float knee, float splay = 0f, float toe = 0f)
    {
        float outward = left ? -splay : splay;
        Rotate(AgentJoints.UpperLeg(left), swing, 0f, outward);
        Rotate(AgentJoints.LowerLeg(left), knee);
        return Rotate(AgentJoints.Foot(left), -(swing + knee) + toe, 0f, -outward);
    }

    /// <summary>An arm that puts its wrist at <paramref name="wrist"/> (chest space) with the gun pointing along <paramref name="aim"/>.</summary>
    public AgentPoseKey Reach(bool left, Vector3 wrist, Vector3 aim, Vector3? elbowHint = null)
    {
        var hint = elbowHint ?? new Vector3(left ? -0.7f : 0.7f, -1f, -0.3f);
        var arm = ArmSolver.Solve(left, wrist, aim, hint);
        Rotate(AgentJoints.UpperArm(left), arm.Upper);
        Rotate(AgentJoints.LowerArm(left), arm.Lower);
        return Rotate(AgentJoints.Hand(left), arm.Hand);
    }

    /// <summary>A relaxed arm: swing (+ back), elbow bend, sideways lift.</summary>
    public AgentPoseKey Arm(bool left, float swing, float elbow, float lift = 0f)
    {
        Rotate(AgentJoints.UpperArm(left), swing, 0f, left ? -lift : lift);
        Rotate(AgentJoints.LowerArm(left), -elbow);
        return Rotate(AgentJoints.Hand(left), 0f, left ? 10f : -10f, 0f);
    }

    internal void WriteTo(AnimationClip clip, bool fullBody)
    {
        if (plantLift is float lift) hips.Y = lift - Math.Min(LowestSole(true), LowestSole(false));
        if (fullBody)
        {
            foreach (var joint in AgentJoints.All) clip.Rotate(joint, Time, Get(joint));
            clip.Move(AgentJoints.Hips, Time, hips);
            return;
        }
        foreach (var (joint, rotation) in rotations) clip.Rotate(joint, Time, rotation);
    }

    private Quaternion Get(string joint) => rotations.TryGetValue(joint, out var q) ? q : Quaternion.Identity;

    /// <summary>Height of the leg's lowest sole point with the hips at height 0.</summary>
    private float LowestSole(bool left)
    {
        var upper = Get(AgentJoints.UpperLeg(left));
        var lower = Get(AgentJoints.LowerLeg(left));
        var foot = Get(AgentJoints.Foot(left));
        var pelvis = Get(AgentJoints.Hips);
        float Height(Vector3 sole)
        {
            var ankle = new Vector3(0, -AgentProportions.LowerLeg, 0) + Vector3.Transform(sole, foot);
            var knee = new Vector3(0, -AgentProportions.UpperLeg, 0) + Vector3.Transform(ankle, lower);
            var hip = AgentProportions.Side(AgentProportions.HipJoint, left) + Vector3.Transform(knee, upper);
            return Vector3.Transform(hip, pelvis).Y;
        }
        return Math.Min(Height(AgentProportions.Heel), Height(AgentProportions.Toe));
    }
}
