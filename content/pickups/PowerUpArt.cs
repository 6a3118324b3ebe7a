/*
 * Builds the power-up's frame and its two signs, each on first use, and holds the measurements
 * that the template needs to fit them together. The frame is modelled from the ground up, while a
 * sign is centred on its own origin, so it can flip in place once lifted to the axis height. Both
 * signs come from one builder that takes the colours and an icon-drawing method.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The crit power-up: a sign board that flips about its long axis between two posts, under a header that
/// carries the fill bar. The crit-damage board is red with a burst, the crit-chance board blue with a crosshair.
/// </summary>
public static class PowerUpArt
{
    public const float SignWidth = 3.2f;
    public const float SignHeight = 1.3f;
    public const float SignThickness = 0.16f;
    /// <summary>Height of the board's spin axis above the track.</summary>
    public const float AxisHeight = 1.45f;
    /// <summary>
    /// The post's inner face is at 1.9 - 0.11 = 1.79 and the board ends at 1.6, which leaves 0.19
    /// for the hub.
    /// </summary>
    public const float PostX = 1.9f;
    /// <summary>
    /// Both the header's centre and the posts' height. The header's underside is at 2.72, well
    /// above the upright board's top edge at 2.1.
    /// </summary>
    public const float HeaderY = 2.95f;
    public const float BarWidth = 3.0f;
    public const float BarHeight = 0.26f;

    private static readonly Lazy<Mesh> SharedFrame = new(BuildFrame);
    private static readonly Lazy<Mesh> SharedDamage = new(() => BuildSign("Sign.CritDamage", PickupPalette.DamageRed, PickupPalette.DamageDeep, Burst));
    private static readonly Lazy<Mesh> SharedChance = new(() => BuildSign("Sign.CritChance", PickupPalette.ChanceBlue, PickupPalette.ChanceDeep, Crosshair));

    public static Mesh Frame => SharedFrame.Value;

    public static Mesh Sign(bool critDamage) => critDamage ? SharedDamage.Value : SharedChance.Value;

    private static Mesh BuildFrame()
    {
        var b = new MeshBuilder();
        var level = Quaternion.Identity;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * PostX;
            b.Box(new Vector3(x, HeaderY / 2f, 0), new Vector3(0.22f, HeaderY, 0.22f), level, PickupPalette.Frame);
            b.Box(new Vector3(x, 0.08f, 0), new Vector3(0.5f, 0.16f, 0.5f), level, PickupPalette.FrameLight);
            // The hub the board turns on.
            b.Append(Mesh.Cylinder, Matrix4x4.CreateScale(0.3f, 0.2f, 0.3f) * Matrix4x4.CreateRotationZ(MathF.PI / 2f)
                * Matrix4x4.CreateTranslation(x - side * 0.14f, AxisHeight, 0), PickupPalette.FrameLight);
        }
        // 4.2 wide, so it passes the posts' outer faces at 2.01 by 0.09 on each side.
        b.Box(new Vector3(0, HeaderY, 0), new Vector3(PostX * 2f + 0.4f, 0.46f, 0.26f), level, PickupPalette.Frame);
        b.Box(new Vector3(0, HeaderY + 0.25f, 0), new Vector3(PostX * 2f + 0.5f, 0.06f, 0.3f), level, PickupPalette.Hazard);
        return b.Build("PowerUpFrame");
    }

    private static Mesh BuildSign(string name, Color face, Color deep, Action<MeshBuilder, float, int> icon)
    {
        var b = new MeshBuilder();
        var level = Quaternion.Identity;
        b.Box(Vector3.Zero, new Vector3(SignWidth, SignHeight, SignThickness), level, PickupPalette.SignEdge);
        // Each inner slab is smaller but thicker than the one before, 0.16, 0.18 and then 0.19, so
        // it stands out on both faces and leaves the outer one visible as a rim.
        b.Box(Vector3.Zero, new Vector3(SignWidth - 0.16f, SignHeight - 0.16f, SignThickness + 0.02f), level, face);
        b.Box(Vector3.Zero, new Vector3(SignWidth * 0.36f, SignHeight - 0.3f, SignThickness + 0.03f), level, deep);
        // Draws the icon four times, at both ends and on both faces, so it shows whichever face is
        // turned forward. Its centre at 1.056 keeps a 0.42 wide burst between the dark panel's
        // edge at 0.576 and the rim at 1.52.
        for (int side = -1; side <= 1; side += 2)
        for (int facing = -1; facing <= 1; facing += 2)
            icon(b, side * SignWidth * 0.33f, facing);
        return b.Build(name);
    }

    /// <summary>A jagged eight-pointed burst on the board's face.</summary>
    private static void Burst(MeshBuilder b, float x, int facing)
    {
        // Half the thickness plus 0.02 is 0.10, which lies 0.01 in front of the coloured slab's
        // surface.
        float z = facing * (SignThickness / 2f + 0.02f);
        var centre = new Vector3(x, 0, z);
        var outward = new Vector3(0, 0, facing);
        // Counts tips and notches together, so 16 gives eight tips.
        const int points = 16;
        for (int i = 0; i < points; i++)
        {
            b.Triangle(centre, BurstPoint(x, z, i, points), BurstPoint(x, z, i + 1, points), outward, PickupPalette.Hazard);
        }
    }

    private static Vector3 BurstPoint(float x, float z, int i, int points)
    {
        // Even points are tips and odd ones notches. The count must be even: point 16 then has the
        // same radius and direction as point 0, and the outline closes.
        float r = i % 2 == 0 ? 0.42f : 0.2f;
        float a = i * MathF.Tau / points;
        return new Vector3(x + MathF.Cos(a) * r, MathF.Sin(a) * r, z);
    }

    /// <summary>A white ring with four ticks and a red dot: the sight of a lucky shot.</summary>
    private static void Crosshair(MeshBuilder b, float x, int facing)
    {
        float z = facing * (SignThickness / 2f + 0.02f);
        var outward = new Vector3(0, 0, facing);
        const int segments = 20;
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            Vector3 P(float a, float r) => new(x + MathF.Cos(a) * r, MathF.Sin(a) * r, z);
            // One slice of the ring, followed by the matching slice of the centre dot.
            b.QuadFace(P(a0, 0.26f), P(a1, 0.26f), P(a1, 0.34f), P(a0, 0.34f), outward, PickupPalette.SignEdge);
            b.Triangle(new Vector3(x, 0, z), P(a0, 0.08f), P(a1, 0.08f), outward, PickupPalette.MedRed);
        }
        var level = Quaternion.Identity;
        for (int tick = 0; tick < 4; tick++)
        {
            float a = tick * MathF.PI / 2f;
            var at = new Vector3(x + MathF.Cos(a) * 0.3f, MathF.Sin(a) * 0.3f, z);
            // Ticks 0 and 2 lie left and right and are long in x; 1 and 3 are long in y. Centred
            // on the ring at 0.3, a tick reaches from 0.19 to 0.41 and crosses it without any
            // rotation.
            var size = tick % 2 == 0 ? new Vector3(0.22f, 0.05f, 0.02f) : new Vector3(0.05f, 0.22f, 0.02f);
            b.Box(at, size, level, PickupPalette.SignEdge);
        }
    }
}
