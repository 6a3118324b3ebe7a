/*
 * Names the rig's joints in one place, so that the model that creates them and the clips and masks
 * that look them up agree on the exact strings.
 */
namespace Dossier.Content;

/// <summary>The agent rig's joint names: stable, since clips, weapons and scripts find joints by them.</summary>
public static class AgentJoints
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    /// <summary>
    /// The gun holds are created under the hands but left out of All and UpperBody: they follow the
    /// hand.
    /// </summary>
    public const string GunHoldRight = "GunHold.R";
    public const string GunHoldLeft = "GunHold.L";

    /// <summary>
    /// These helpers and the literals in the arrays below spell the same names, so change them
    /// together.
    /// </summary>
    public static string UpperArm(bool left) => left ? "UpperArm.L" : "UpperArm.R";
    public static string LowerArm(bool left) => left ? "LowerArm.L" : "LowerArm.R";
    public static string Hand(bool left) => left ? "Hand.L" : "Hand.R";
    public static string UpperLeg(bool left) => left ? "UpperLeg.L" : "UpperLeg.R";
    public static string LowerLeg(bool left) => left ? "LowerLeg.L" : "LowerLeg.R";
    public static string Foot(bool left) => left ? "Foot.L" : "Foot.R";

    /// <summary>
    /// Seventeen joints: five along the body, then three for each arm and each leg.
    /// </summary>
    public static readonly string[] All =
    {
        Hips, Spine, Chest, Neck, Head,
        "UpperArm.L", "LowerArm.L", "Hand.L", "UpperArm.R", "LowerArm.R", "Hand.R",
        "UpperLeg.L", "LowerLeg.L", "Foot.L", "UpperLeg.R", "LowerLeg.R", "Foot.R",
    };

    /// <summary>What the upper-body gun layers may drive.</summary>
    public static readonly string[] UpperBody =
    {
        Chest, Neck, Head, "UpperArm.L", "LowerArm.L", "Hand.L", "UpperArm.R", "LowerArm.R", "Hand.R",
    };
}
