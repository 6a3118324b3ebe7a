using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The card's quadcopter: a gunmetal body with a red eye and a short gun under its nose (+z), crossed arms to
/// four motor pods, each ringed by a rotor guard. The two-bladed propellers are meshes of their own, laid in
/// their object's x-y plane, since they spin about their own z.
/// </summary>
public static class DroneArt
{
    public const float ArmReach = 0.42f;
    public const float RotorRadius = 0.24f;
    public const float RotorHeight = 0.09f;
    /// <summary>The gun's muzzle under the nose, where the shots leave.</summary>
    public static readonly Vector3 Muzzle = new(0f, -0.13f, 0.36f);

    private static readonly Lazy<Mesh> SharedFrame = new(BuildFrame);
    private static readonly Lazy<Mesh> SharedPropeller = new(BuildPropeller);
    private static readonly Lazy<Mesh> SharedBlur = new(BuildBlur);

    public static Mesh Frame => SharedFrame.Value;
    public static Mesh Propeller => SharedPropeller.Value;
    /// <summary>The pale disc a spinning rotor makes, drawn see-through under the blades.</summary>
    public static Mesh Blur => SharedBlur.Value;

    /// <summary>The four rotor hubs, on the diagonals.</summary>
    public static IEnumerable<Vector3> Rotors()
    {
        for (int sx = -1; sx <= 1; sx += 2)
        for (int sz = -1; sz <= 1; sz += 2)
            yield return new Vector3(sx * ArmReach, RotorHeight, sz * ArmReach);
    }

    private static Mesh BuildFrame()
    {
        var p = new GadgetParts();
        var up = Vector3.UnitY;
        foreach (var rotor in Rotors())
        {
            var hub = rotor with { Y = 0f };
            p.Strut(Vector3.Zero, hub, 0.035f, GadgetPalette.Ink);
            p.Cylinder(hub + new Vector3(0, 0.03f, 0), 0.05f, 0.08f, up, GadgetPalette.Ink);
            p.Ring(rotor, RotorRadius, 0.03f, up, 12, GadgetPalette.Ink);
        }
        p.Block(Vector3.Zero, new Vector3(0.36f, 0.14f, 0.4f), GadgetPalette.Ink);
        p.Block(new Vector3(0, 0.01f, 0), new Vector3(0.3f, 0.14f, 0.34f), GadgetPalette.Gunmetal);
        p.Block(new Vector3(0, 0.08f, -0.02f), new Vector3(0.2f, 0.04f, 0.22f), GadgetPalette.Steel);
        p.Sphere(new Vector3(0, 0.01f, 0.19f), new Vector3(0.09f), GadgetPalette.StampRed);
        p.Block(new Vector3(0, -0.1f, 0.12f), new Vector3(0.08f, 0.06f, 0.14f), GadgetPalette.Ink);
        p.Rod6(new Vector3(0, Muzzle.Y, (0.12f + Muzzle.Z) / 2f), 0.02f, Muzzle.Z - 0.12f, Vector3.UnitZ, GadgetPalette.Steel);
        for (int side = -1; side <= 1; side += 2)
            p.Strut(new Vector3(side * 0.12f, -0.07f, 0), new Vector3(side * 0.16f, -0.17f, 0), 0.015f, GadgetPalette.Ink);
        return p.Build("Drone");
    }

    private static Mesh BuildPropeller()
    {
        var p = new GadgetParts();
        p.Cylinder(Vector3.Zero, 0.025f, 0.03f, Vector3.UnitZ, GadgetPalette.Steel);
        for (int side = -1; side <= 1; side += 2)
            p.Block(new Vector3(side * RotorRadius * 0.48f, 0, 0), new Vector3(RotorRadius * 0.9f, 0.05f, 0.008f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, side * 0.25f), GadgetPalette.Ink);
        return p.Build("DronePropeller");
    }

    private static Mesh BuildBlur()
    {
        var p = new GadgetParts();
        p.Cylinder(Vector3.Zero, RotorRadius * 0.95f, 0.005f, Vector3.UnitY, GadgetPalette.Sky);
        return p.Build("DroneRotorBlur");
    }
}
