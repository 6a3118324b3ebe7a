/*
 * Builds the submachine gun, the shotgun, the rifle and the bonus carbine, each as one mesh with
 * its muzzle and ejection points. Every method works on a GunParts of its own: the receiver first,
 * then the barrel, stock, grip and trim placed against it, then the bore and port, and Build last.
 * All but the shotgun hand their GunParts to GunFittings, which adds rails, sights and magazines
 * to the same mesh. Heights passed to those helpers repeat the receiver's top or underside as
 * plain numbers, so a change to the receiver must be carried through to them. GunArt builds each
 * gun once, on first use.
 */
using System.Numerics;

namespace Dossier.Content;

/// <summary>The guns with stocks: the suppressed submachine gun, the pump shotgun, the scoped rifle and the bonus carbine.</summary>
internal static class LongGunMeshes
{
    /// <summary>Gunmetal with red accents: a red-dot sight, a curved magazine, a long suppressor and a rod stock.</summary>
    public static GunModel Smg()
    {
        var g = new GunParts();
        var body = WeaponPalette.Gunmetal;
        var deep = WeaponPalette.BlackDeep;
        var steel = WeaponPalette.SteelDark;
        var red = WeaponPalette.RedDot;
        g.Block(new Vector3(0, 0.058f, 0.06f), new Vector3(0.052f, 0.064f, 0.28f), body);
        // 0.09 is the receiver's top, 0.058 + 0.032. The teeth end at 0.1005, so the sight on the
        // next line, based at 0.1, sits on them without a gap.
        GunFittings.Rail(g, 0.09f, -0.06f, 0.19f, 0.024f, deep);
        GunFittings.RedDot(g, 0.1f, 0.02f, WeaponPalette.Black, red);
        g.Taper(0.2f, 0.32f, new Vector3(0.056f, 0.062f, 0.054f), new Vector3(0.048f, 0.05f, 0.054f), body);
        for (int side = -1; side <= 1; side += 2)
        {
            g.Block(new Vector3(side * 0.0265f, 0.045f, 0.255f), new Vector3(0.004f, 0.008f, 0.08f), deep);
            g.Block(new Vector3(side * 0.0265f, 0.074f, -0.01f), new Vector3(0.002f, 0.006f, 0.1f), red);
            // The rods start at the receiver's back face, z -0.08, and end at -0.24, inside the
            // butt plate that spans -0.255 to -0.235.
            g.Barrel(side * 0.02f, 0.064f, -0.24f, -0.08f, 0.005f, steel);
        }
        g.Tube(-0.02f, 0.086f, 0.2f, 0.3f, 0.008f, steel);
        g.Tube(0, 0.054f, 0.32f, 0.46f, 0.024f, deep);
        // The band is 0.0015 larger in radius than the suppressor; at the same radius it would be
        // lost in the suppressor's surface.
        g.Tube(0, 0.054f, 0.34f, 0.355f, 0.0255f, red);
        g.Tube(0, 0.054f, 0.45f, 0.46f, 0.02f, steel);
        // Four pieces at 6, 14, 22 and 30 degrees. Together they drop about 0.15 and swing about
        // 0.049 forward, so the lower end is near y -0.12, z 0.149. The top at y 0.03 is inside
        // the receiver, whose underside is at 0.026, which hides the joint.
        GunFittings.Magazine(g, new Vector3(0, 0.03f, 0.1f), 4, new Vector3(0.03f, 0.04f, 0.05f), 6f, 8f, steel, red);
        g.Tilted(new Vector3(0, -0.034f, -0.02f), new Vector3(0.042f, 0.1f, 0.055f), 12f, deep);
        g.Tilted(new Vector3(0, -0.083f, -0.03f), new Vector3(0.046f, 0.01f, 0.058f), 12f, body);
        g.Block(new Vector3(0, 0.05f, -0.245f), new Vector3(0.05f, 0.1f, 0.02f), deep);
        g.Block(new Vector3(0, 0.036f, -0.09f), new Vector3(0.046f, 0.05f, 0.02f), body);
        // The guard's front post ends at z 0.035 + 0.036 + 0.004 = 0.075, about where the
        // magazine's back edge begins, so moving either one opens a gap or makes them overlap.
        g.Trigger(0.035f, 0.026f, body, deep);
        var muzzle = new Vector3(0, 0.054f, 0.46f);
        g.Bore(muzzle, 0.01f);
        var ejection = g.Port(new Vector3(0.0265f, 0.066f, 0.1f), 0.06f, 0.022f);
        return new GunModel("Smg", g.Build("Gun.Smg"), muzzle, ejection);
    }

