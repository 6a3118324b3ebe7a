/*
 * Assembles an enemy figure as a tree of named joints with simple meshes hung on them. Build
 * starts at the hips and hands over to the torso and leg builders; the torso goes on to the neck,
 * head and arms, so each part moves with the joint above it. One palette made from the look is
 * passed down to colour the parts, while the look itself chooses between outfits by its headgear
 * kind and by whether it has a vest. Joint names and most joint offsets come from the agent's own
 * tables, so changing them here would break the match with clips written for that rig.
 */
using System.Numerics;
using Dossier.Engine;
using static Dossier.Content.AgentModel;

namespace Dossier.Content;

/// <summary>
/// An enemy figure on the agent's rig: the same joints, names and proportions (so the pose tools, the clips'
/// foot planting and the limb bodies fit), dressed in an <see cref="EnemyLook"/>: tactical jacket or street
/// jacket, boots, gloves and the kind's headgear. About 1.8 tall, feet at y = 0, facing +z.
/// </summary>
public static class EnemyModel
{
    /// <summary>Builds the enemy under <paramref name="parent"/> and returns its root, which carries the <see cref="Animator"/>.</summary>
    public static GameObject Build(World world, Transform parent, EnemyLook look, AnimatorController controller)
    {
        var m = new EnemyPalette(look);
        var root = world.Create("EnemyModel", parent);
        var hips = Joint(world, root.Transform, AgentJoints.Hips, AgentProportions.Hips);
        // The pelvis is the one part given a blob shadow; it hangs on the hips, so the shadow goes
        // with the body when a clip moves them.
        Part(hips, "Pelvis", Mesh.Cube, new(0, -0.02f, 0), new(0.33f, 0.2f, 0.21f), m.Trousers).BlobShadow = true;
        Part(hips, "Belt", Mesh.Cube, new(0, 0.07f, 0), new(0.35f, 0.05f, 0.23f), m.Strap);
        BuildTorso(world, hips, look, m);
        foreach (bool left in new[] { true, false }) BuildLeg(world, hips, left, look, m);
        root.AddComponent(new Animator { Controller = controller });
        return root;
    }

    /// <summary>
    /// Chains spine, chest and neck upwards from the hips, then hangs the head on the neck and both
    /// arms on the chest, so a bend of the spine carries everything above it.
    /// </summary>
    private static void BuildTorso(World world, Transform hips, EnemyLook look, EnemyPalette m)
    {
        var spine = Joint(world, hips, AgentJoints.Spine, AgentProportions.Spine);
        Part(spine, "Waist", Mesh.Cube, new(0, 0.08f, 0), new(0.34f, 0.22f, 0.21f), m.Jacket);
        var chest = Joint(world, spine, AgentJoints.Chest, AgentProportions.Chest);
        Part(chest, "Jacket", AgentMeshes.Torso, new(0, 0.13f, 0), new(0.44f, 0.3f, 0.25f), m.Jacket);
        // The quarter turn about z lays the capsule across the body, so its second size, 0.24,
        // runs from shoulder to shoulder instead of up.
        Part(chest, "Shoulders", Mesh.Capsule, new(0, 0.22f, -0.005f), new(0.15f, 0.24f, 0.2f), m.Jacket, new(0, 0, 90));
        // The vest colour doubles as the outfit switch: null, as for the gunman, gives the open
        // jacket here, and also bare hands in BuildArm and no knee pads in BuildLeg.
        if (look.Vest != null) BuildVest(chest, m);
        else BuildOpenFront(chest, m);
        var neck = Joint(world, chest, AgentJoints.Neck, AgentProportions.Neck);
        var masked = look.Kind == EnemyHeadgear.Balaclava;
        // A balaclava covers the neck too, so despite its name this part takes the headgear colour
        // when masked.
        Part(neck, "NeckSkin", Mesh.Cylinder, new(0, 0.05f, 0), new(0.09f, 0.11f, 0.09f), masked ? m.Headgear : m.Skin);
        BuildHead(world, neck, look.Kind, m);
        foreach (bool left in new[] { true, false }) BuildArm(world, chest, left, look, m);
    }

