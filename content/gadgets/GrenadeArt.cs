/*
 * Assembles the grenade mesh from coloured primitives centred on the egg's middle; the first read
 * of Grenade runs Build, and later reads share that one mesh, so changing it would affect every
 * user.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The card's pineapple grenade: an olive egg ringed with grooves, a steel fuse head, its lever and pin ring.</summary>
public static class GrenadeArt
{
    public const float Radius = 0.11f;

    private static readonly Lazy<Mesh> Shared = new(Build);

    public static Mesh Grenade => Shared.Value;

    private static Mesh Build()
    {
        var p = new GadgetParts();
        var up = Vector3.UnitY;
        p.Sphere(Vector3.Zero, new Vector3(Radius * 2f, Radius * 2.3f, Radius * 2f), GadgetPalette.Olive);
        foreach (float y in new[] { -0.06f, 0f, 0.06f })
        {
            // Ellipse cross-section at height y, with 1.3 approximating the squared 1.15 height
            // ratio, plus 0.003 to lift the ring off the skin: about 0.113 at y = 0 and 0.100 at
            // ±0.06.
            float r = Radius * MathF.Sqrt(1f - y * y / (Radius * Radius * 1.3f)) + 0.003f;
            p.Ring(new Vector3(0, y, 0), r, 0.014f, up, 10, GadgetPalette.OliveDark);
        }
        for (int i = 0; i < 4; i++)
        {
            // Each slab passes through the centre and shows on both sides, so four 45° steps
            // across a half turn make eight ribs.
            var turn = Quaternion.CreateFromAxisAngle(up, i * MathF.PI / 4f);
            p.Block(Vector3.Zero, new Vector3(Radius * 2.04f, Radius * 2.1f, 0.012f), turn, GadgetPalette.OliveDark);
        }
        p.Cylinder(new Vector3(0, Radius * 1.2f, 0), 0.04f, 0.06f, up, GadgetPalette.Steel);
        p.Block(new Vector3(0.05f, Radius * 0.6f, 0), new Vector3(0.02f, 0.17f, 0.035f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f), GadgetPalette.Steel);
        p.Ring(new Vector3(-0.06f, Radius * 1.3f, 0), 0.035f, 0.01f, Vector3.UnitZ, 8, GadgetPalette.Ink);
        return p.Build("Grenade");
    }
}