    /// <summary>Wood and blued steel, a ribbed pump under the barrel and red shells in a saddle on the left.</summary>
    public static GunModel Shotgun()
    {
        var g = new GunParts();
        var steel = WeaponPalette.Steel;
        var dark = WeaponPalette.SteelDark;
        var wood = WeaponPalette.Wood;
        g.Block(new Vector3(0, 0.056f, 0.05f), new Vector3(0.05f, 0.072f, 0.19f), dark);
        g.Block(new Vector3(0, 0.093f, 0.05f), new Vector3(0.04f, 0.004f, 0.18f), steel);
        // The barrel's underside is at y 0.057 and the tube below it tops out at 0.051, so the two
        // stay apart. The rib on the next line rests on the barrel's top, y 0.093.
        g.Tube(0, 0.075f, 0.145f, 0.58f, 0.018f, steel);
        g.Block(new Vector3(0, 0.096f, 0.36f), new Vector3(0.008f, 0.006f, 0.42f), dark);
        g.Block(new Vector3(0, 0.1f, 0.57f), new Vector3(0.007f, 0.007f, 0.007f), WeaponPalette.RedDot);
        g.Tube(0, 0.036f, 0.145f, 0.52f, 0.015f, dark);
        g.Tube(0, 0.036f, 0.52f, 0.535f, 0.017f, steel);
        // The pump encloses the lower tube and also overlaps the bottom of the barrel, since its
        // top is at y 0.063.
        g.Block(new Vector3(0, 0.038f, 0.34f), new Vector3(0.052f, 0.05f, 0.17f), wood);
        for (int i = 0; i < 5; i++)
            g.Block(new Vector3(0, 0.038f, 0.275f + i * 0.032f), new Vector3(0.054f, 0.052f, 0.007f), WeaponPalette.WoodDark);
        // The front face, at z -0.045, is the receiver's back. The stock's centre falls from y
        // 0.045 there to 0.005 at the butt, and its height grows from 0.06 to 0.13.
        g.Taper(-0.29f, -0.045f, new Vector3(0.046f, 0.13f, 0.005f), new Vector3(0.042f, 0.06f, 0.045f), wood);
        g.Block(new Vector3(0, 0.005f, -0.3f), new Vector3(0.048f, 0.134f, 0.02f), WeaponPalette.BlackDeep);
        g.Tilted(new Vector3(0, -0.036f, -0.014f), new Vector3(0.042f, 0.106f, 0.054f), 18f, wood);
        g.Tilted(new Vector3(0, -0.088f, -0.031f), new Vector3(0.044f, 0.01f, 0.056f), 18f, WeaponPalette.BlackDeep);
        g.Block(new Vector3(0, 0.104f, -0.02f), new Vector3(0.03f, 0.024f, 0.01f), dark);
        // The dark opening is a block 0.002 deeper than the sight around it, so it shows by 0.001
        // on both the front and the back.
        g.Block(new Vector3(0, 0.101f, -0.02f), new Vector3(0.012f, 0.01f, 0.012f), WeaponPalette.Bore);
        g.Block(new Vector3(-0.0265f, 0.058f, 0.06f), new Vector3(0.004f, 0.05f, 0.11f), WeaponPalette.Black);
        for (int i = 0; i < 4; i++)
        {
            // Shells stand at z 0.022, 0.047, 0.072 and 0.097, with 0.006 between them, all within
            // the saddle plate, which runs from 0.005 to 0.115. Their inner faces, at x -0.0285,
            // touch the plate's outer face. A fifth shell would need a longer plate.
            float z = 0.022f + i * 0.025f;
            g.Block(new Vector3(-0.035f, 0.062f, z), new Vector3(0.013f, 0.04f, 0.019f), WeaponPalette.ShellRed);
            g.Block(new Vector3(-0.035f, 0.037f, z), new Vector3(0.014f, 0.011f, 0.02f), WeaponPalette.Brass);
        }
        g.Trigger(0.03f, 0.02f, dark, WeaponPalette.BlackDeep);
        // The muzzle follows the upper tube, the barrel; the lower one stops short at z 0.535.
        var muzzle = new Vector3(0, 0.075f, 0.58f);
        g.Bore(muzzle, 0.013f);
        var ejection = g.Port(new Vector3(0.0265f, 0.066f, 0.075f), 0.06f, 0.026f);
        return new GunModel("Shotgun", g.Build("Gun.Shotgun"), muzzle, ejection);
    }