    /// <summary>A plate carrier over the jacket, three magazine pouches on the front and a radio on the left strap.</summary>
    private static void BuildVest(Transform chest, EnemyPalette m)
    {
        // The same torso mesh as the jacket, scaled wider and deeper (0.47 by 0.29 against 0.44 by
        // 0.25) so it covers the cloth instead of flickering through it.
        Part(chest, "Vest", AgentMeshes.Torso, new(0, 0.11f, 0.005f), new(0.47f, 0.27f, 0.29f), m.Vest);
        // Centres 0.1 apart with pouches 0.085 wide leave a gap of 0.015 between neighbours.
        for (int i = -1; i <= 1; i++)
            Part(chest, "Pouch", Mesh.Cube, new(i * 0.1f, 0.03f, 0.15f), new(0.085f, 0.09f, 0.05f), m.Pouch);
        Part(chest, "Radio", Mesh.Cube, new(-0.11f, 0.2f, 0.15f), new(0.05f, 0.08f, 0.03f), m.Strap);
        Part(chest, "Antenna", Mesh.Cube, new(-0.125f, 0.28f, 0.15f), new(0.008f, 0.1f, 0.008f), m.Strap);
        Part(chest, "Collar", Mesh.Cylinder, new(0, 0.29f, 0), new(0.15f, 0.06f, 0.14f), m.Vest);
    }

    /// <summary>The street jacket hangs open over a dark shirt, its collar turned up.</summary>
    private static void BuildOpenFront(Transform chest, EnemyPalette m)
    {
        Part(chest, "Shirt", Mesh.Cube, new(0, 0.15f, 0.118f), new(0.13f, 0.26f, 0.02f), m.Strap);
        // The edges reach 0.006 further forward than the shirt (0.134 against 0.128) and overlap
        // its sides by 0.005, which hides the seam. Left is −x.
        Part(chest, "Edge.L", Mesh.Cube, new(-0.07f, 0.14f, 0.124f), new(0.02f, 0.28f, 0.02f), m.Seam);
        Part(chest, "Edge.R", Mesh.Cube, new(0.07f, 0.14f, 0.124f), new(0.02f, 0.28f, 0.02f), m.Seam);
        Part(chest, "Collar", Mesh.Cylinder, new(0, 0.3f, 0), new(0.16f, 0.07f, 0.15f), m.Seam);
    }

    /// <summary>
    /// Makes the head joint, a face and eyes shared by all kinds, then the pieces of the one
    /// headgear.
    /// </summary>
    private static void BuildHead(World world, Transform neck, EnemyHeadgear kind, EnemyPalette m)
    {
        var head = Joint(world, neck, AgentJoints.Head, AgentProportions.Head);
        bool masked = kind == EnemyHeadgear.Balaclava;
        Part(head, "Face", Mesh.Sphere, new(0, 0.12f, 0.01f), new(0.205f, 0.245f, 0.225f), masked ? m.Headgear : m.Skin);
        for (int side = -1; side <= 1; side += 2)
            Part(head, "Eye", Mesh.Cube, new(side * 0.042f, 0.135f, 0.117f), new(0.03f, 0.018f, 0.01f), m.Eye);
        // There is no default case: a kind added to the enum without one here still builds, but
        // with only a skin-coloured face and eyes, lacking hair, nose and ears.
        switch (kind)
        {
            case EnemyHeadgear.Balaclava:
                // A skin-coloured strip behind the eyes: its front lies at z 0.115 and theirs at
                // 0.122, so the eyes stay visible in the slot.
                Part(head, "EyeSlot", Mesh.Cube, new(0, 0.135f, 0.1f), new(0.15f, 0.05f, 0.03f), m.Skin);
                Part(head, "Crown", Mesh.Sphere, new(0, 0.2f, -0.01f), new(0.19f, 0.1f, 0.2f), m.Headgear);
                break;
            case EnemyHeadgear.Beret:
                Bare(head, m);
                Part(head, "Beret", Mesh.Sphere, new(0.02f, 0.225f, -0.01f), new(0.245f, 0.075f, 0.255f), m.Headgear, new(0, 0, -12));
                Part(head, "CapBadge", Mesh.Cube, new(-0.06f, 0.23f, 0.105f), new(0.03f, 0.03f, 0.01f), m.Badge);
                break;
            case EnemyHeadgear.Cap:
                Bare(head, m);
                Part(head, "Cap", Mesh.Sphere, new(0, 0.19f, -0.005f), new(0.225f, 0.15f, 0.24f), m.Headgear);
                Part(head, "Brim", Mesh.Cube, new(0, 0.19f, 0.13f), new(0.19f, 0.016f, 0.11f), m.Headgear, new(8, 0, 0));
                break;
        }
    }

