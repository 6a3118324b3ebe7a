/*
 * Assembles the agent as a tree of empty joints with visible pieces hung on them. Build makes the
 * root and hips, then the torso, which adds the head and arms, then the legs, and last attaches
 * the animator with the shared controller. Joints carry position and pieces carry size, so turning
 * a joint moves everything below it while no piece's scale stretches a child joint. Joint spacing
 * comes largely from AgentProportions but piece sizes are literals here, so a changed proportion
 * needs its pieces adjusted as well.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The secret agent: a low-poly figure in a dark suit, white collar and dark tie, sunglasses, built
/// from primitives on the joints of <see cref="AgentJoints"/>. About 1.8 tall, feet at y = 0, facing +z.
/// </summary>
public static class AgentModel
{
    public static readonly Color DefaultSuit = new(0.16f, 0.17f, 0.19f);
    /// <summary>
    /// AgentLook.Classic reads the shirt, tie and hair colours while its own statics initialise.
    /// Keep these fields from reading AgentLook in turn, or one side could see unset values.
    /// </summary>
    internal static readonly Color Shirt = new(0.93f, 0.93f, 0.9f);
    internal static readonly Color Tie = new(0.06f, 0.06f, 0.09f);
    internal static readonly Color Skin = new(0.86f, 0.66f, 0.52f);
    internal static readonly Color Hair = new(0.11f, 0.08f, 0.06f);
    internal static readonly Color Shoe = new(0.04f, 0.04f, 0.045f);
    internal static readonly Color Lens = new(0.02f, 0.02f, 0.03f);

    /// <summary>Builds the agent under <paramref name="parent"/> and returns its root, which carries the <see cref="Animator"/>.</summary>
    public static GameObject Build(World world, Transform parent, Color suit) =>
        Build(world, parent, AgentLook.Classic with { Suit = suit });

    /// <summary>Builds an agent in the given colours under <paramref name="parent"/> and returns its root, which carries the <see cref="Animator"/>.</summary>
    public static GameObject Build(World world, Transform parent, AgentLook look)
    {
        // One palette per agent, passed down to every builder so that all the pieces take their
        // materials from the same look.
        var m = new AgentPalette(look);
        var root = world.Create("AgentModel", parent);
        var hips = Joint(world, root.Transform, AgentJoints.Hips, AgentProportions.Hips);
        var pelvis = Part(hips, "Pelvis", Mesh.Cube, new(0, -0.02f, 0), new(0.33f, 0.2f, 0.21f), m.Suit);
        // Only the pelvis asks for a blob shadow, which gives one per agent instead of one per
        // piece.
        pelvis.BlobShadow = true;
        BuildTorso(world, hips, m);
        // Legs hang from the hips, not the spine, so leaning the torso leaves them in place.
        foreach (bool left in new[] { true, false })
        {
            BuildLeg(world, hips, left, m);
        }
        // The controller is set before the component is added. The first agent built also triggers
        // the building of the shared controller.
        var animator = new Animator { Controller = AgentAnimations.Controller };
        root.AddComponent(animator);
        return root;
    }

    /// <summary>
    /// Chains spine, chest and neck, each placed relative to the one before, so a bend in the spine
    /// carries the chest, head, arms and guns with it.
    /// </summary>
    private static void BuildTorso(World world, Transform hips, AgentPalette m)
    {
        var spine = Joint(world, hips, AgentJoints.Spine, AgentProportions.Spine);
        Part(spine, "Waist", Mesh.Cube, new(0, 0.08f, 0), new(0.34f, 0.22f, 0.21f), m.Suit);
        var chest = Joint(world, spine, AgentJoints.Chest, AgentProportions.Chest);
        // The mesh is 1 tall and 1 wide at the top, so size gives the shoulder measure. The bottom
        // is 0.82 of that: 0.44 * 0.82 = 0.36, just over the waist's 0.34.
        Part(chest, "Jacket", AgentMeshes.Torso, new(0, 0.13f, 0), new(0.44f, 0.3f, 0.25f), m.Suit);
        // Turned 90 degrees about z, the capsule lies across the body, so its y size sets the
        // shoulders' reach from side to side.
        Part(chest, "Shoulders", Mesh.Capsule, new(0, 0.22f, -0.005f), new(0.15f, 0.24f, 0.2f), m.Suit, new(0, 0, 90));
        // Shirt, lapels and tie are stacked outward in z at 0.12, 0.128 and 0.133. With unit cubes
        // their front faces fall at 0.13, 0.138 and 0.1405, so none share a plane and flicker.
        Part(chest, "Shirt", Mesh.Cube, new(0, 0.19f, 0.12f), new(0.13f, 0.2f, 0.02f), m.Shirt);
        Part(chest, "Tie", Mesh.Cube, new(0, 0.17f, 0.133f), new(0.045f, 0.21f, 0.015f), m.Tie);
        // The lapels mirror each other: x and the z angle change sign together.
        Part(chest, "Lapel.L", Mesh.Cube, new(-0.06f, 0.18f, 0.128f), new(0.055f, 0.24f, 0.02f), m.Lapel, new(0, 0, -17));
        Part(chest, "Lapel.R", Mesh.Cube, new(0.06f, 0.18f, 0.128f), new(0.055f, 0.24f, 0.02f), m.Lapel, new(0, 0, 17));
        Part(chest, "Collar", Mesh.Cylinder, new(0, 0.3f, 0.005f), new(0.14f, 0.06f, 0.13f), m.Shirt);
        var neck = Joint(world, chest, AgentJoints.Neck, AgentProportions.Neck);
        Part(neck, "NeckSkin", Mesh.Cylinder, new(0, 0.05f, 0), new(0.09f, 0.11f, 0.09f), m.Skin);
        BuildHead(world, neck, m);
        foreach (bool left in new[] { true, false })
        {
            BuildArm(world, chest, left, m);
        }
    }

    private static void BuildHead(World world, Transform neck, AgentPalette m)
    {
        var head = Joint(world, neck, AgentJoints.Head, AgentProportions.Head);
        Part(head, "Face", Mesh.Sphere, new(0, 0.12f, 0.01f), new(0.2f, 0.245f, 0.22f), m.Skin);
        // Slightly wider than the face and 0.055 higher, but set back: with unit spheres its front
        // is at z 0.108 against the face's 0.12, so the face stays clear.
        Part(head, "Hair", Mesh.Sphere, new(0, 0.175f, -0.008f), new(0.214f, 0.16f, 0.232f), m.Hair);
        Part(head, "HairBack", Mesh.Sphere, new(0, 0.12f, -0.045f), new(0.2f, 0.17f, 0.15f), m.Hair);
        Part(head, "Sunglasses", Mesh.Cube, new(0, 0.135f, 0.108f), new(0.19f, 0.045f, 0.03f), m.Lens);
        Part(head, "Nose", Mesh.Cube, new(0, 0.1f, 0.12f), new(0.03f, 0.05f, 0.04f), m.Skin);
        Part(head, "Ear.L", Mesh.Sphere, new(-0.1f, 0.12f, 0), new(0.03f, 0.06f, 0.045f), m.Skin);
        Part(head, "Ear.R", Mesh.Sphere, new(0.1f, 0.12f, 0), new(0.03f, 0.06f, 0.045f), m.Skin);
    }

    /// <summary>
    /// Each joint sits at the end of the bone above it, so the elbow and wrist turn about the right
    /// points. The arm is built hanging straight down along -y.
    /// </summary>
    private static void BuildArm(World world, Transform chest, bool left, AgentPalette m)
    {
        string side = left ? ".L" : ".R";
        var upper = Joint(world, chest, AgentJoints.UpperArm(left), AgentProportions.Side(AgentProportions.Shoulder, left));
        Part(upper, "Sleeve" + side, Mesh.Capsule, new(0, -0.13f, 0), new(0.115f, 0.17f, 0.115f), m.Suit);
        var lower = Joint(world, upper, AgentJoints.LowerArm(left), new(0, -AgentProportions.UpperArm, 0));
        Part(lower, "Forearm" + side, Mesh.Capsule, new(0, -0.12f, 0), new(0.1f, 0.145f, 0.1f), m.Suit);
        Part(lower, "Cuff" + side, Mesh.Cylinder, new(0, -0.245f, 0), new(0.088f, 0.03f, 0.088f), m.Shirt);
        var hand = Joint(world, lower, AgentJoints.Hand(left), AgentProportions.Hand);
        Part(hand, "Palm" + side, Mesh.Sphere, new(0, -0.06f, 0.005f), new(0.075f, 0.13f, 0.09f), m.Skin);
        // Weapons hang here: forward along the barrel, up through the gun's top (see ArmSolver).
        var hold = world.Create(left ? AgentJoints.GunHoldLeft : AgentJoints.GunHoldRight, hand).Transform;
        hold.LocalPosition = new Vector3(0, -0.07f, 0.02f);
        // A quarter turn about x points the hold's forward down the hand (-y) and its up toward
        // the hand's +z. A hanging arm thus aims at the ground, and a level forearm aims ahead.
        hold.LocalRotation = Rotations.Euler(90, 0, 0);
    }

    /// <summary>
    /// Built like the arm, straight down from the hip. The sole lies 0.08 below the foot joint
    /// (0.04 offset plus half of 0.08), so leg lengths and hip height must change together to keep
    /// the feet at y = 0.
    /// </summary>
    private static void BuildLeg(World world, Transform hips, bool left, AgentPalette m)
    {
        string side = left ? ".L" : ".R";
        var upper = Joint(world, hips, AgentJoints.UpperLeg(left), AgentProportions.Side(AgentProportions.HipJoint, left));
        Part(upper, "Thigh" + side, Mesh.Capsule, new(0, -0.2f, 0), new(0.15f, 0.235f, 0.155f), m.Suit);
        var lower = Joint(world, upper, AgentJoints.LowerLeg(left), new(0, -AgentProportions.UpperLeg, 0));
        Part(lower, "Shin" + side, Mesh.Capsule, new(0, -0.2f, 0), new(0.12f, 0.225f, 0.125f), m.Suit);
        var foot = Joint(world, lower, AgentJoints.Foot(left), new(0, -AgentProportions.LowerLeg, 0));
        Part(foot, "Shoe" + side, Mesh.Cube, new(0, -0.04f, 0.05f), new(0.1f, 0.08f, 0.24f), m.Shoe);
    }

    /// <summary>An empty joint of the rig at a local position under its parent.</summary>
    internal static Transform Joint(World world, Transform parent, string name, Vector3 position)
    {
        var joint = world.Create(name, parent).Transform;
        joint.LocalPosition = position;
        return joint;
    }

    /// <summary>A visible piece hung on a joint: a primitive placed, sized and turned in the joint's space.</summary>
    internal static MeshRenderer Part(Transform joint, string name, Mesh mesh, Vector3 position, Vector3 size, Material material,
        Vector3? euler = null)
    {
        // The piece gets its own object under the joint, so its scale and turn stay off the joint.
        // Without an euler the rotation is left as created. The renderer is returned for callers
        // that set more on it, as the pelvis does.
        var part = joint.World.Create(name, joint);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        if (euler is Vector3 e) part.Transform.LocalRotation = Rotations.Euler(e);
        return Renderers.On(part, mesh, material);
    }
}