    /// <summary>Black metal in olive furniture with a long curved magazine, a muzzle brake and a scope with cyan lenses.</summary>
    public static GunModel Rifle()
    {
        var g = new GunParts();
        var body = WeaponPalette.Black;
        var olive = WeaponPalette.Olive;
        var deep = WeaponPalette.BlackDeep;
        g.Block(new Vector3(0, 0.056f, 0.06f), new Vector3(0.052f, 0.066f, 0.27f), body);
        g.Block(new Vector3(0, 0.092f, 0.05f), new Vector3(0.044f, 0.01f, 0.24f), WeaponPalette.BlackEdge);
        GunFittings.Rail(g, 0.097f, -0.06f, 0.18f, 0.026f, deep);
        // The mounts fill the height from 0.107, the top of the rail's teeth, to the scope's axis
        // at 0.14. The front bell is 1.4 times the radius, 0.0294, so its underside at 0.1106
        // clears the rail by only 0.003; lowering the scope or widening it would sink the bell
        // into the rail.
        GunFittings.Scope(g, 0.14f, -0.05f, 0.17f, 0.021f, 0.107f, body, WeaponPalette.Cyan);
        g.Taper(0.195f, 0.4f, new Vector3(0.058f, 0.06f, 0.05f), new Vector3(0.05f, 0.052f, 0.05f), olive);
        g.Block(new Vector3(0, 0.088f, 0.3f), new Vector3(0.028f, 0.022f, 0.2f), WeaponPalette.OliveDark);
        // The handguard narrows towards the front while the slots keep one x, so they stand out a
        // little more at z 0.34 than at 0.24. Placed further in, the rear ones would vanish first.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 3; i++)
                g.Block(new Vector3(side * 0.027f, 0.05f, 0.24f + i * 0.05f), new Vector3(0.004f, 0.03f, 0.012f), WeaponPalette.OliveDark);
        g.Tube(0, 0.056f, 0.4f, 0.57f, 0.012f, body);
        g.Block(new Vector3(0, 0.08f, 0.52f), new Vector3(0.012f, 0.04f, 0.02f), body);
        // This starts 0.01 before the barrel ends, so no gap shows, and its front at z 0.6 fixes
        // the muzzle.
        g.Tube(0, 0.056f, 0.56f, 0.6f, 0.02f, WeaponPalette.BlackEdge);
        for (int side = -1; side <= 1; side += 2)
            g.Block(new Vector3(side * 0.0185f, 0.056f, 0.58f), new Vector3(0.004f, 0.012f, 0.022f), deep);
        // Five pieces, from 8 to 36 degrees in steps of 7, reach about 0.074 forward and 0.183
        // down. More pieces or a larger bend carry the lower end further forward under the
        // handguard.
        GunFittings.Magazine(g, new Vector3(0, 0.026f, 0.115f), 5, new Vector3(0.032f, 0.04f, 0.056f), 8f, 7f, WeaponPalette.OliveDark, deep);
        g.Taper(-0.3f, -0.075f, new Vector3(0.046f, 0.12f, 0.015f), new Vector3(0.042f, 0.056f, 0.05f), olive);
        g.Block(new Vector3(0, 0.015f, -0.305f), new Vector3(0.048f, 0.124f, 0.012f), deep);
        g.Tilted(new Vector3(0, -0.035f, -0.02f), new Vector3(0.042f, 0.1f, 0.055f), 14f, olive);
        g.Trigger(0.035f, 0.023f, body, deep);
        var muzzle = new Vector3(0, 0.056f, 0.6f);
        g.Bore(muzzle, 0.009f);
        var ejection = g.Port(new Vector3(0.0265f, 0.066f, 0.1f), 0.06f, 0.022f);
        return new GunModel("Rifle", g.Build("Gun.Rifle"), muzzle, ejection);
    }

