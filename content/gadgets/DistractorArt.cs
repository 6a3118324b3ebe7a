using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The noise maker: the draft card's alarm clock, a yellow drum facing +z with a bone face and two hands,
/// twin bells and the hammer between them on top, two stubby feet under it.
/// </summary>
public static class DistractorArt
{
    public const float Radius = 0.2f;
    public const float Depth = 0.14f;
    /// <summary>Where the bells ring: the top of the clock, which the ringing animation shakes about.</summary>
    public static readonly Vector3 BellCentre = new(0f, Radius + 0.06f, 0f);

    private static readonly Lazy<Mesh> SharedClock = new(BuildClock);
    private static readonly Lazy<Mesh> SharedBells = new(BuildBells);

    public static Mesh Clock => SharedClock.Value;
    public static Mesh Bells => SharedBells.Value;

    private static Mesh BuildClock()
    {
        var p = new GadgetParts();
        var z = Vector3.UnitZ;
        p.Cylinder(Vector3.Zero, Radius, Depth, z, GadgetPalette.Ink);
        p.Cylinder(Vector3.Zero, Radius * 0.86f, Depth + 0.02f, z, GadgetPalette.Signal);
        p.Cylinder(new Vector3(0, 0, -Depth / 2f - 0.012f), Radius * 0.66f, 0.006f, z, GadgetPalette.Bone);
        float face = -Depth / 2f - 0.018f;
        p.Block(new Vector3(0, 0.05f, face), new Vector3(0.02f, 0.1f, 0.006f), GadgetPalette.Ink);
        p.Block(new Vector3(0.035f, -0.02f, face), new Vector3(0.07f, 0.018f, 0.006f), Quaternion.CreateFromAxisAngle(z, 0.6f), GadgetPalette.Ink);
        p.Cylinder(new Vector3(0, 0, face - 0.004f), 0.018f, 0.006f, z, GadgetPalette.StampRed);
        for (int side = -1; side <= 1; side += 2)
            p.Strut(new Vector3(side * 0.1f, -Radius * 0.8f, 0), new Vector3(side * 0.16f, -Radius - 0.07f, 0), 0.02f, GadgetPalette.Ink);
        return p.Build("Distractor");
    }

    private static Mesh BuildBells()
    {
        var p = new GadgetParts();
        for (int side = -1; side <= 1; side += 2)
        {
            var bell = new Vector3(side * 0.13f, 0f, 0f);
            p.Sphere(bell, new Vector3(0.13f, 0.1f, 0.13f), GadgetPalette.Ink);
            p.Sphere(bell + new Vector3(0, 0.008f, 0), new Vector3(0.11f, 0.09f, 0.11f), GadgetPalette.Signal);
        }
        p.Strut(new Vector3(0, -0.06f, 0), new Vector3(0, 0.03f, 0), 0.012f, GadgetPalette.Ink);
        p.Sphere(new Vector3(0, 0.04f, 0), new Vector3(0.035f, 0.035f, 0.035f), GadgetPalette.StampRed);
        return p.Build("DistractorBells");
    }
}
