/*
 * Builds the light machine gun and the minigun, the last two entries in GunArt's upgrade list.
 * Both methods add coloured parts to a GunParts of their own, take the ejection point from Port,
 * and call Build once the last part is in. Belts, slots and barrels are laid out by loops, while
 * the remaining parts are placed by hand against the receiver or housing, so resizing a main body
 * means moving what touches it. Parts that reach further out also enlarge the mesh's bounds, which
 * set the model's centre, half extents and length and the scale of its portrait.
 */
using System.Numerics;

namespace Dossier.Content;

/// <summary>The belt-fed guns at the top of the upgrades: the light machine gun and the rotary minigun.</summary>
internal static class HeavyGunMeshes
{
    /// <summary>Gunmetal and black with an orange carry handle and butt, a perforated shroud, a bipod and a brass belt from the box.</summary>
    public static GunModel Lmg()
    {
        var g = new GunParts();
        var body = WeaponPalette.Gunmetal;
        var black = WeaponPalette.Black;
        var deep = WeaponPalette.BlackDeep;
        var steel = WeaponPalette.SteelDark;
        var orange = WeaponPalette.Orange;
        g.Block(new Vector3(0, 0.06f, 0.06f), new Vector3(0.07f, 0.08f, 0.3f), body);
        g.Block(new Vector3(0, 0.106f, 0.04f), new Vector3(0.066f, 0.014f, 0.2f), black);
        // The pin lies across the rear edge of the top cover, whose back face is at z 0.04 - 0.1 =
        // -0.06. The third argument, 0.07, is its width along x.
        g.Crosswise(new Vector3(0, 0.106f, -0.065f), 0.009f, 0.07f, steel);
        g.Tube(0, 0.062f, 0.21f, 0.48f, 0.031f, black);
        for (int i = 0; i < 5; i++)
        {
            // Five rows from z 0.24 to 0.44. The slots are shallow dark blocks, not holes: the
            // side ones reach x 0.032, just past the shroud's radius of 0.031.
            float z = 0.24f + i * 0.05f;
            g.Block(new Vector3(0, 0.092f, z), new Vector3(0.014f, 0.004f, 0.026f), deep);
            for (int side = -1; side <= 1; side += 2)
                g.Block(new Vector3(side * 0.03f, 0.062f, z), new Vector3(0.004f, 0.014f, 0.026f), deep);
        }
        g.Block(new Vector3(0, 0.122f, 0.21f), new Vector3(0.014f, 0.032f, 0.014f), black);
        g.Block(new Vector3(0, 0.14f, 0.25f), new Vector3(0.018f, 0.014f, 0.11f), orange);
        g.Block(new Vector3(0, 0.122f, 0.29f), new Vector3(0.014f, 0.032f, 0.014f), black);
        g.Tube(0, 0.062f, 0.48f, 0.63f, 0.015f, steel);
        g.Tube(0, 0.062f, 0.62f, 0.68f, 0.021f, black);
        for (int side = -1; side <= 1; side += 2)
        {
            g.Block(new Vector3(side * 0.02f, 0.062f, 0.655f), new Vector3(0.004f, 0.012f, 0.03f), deep);
            // The legs lie folded under the barrel, parallel to it; the block after the loop
            // overlaps both legs and the shroud and ties them together.
            g.Barrel(side * 0.016f, 0.022f, 0.44f, 0.62f, 0.006f, steel);
            g.Block(new Vector3(side * 0.016f, 0.022f, 0.625f), new Vector3(0.014f, 0.01f, 0.014f), deep);
        }
        g.Block(new Vector3(0, 0.03f, 0.45f), new Vector3(0.046f, 0.022f, 0.03f), black);
        g.Block(new Vector3(-0.006f, -0.032f, 0.14f), new Vector3(0.078f, 0.09f, 0.12f), WeaponPalette.Olive);
        g.Block(new Vector3(-0.006f, -0.018f, 0.14f), new Vector3(0.08f, 0.014f, 0.122f), orange);
        g.Block(new Vector3(-0.006f, -0.078f, 0.14f), new Vector3(0.07f, 0.006f, 0.11f), WeaponPalette.OliveDark);
        for (int i = 0; i < 5; i++)
        {
            // The rounds climb the left side from y 0.024 to 0.092. The 0.017 step leaves 0.007
            // between cases 0.01 high, and the dark link sits just under each case.
            var at = new Vector3(-0.046f, 0.024f + i * 0.017f, 0.14f);
            g.Block(at, new Vector3(0.014f, 0.01f, 0.034f), WeaponPalette.Brass);
            g.Block(at + new Vector3(0, 0, 0.02f), new Vector3(0.012f, 0.007f, 0.008f), WeaponPalette.Copper);
            g.Block(at - new Vector3(0.004f, 0.006f, 0), new Vector3(0.01f, 0.003f, 0.036f), deep);
        }
        // The front face spans y 0.025 to 0.095 and meets the receiver's back at z -0.09; the back
        // face drops to y -0.02, which gives the butt its slope.
        g.Taper(-0.31f, -0.09f, new Vector3(0.05f, 0.11f, 0.035f), new Vector3(0.052f, 0.07f, 0.06f), black);
        g.Block(new Vector3(0, 0.035f, -0.318f), new Vector3(0.054f, 0.114f, 0.016f), orange);
        g.Tilted(new Vector3(0, -0.036f, -0.022f), new Vector3(0.044f, 0.104f, 0.058f), 14f, deep);
        g.Trigger(0.03f, 0.02f, body, deep);
        var muzzle = new Vector3(0, 0.062f, 0.68f);
        g.Bore(muzzle, 0.011f);
        // The positive x puts the slot on the right, opposite the belt. It lies from x 0.035, the
        // receiver's wall, to 0.038, and shells start at 0.0395.
        var ejection = g.Port(new Vector3(0.0365f, 0.06f, 0.11f), 0.07f, 0.024f);
        return new GunModel("Lmg", g.Build("Gun.Lmg"), muzzle, ejection);
    }