    /// <summary>The bonus carbine: desert tan with a gold magazine, gold rails and a gold muzzle brake.</summary>
    public static GunModel M4()
    {
        // GunArt passes this method itself to a Lazy as the factory, so it has to stay callable
        // without arguments.
        var g = new GunParts();
        var tan = WeaponPalette.Tan;
        var tanDark = WeaponPalette.TanDark;
        var upper = WeaponPalette.Gunmetal;
        var gold = WeaponPalette.Gold;
        var deep = WeaponPalette.BlackDeep;
        g.Block(new Vector3(0, 0.07f, 0.06f), new Vector3(0.048f, 0.04f, 0.25f), upper);
        g.Block(new Vector3(0, 0.035f, 0.04f), new Vector3(0.046f, 0.034f, 0.17f), tan);
        // The receiver and the handguard both top out at y 0.09, so a single rail can run across
        // the two; change one height and the rail floats or sinks over that part.
        GunFittings.Rail(g, 0.09f, -0.06f, 0.38f, 0.026f, deep);
        GunFittings.RedDot(g, 0.1f, 0.03f, tanDark, WeaponPalette.RedDot);
        g.Block(new Vector3(0, 0.11f, -0.045f), new Vector3(0.022f, 0.03f, 0.012f), gold);
        g.Block(new Vector3(0, 0.063f, 0.285f), new Vector3(0.056f, 0.054f, 0.2f), tan);
        for (int side = -1; side <= 1; side += 2)
        {
            g.Block(new Vector3(side * 0.029f, 0.063f, 0.285f), new Vector3(0.004f, 0.012f, 0.19f), gold);
            for (int i = 0; i < 4; i++)
                g.Block(new Vector3(side * 0.028f, 0.048f, 0.215f + i * 0.045f), new Vector3(0.003f, 0.01f, 0.022f), tanDark);
        }
        g.Block(new Vector3(0, 0.035f, 0.285f), new Vector3(0.03f, 0.006f, 0.19f), gold);
        g.Tube(0, 0.065f, 0.385f, 0.52f, 0.011f, deep);
        g.Tube(0, 0.065f, 0.52f, 0.57f, 0.018f, gold);
        for (int side = -1; side <= 1; side += 2)
            g.Block(new Vector3(side * 0.0165f, 0.065f, 0.545f), new Vector3(0.004f, 0.012f, 0.02f), WeaponPalette.GoldDark);
        GunFittings.Magazine(g, new Vector3(0, 0.02f, 0.1f), 3, new Vector3(0.03f, 0.045f, 0.058f), 4f, 6f, gold, WeaponPalette.GoldDark);
        g.Tilted(new Vector3(0, -0.03f, -0.018f), new Vector3(0.04f, 0.1f, 0.054f), 16f, tan);
        // This tube carries the stock: it runs from the receiver's back face at z -0.065 to -0.2,
        // 0.03 inside the stock's front end at -0.17.
        g.Tube(0, 0.062f, -0.2f, -0.065f, 0.015f, deep);
        g.Taper(-0.28f, -0.17f, new Vector3(0.044f, 0.11f, 0.035f), new Vector3(0.04f, 0.06f, 0.055f), tan);
        g.Block(new Vector3(0, 0.035f, -0.287f), new Vector3(0.046f, 0.112f, 0.014f), deep);
        // The guard hangs from the tan lower half, whose underside is 0.035 - 0.017 = 0.018.
        g.Trigger(0.035f, 0.018f, tanDark, gold);
        var muzzle = new Vector3(0, 0.065f, 0.57f);
        g.Bore(muzzle, 0.009f);
        // The slot belongs to the upper half, whose wall is at x 0.024; it spans y 0.062 to 0.082,
        // within that half's 0.05 to 0.09.
        var ejection = g.Port(new Vector3(0.0245f, 0.072f, 0.1f), 0.055f, 0.02f);
        return new GunModel("M4", g.Build("Gun.M4"), muzzle, ejection);
    }
}
