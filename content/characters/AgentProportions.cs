using System.Numerics;

namespace Dossier.Content;

/// <summary>
/// Where the agent's joints sit relative to their parents, in model units (about 1.8 tall, feet at
/// y = 0, facing +z, the agent's left at −x). The model and the clips both read these, so the clips
/// can plant the feet exactly.
/// </summary>
public static class AgentProportions
{
    public static readonly Vector3 Hips = new(0, 0.94f, 0);
    public static readonly Vector3 Spine = new(0, 0.08f, 0);
    public static readonly Vector3 Chest = new(0, 0.2f, 0);
    public static readonly Vector3 Neck = new(0, 0.26f, 0);
    public static readonly Vector3 Head = new(0, 0.07f, 0);

    /// <summary>Shoulder of the right arm in chest space; the left one mirrors it.</summary>
    public static readonly Vector3 Shoulder = new(0.2f, 0.2f, 0);
    public const float UpperArm = 0.29f;
    public const float LowerArm = 0.26f;
    public static readonly Vector3 Hand = new(0, -LowerArm, 0);

    /// <summary>Hip joint of the right leg in hips space; the left one mirrors it.</summary>
    public static readonly Vector3 HipJoint = new(0.095f, -0.04f, 0);
    public const float UpperLeg = 0.41f;
    public const float LowerLeg = 0.41f;

    /// <summary>Heel and toe of the sole in foot space: the points that touch the ground.</summary>
    public static readonly Vector3 Heel = new(0, -0.08f, -0.07f);
    public static readonly Vector3 Toe = new(0, -0.08f, 0.17f);

    public static Vector3 Side(Vector3 right, bool left) => left ? right with { X = -right.X } : right;
}