    /// <summary>Six barrels round a spindle, a striped motor housing, an ammunition box on the left feeding a brass belt.</summary>
    public static GunModel Minigun()
    {
        var g = new GunParts();
        var black = WeaponPalette.Black;
        var deep = WeaponPalette.BlackDeep;
        var steel = WeaponPalette.Steel;
        var dark = WeaponPalette.SteelDark;
        var hazard = WeaponPalette.Hazard;
        // The housing, spindle, clamps, barrels and muzzle take their height from axis, so they
        // move together; the handle, box, belt and grip have fixed heights and would stay behind.
        const float axis = 0.07f;
        const float front = 0.88f;
        g.Tube(0, axis, -0.12f, 0.13f, 0.062f, black);
        g.Tube(0, axis, -0.135f, -0.12f, 0.05f, dark);
        foreach (float z in new[] { -0.1f, 0.095f })
            g.Tube(0, axis, z, z + 0.018f, 0.0635f, hazard);
        g.Block(new Vector3(0, 0.142f, -0.01f), new Vector3(0.06f, 0.036f, 0.15f), dark);
        for (int i = 0; i < 4; i++)
            g.Block(new Vector3(0, 0.163f, -0.065f + i * 0.035f), new Vector3(0.062f, 0.008f, 0.012f), deep);
        g.Block(new Vector3(0, 0.165f, 0.05f), new Vector3(0.014f, 0.05f, 0.014f), black);
        g.Block(new Vector3(0, 0.165f, 0.23f), new Vector3(0.014f, 0.05f, 0.014f), black);
        g.Block(new Vector3(0, 0.192f, 0.14f), new Vector3(0.02f, 0.016f, 0.2f), WeaponPalette.Orange);
        g.Tube(0, axis, 0.13f, 0.8f, 0.015f, dark);
        g.Tube(0, axis, 0.13f, 0.14f, 0.052f, WeaponPalette.Orange);
        // The clamps' radius of 0.052 must exceed the barrels' outer reach, 0.036 + 0.0105 =
        // 0.0465, for the barrels to pass through them.
        foreach (float z in new[] { 0.14f, 0.46f, 0.8f })
            g.Tube(0, axis, z, z + 0.026f, 0.052f, black);
        for (int i = 0; i < 6; i++)
        {
            // Sixty degree steps on a circle of radius 0.036 put neighbouring centres 0.036 apart,
            // which leaves 0.015 between barrels 0.021 thick. For i = 0 the tip is at x 0.036,
            // level with the axis.
            float a = i * MathF.Tau / 6f;
            var tip = new Vector3(MathF.Cos(a) * 0.036f, axis + MathF.Sin(a) * 0.036f, front);
            g.Barrel(tip.X, tip.Y, 0.14f, front, 0.0105f, steel);
            g.Bore(tip, 0.006f);
        }
        g.Block(new Vector3(-0.1f, 0.03f, 0.03f), new Vector3(0.08f, 0.12f, 0.17f), WeaponPalette.Olive);
        g.Block(new Vector3(-0.1f, 0.07f, 0.03f), new Vector3(0.082f, 0.016f, 0.172f), hazard);
        g.Block(new Vector3(-0.1f, 0.094f, 0.03f), new Vector3(0.016f, 0.01f, 0.08f), deep);
        for (int i = 0; i < 6; i++)
        {
            // Dividing by 5 makes t run from 0 to exactly 1 over six rounds. The factor 0.8 stops
            // the sine at 144 degrees, so the belt rises from y 0.1 to about 0.145 at i = 3 and
            // comes down only to 0.126 at the housing.
            float t = i / 5f;
            var at = new Vector3(-0.1f + 0.05f * t, 0.1f + 0.045f * MathF.Sin(MathF.PI * t * 0.8f), 0.03f);
            g.Block(at, new Vector3(0.012f, 0.012f, 0.036f), WeaponPalette.Brass);
            g.Block(at + new Vector3(0, 0, 0.021f), new Vector3(0.01f, 0.01f, 0.008f), WeaponPalette.Copper);
        }
        // The housing is round, so this block gives the ejection slot a flat wall, at x 0.074.
        g.Block(new Vector3(0.064f, 0.05f, 0.06f), new Vector3(0.02f, 0.034f, 0.07f), dark);
        g.Tilted(new Vector3(0, -0.034f, -0.02f), new Vector3(0.046f, 0.104f, 0.058f), 14f, deep);
        g.Tilted(new Vector3(0, -0.085f, -0.032f), new Vector3(0.05f, 0.01f, 0.062f), 14f, hazard);
        g.Trigger(0.035f, 0.012f, black, WeaponPalette.Orange);
        // One muzzle point stands for all six barrels, on the axis between them. The bores were
        // already drawn at the barrel tips in the loop, so none is added here.
        var muzzle = new Vector3(0, axis, front);
        var ejection = g.Port(new Vector3(0.0745f, 0.05f, 0.06f), 0.05f, 0.022f);
        return new GunModel("Minigun", g.Build("Gun.Minigun"), muzzle, ejection);
    }
}
