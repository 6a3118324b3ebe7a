using System.Numerics;

namespace Dossier.Engine;

/// <summary>Local rotations, positions and scales for a fixed list of joints; what clips are sampled into.</summary>
public sealed class AnimationPose
{
    private readonly Dictionary<string, int> indexOf;

    public AnimationPose(IReadOnlyList<string> jointNames)
    {
        JointNames = jointNames;
        Rotations = new Quaternion[jointNames.Count];
        Positions = new Vector3[jointNames.Count];
        Scales = new Vector3[jointNames.Count];
        Array.Fill(Rotations, Quaternion.Identity);
        Array.Fill(Scales, Vector3.One);
        indexOf = new Dictionary<string, int>(jointNames.Count);
        for (int i = 0; i < jointNames.Count; i++) indexOf.TryAdd(jointNames[i], i);
    }

    public IReadOnlyList<string> JointNames { get; }
    public Quaternion[] Rotations { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Scales { get; }
    public int Count => Rotations.Length;

    /// <summary>Index of a joint, or −1 when the pose has none of that name.</summary>
    public int IndexOf(string jointName) => indexOf.TryGetValue(jointName, out int i) ? i : -1;

    public void CopyFrom(AnimationPose other)
    {
        Array.Copy(other.Rotations, Rotations, Math.Min(Count, other.Count));
        Array.Copy(other.Positions, Positions, Math.Min(Count, other.Count));
        Array.Copy(other.Scales, Scales, Math.Min(Count, other.Count));
    }
}