    /// <summary>Cropped hair, ears and a nose for the heads whose face shows.</summary>
    private static void Bare(Transform head, EnemyPalette m)
    {
        // Slightly wider than the face but centred higher and further back, so it caps the skull
        // and leaves the face clear. The beret and cap are wider still and cover its top.
        Part(head, "Hair", Mesh.Sphere, new(0, 0.16f, -0.012f), new(0.212f, 0.16f, 0.228f), m.Hair);
        Part(head, "Nose", Mesh.Cube, new(0, 0.1f, 0.12f), new(0.03f, 0.05f, 0.04f), m.Skin);
        Part(head, "Ear.L", Mesh.Sphere, new(-0.1f, 0.12f, 0), new(0.03f, 0.06f, 0.045f), m.Skin);
        Part(head, "Ear.R", Mesh.Sphere, new(0.1f, 0.12f, 0), new(0.03f, 0.06f, 0.045f), m.Skin);
    }

    /// <summary>
    /// Each joint hangs straight below the last by the bone's length, so with no rotation the arm
    /// points down; the parts' negative y offsets follow from that.
    /// </summary>
    private static void BuildArm(World world, Transform chest, bool left, EnemyLook look, EnemyPalette m)
    {
        string side = left ? ".L" : ".R";
        var upper = Joint(world, chest, AgentJoints.UpperArm(left), AgentProportions.Side(AgentProportions.Shoulder, left));
        Part(upper, "Sleeve" + side, Mesh.Capsule, new(0, -0.13f, 0), new(0.12f, 0.17f, 0.12f), m.Jacket);
        var lower = Joint(world, upper, AgentJoints.LowerArm(left), new(0, -AgentProportions.UpperArm, 0));
        Part(lower, "Forearm" + side, Mesh.Capsule, new(0, -0.12f, 0), new(0.105f, 0.145f, 0.105f), m.Jacket);
        var hand = Joint(world, lower, AgentJoints.Hand(left), AgentProportions.Hand);
        Part(hand, "Palm" + side, Mesh.Sphere, new(0, -0.06f, 0.005f), new(0.08f, 0.13f, 0.095f), look.Vest != null ? m.Glove : m.Skin);
        // The gun hangs here: forward along the barrel, up through the gun's top, as on the agent.
        var hold = world.Create(left ? AgentJoints.GunHoldLeft : AgentJoints.GunHoldRight, hand).Transform;
        hold.LocalPosition = new Vector3(0, -0.07f, 0.02f);
        hold.LocalRotation = Rotations.Euler(90, 0, 0);
    }

    /// <summary>
    /// Built like the arm, from hip to knee to ankle, with the shared bone lengths placing each
    /// joint.
    /// </summary>
    private static void BuildLeg(World world, Transform hips, bool left, EnemyLook look, EnemyPalette m)
    {
        string side = left ? ".L" : ".R";
        var upper = Joint(world, hips, AgentJoints.UpperLeg(left), AgentProportions.Side(AgentProportions.HipJoint, left));
        Part(upper, "Thigh" + side, Mesh.Capsule, new(0, -0.2f, 0), new(0.155f, 0.235f, 0.16f), m.Trousers);
        var lower = Joint(world, upper, AgentJoints.LowerLeg(left), new(0, -AgentProportions.UpperLeg, 0));
        Part(lower, "Shin" + side, Mesh.Capsule, new(0, -0.2f, 0), new(0.125f, 0.225f, 0.13f), m.Trousers);
        // Hung on the lower leg so it follows the shin when the knee bends; it stands out in front
        // because +z is forward.
        if (look.Vest != null) Part(lower, "KneePad" + side, Mesh.Cube, new(0, -0.03f, 0.06f), new(0.12f, 0.11f, 0.05f), m.Pouch);
        var foot = Joint(world, lower, AgentJoints.Foot(left), new(0, -AgentProportions.LowerLeg, 0));
        // Set forward of the ankle, from z −0.085 at the heel to 0.175 at the toe, with the sole
        // 0.0825 below the joint. Moving the sole would make the feet sink or float.
        Part(foot, "Boot" + side, Mesh.Cube, new(0, -0.035f, 0.045f), new(0.115f, 0.095f, 0.26f), m.Boot);
        Part(foot, "BootTop" + side, Mesh.Cylinder, new(0, 0.03f, -0.005f), new(0.12f, 0.09f, 0.12f), m.Boot);
    }
}
