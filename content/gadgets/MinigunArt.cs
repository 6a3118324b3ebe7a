using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The card's turret in three meshes: a tripod with its pivot post, reaching down from the pivot (the root, which
/// settles at the turret's resting height) to the ground, the body
/// that turns on the post (housing, grips, the brass belt from its ammo box), and the barrel cluster that
/// spins about its own x. The barrels point along the body's −x, the way the turret aims and fires.
/// </summary>
public static class MinigunArt
{
    /// <summary>Height of the pivot over the feet: the turret settles that high over its end area's floor.</summary>
    public static float PivotHeight => Minigun.EndAreaOffset.Y;
    /// <summary>Where the barrel cluster's axis starts, in the body's space.</summary>
    public static readonly Vector3 BarrelMount = new(-0.3f, 0.02f, 0f);
    public const float BarrelLength = 0.85f;
    /// <summary>The muzzle end of the barrels, in the body's space.</summary>
    public static readonly Vector3 Muzzle = BarrelMount - new Vector3(BarrelLength + 0.04f, 0f, 0f);

    private const int Barrels = 6;
    private const float ClusterRadius = 0.07f;

    private static readonly Lazy<Mesh> SharedStand = new(BuildStand);
    private static readonly Lazy<Mesh> SharedBody = new(BuildBody);
    private static readonly Lazy<Mesh> SharedBarrels = new(BuildBarrels);

    public static Mesh Stand => SharedStand.Value;
    public static Mesh Body => SharedBody.Value;
    /// <summary>The cluster, its axis along x from the mount (x = 0) towards −x.</summary>
    public static Mesh BarrelCluster => SharedBarrels.Value;

    private static Mesh BuildStand()
    {
        var p = new GadgetParts();
        float floor = -PivotHeight;
        var hub = new Vector3(0, floor * 0.5f, 0);
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f + MathF.PI / 2f;
            var foot = new Vector3(MathF.Cos(a) * 0.65f, floor + 0.03f, MathF.Sin(a) * 0.65f);
            p.Strut(hub, foot, 0.035f, GadgetPalette.Ink);
            p.Block(foot, new Vector3(0.12f, 0.06f, 0.12f), GadgetPalette.Gunmetal);
        }
        p.Cylinder(hub, 0.08f, 0.12f, Vector3.UnitY, GadgetPalette.Gunmetal);
        p.Cylinder(new Vector3(0, hub.Y / 2f - 0.06f, 0), 0.045f, -hub.Y, Vector3.UnitY, GadgetPalette.Steel);
        p.Cylinder(new Vector3(0, -0.14f, 0), 0.09f, 0.06f, Vector3.UnitY, GadgetPalette.Ink);
        return p.Build("MinigunStand");
    }

    private static Mesh BuildBody()
    {
        var p = new GadgetParts();
        p.Block(new Vector3(0.02f, 0.02f, 0), new Vector3(0.5f, 0.26f, 0.26f), GadgetPalette.Ink);
        p.Block(new Vector3(0.02f, 0.03f, 0), new Vector3(0.46f, 0.24f, 0.22f), GadgetPalette.Gunmetal);
        p.Cylinder(BarrelMount + new Vector3(0.04f, 0, 0), 0.13f, 0.08f, Vector3.UnitX, GadgetPalette.Ink);
        p.Block(new Vector3(0.05f, -0.1f, 0), new Vector3(0.12f, 0.06f, 0.12f), GadgetPalette.Ink);
        for (int side = -1; side <= 1; side += 2)
        {
            p.Strut(new Vector3(0.27f, 0.02f, side * 0.06f), new Vector3(0.42f, 0.02f, side * 0.14f), 0.018f, GadgetPalette.Ink);
            p.Rod6(new Vector3(0.42f, 0.02f, side * 0.14f), 0.025f, 0.14f, Vector3.UnitY, GadgetPalette.StampRed);
        }
        p.Block(new Vector3(0.06f, 0.02f, 0.24f), new Vector3(0.26f, 0.2f, 0.16f), GadgetPalette.OliveDark);
        p.Block(new Vector3(0.06f, 0.12f, 0.24f), new Vector3(0.27f, 0.02f, 0.17f), GadgetPalette.Olive);
        for (int i = 0; i < 4; i++)
            p.Block(new Vector3(-0.04f + i * 0.06f, 0.05f, 0.15f), new Vector3(0.035f, 0.06f, 0.035f), GadgetPalette.Brass);
        return p.Build("MinigunBody");
    }

    private static Mesh BuildBarrels()
    {
        var p = new GadgetParts();
        var x = Vector3.UnitX;
        for (int i = 0; i < Barrels; i++)
        {
            float a = i * MathF.Tau / Barrels;
            var offset = new Vector3(0, MathF.Cos(a), MathF.Sin(a)) * ClusterRadius;
            p.Rod6(offset - new Vector3(BarrelLength / 2f, 0, 0), 0.022f, BarrelLength, x, GadgetPalette.Steel);
        }
        p.Cylinder(new Vector3(-0.05f, 0, 0), ClusterRadius + 0.03f, 0.1f, x, GadgetPalette.Ink);
        p.Cylinder(new Vector3(-BarrelLength * 0.55f, 0, 0), ClusterRadius + 0.025f, 0.04f, x, GadgetPalette.Ink);
        p.Cylinder(new Vector3(-BarrelLength + 0.02f, 0, 0), ClusterRadius + 0.03f, 0.05f, x, GadgetPalette.Gunmetal);
        p.Rod6(new Vector3(-BarrelLength / 2f, 0, 0), 0.025f, BarrelLength, x, GadgetPalette.Ink);
        return p.Build("MinigunBarrels");
    }
}
