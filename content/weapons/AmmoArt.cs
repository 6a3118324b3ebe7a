using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The small meshes of the shooting: the tracer slug, the brass casing and the spent magazine, built once.</summary>
public static class AmmoArt
{
    /// <summary>The colour of the bullet's unlit material: its vertex colours only shade it from a white-hot tip to the tail.</summary>
    public static readonly Color BulletGlow = Color.Hex("#FFD24A");

    private static readonly Lazy<Mesh> SharedBullet = new(BuildBullet);
    private static readonly Lazy<Mesh> SharedShell = new(BuildShell);
    private static readonly Lazy<Mesh> SharedClip = new(BuildClip);

    /// <summary>A glowing slug about 0.07 wide and 0.28 long along +z, centred on the origin.</summary>
    public static Mesh Bullet => SharedBullet.Value;

    /// <summary>A brass casing about 0.025 wide and 0.06 long along +z, centred on the origin.</summary>
    public static Mesh Shell => SharedShell.Value;

    /// <summary>An empty magazine about 0.035 wide, 0.11 tall and 0.06 deep, centred on the origin.</summary>
    public static Mesh Clip => SharedClip.Value;

    private static Mesh BuildBullet()
    {
        var g = new GunParts();
        g.Tube(0, 0, -0.14f, -0.06f, 0.026f, new Color(1f, 0.62f, 0.3f));
        g.Tube(0, 0, -0.06f, 0.07f, 0.035f, new Color(1f, 0.9f, 0.7f));
        g.Tube(0, 0, 0.07f, 0.11f, 0.028f, Color.White);
        g.Tube(0, 0, 0.11f, 0.14f, 0.016f, Color.White);
        return g.Build("Bullet");
    }

    private static Mesh BuildShell()
    {
        var g = new GunParts();
        g.Tube(0, 0, -0.03f, -0.024f, 0.0135f, WeaponPalette.BrassDark);
        g.Tube(0, 0, -0.024f, 0.03f, 0.0125f, WeaponPalette.Brass);
        g.Block(new Vector3(0, 0, 0.0305f), new Vector3(0.014f, 0.014f, 0.002f), WeaponPalette.Bore);
        g.Block(new Vector3(0, 0, -0.0305f), new Vector3(0.006f, 0.006f, 0.002f), WeaponPalette.Copper);
        return g.Build("Shell");
    }

    private static Mesh BuildClip()
    {
        var g = new GunParts();
        g.Block(new Vector3(0, -0.004f, 0), new Vector3(0.035f, 0.1f, 0.056f), WeaponPalette.Black);
        g.Block(new Vector3(0, -0.05f, 0), new Vector3(0.035f, 0.01f, 0.06f), WeaponPalette.SteelDark);
        g.Block(new Vector3(0, 0.05f, 0.004f), new Vector3(0.026f, 0.01f, 0.046f), WeaponPalette.Steel);
        for (int side = -1; side <= 1; side += 2)
            g.Block(new Vector3(side * 0.0175f, -0.004f, -0.012f), new Vector3(0.002f, 0.07f, 0.008f), WeaponPalette.BlackEdge);
        return g.Build("Clip");
    }
}
