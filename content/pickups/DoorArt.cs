using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// A security door the width of the track: a steel frame with a striped lintel and two leaves, each hinged on
/// its post. A leaf's mesh starts at its hinge (x = 0) and runs toward the middle, so turning it about y opens it.
/// </summary>
public static class DoorArt
{
    public const float HalfOpening = 6f;
    public const float LeafHeight = 4.2f;
    private const float LeafThickness = 0.18f;
    private const float PostWidth = 0.6f;
    private const float FrameHeight = 4.6f;

    private static readonly Lazy<Mesh> SharedFrame = new(BuildFrame);
    private static readonly Lazy<Mesh> SharedLeft = new(() => BuildLeaf("DoorLeafLeft", 1));
    private static readonly Lazy<Mesh> SharedRight = new(() => BuildLeaf("DoorLeafRight", -1));

    public static Mesh Frame => SharedFrame.Value;

    /// <summary>The leaf hinged at the left post (it runs toward +x) or at the right one (toward −x).</summary>
    public static Mesh Leaf(bool left) => left ? SharedLeft.Value : SharedRight.Value;

    private static Mesh BuildFrame()
    {
        var b = new MeshBuilder();
        var level = Quaternion.Identity;
        float postX = HalfOpening + PostWidth / 2f;
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * postX, FrameHeight / 2f, 0), new Vector3(PostWidth, FrameHeight, 0.7f), level, PickupPalette.Frame);
            b.Box(new Vector3(side * postX, 0.1f, 0), new Vector3(PostWidth + 0.3f, 0.2f, 1f), level, PickupPalette.FrameLight);
            b.Box(new Vector3(side * (postX - PostWidth / 2f - 0.02f), 2.2f, -0.36f), new Vector3(0.08f, 0.5f, 0.04f), level, PickupPalette.Glow);
        }
        float span = (postX + PostWidth / 2f) * 2f;
        b.Box(new Vector3(0, FrameHeight + 0.35f, 0), new Vector3(span, 0.7f, 0.7f), level, PickupPalette.Frame);
        const int stripes = 16;
        float stripe = span / stripes;
        for (int i = 0; i < stripes; i++)
        {
            var colour = i % 2 == 0 ? PickupPalette.Hazard : PickupPalette.HazardDark;
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
            b.Box(new Vector3(-span / 2f + stripe * (i + 0.5f), FrameHeight + 0.35f, -0.36f), new Vector3(stripe * 0.55f, 0.75f, 0.02f), tilt, colour);
        }
        return b.Build("DoorFrame");
    }

    private static Mesh BuildLeaf(string name, int toward)
    {
        var b = new MeshBuilder();
        var level = Quaternion.Identity;
        float w = HalfOpening - 0.02f;
        Vector3 At(float x, float y, float z = 0f) => new(toward * x, y, z);
        b.Box(At(w / 2f, LeafHeight / 2f), new Vector3(w, LeafHeight, LeafThickness), level, PickupPalette.FrameLight);
        b.Box(At(w / 2f, LeafHeight / 2f), new Vector3(w - 0.3f, LeafHeight - 0.3f, LeafThickness + 0.02f), level, PickupPalette.DoorPanel);
        for (int face = -1; face <= 1; face += 2)
        {
            float z = face * (LeafThickness / 2f + 0.02f);
            b.Box(At(w / 2f, 3.1f, z), new Vector3(w - 1.2f, 0.7f, 0.02f), level, PickupPalette.DoorWindow);
            b.Box(At(w / 2f, 1.5f, z), new Vector3(w - 0.3f, 0.5f, 0.02f), level, PickupPalette.Hazard);
            b.Box(At(w - 0.45f, 2.1f, z * 1.6f), new Vector3(0.12f, 0.6f, 0.06f), level, PickupPalette.Frame);
        }
        return b.Build(name);
    }
}
