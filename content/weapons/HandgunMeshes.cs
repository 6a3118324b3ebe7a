/*
 * Builds the pistol, the revolver and the machine pistol, one coloured mesh per gun. Each method
 * fills its own GunParts with overlapping boxes and tubes, marks the bore and then calls Build, so
 * the methods share no state. The muzzle and ejection points are worked out separately from the
 * mesh and returned with it in a GunModel, so they must be moved by hand along with the parts they
 * belong to. GunArt runs the methods lazily and keeps the results; Pistol serves three of its
 * guns, with other colours and another port side.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The one-handed guns of the first upgrades: the pistol, the revolver and the boxy machine pistol.</summary>
internal static class HandgunMeshes
{
    /// <param name="sight">The front sight and the stripe along the slide: the pistol's one splash of colour.</param>
    /// <param name="portSide">+1 throws shells to the right, −1 to the left (the left-hand gun, away from the body).</param>
    public static GunModel Pistol(string name, Color slide, Color frame, Color sight, float portSide)
    {
        var g = new GunParts();
        var deep = WeaponPalette.BlackDeep;
        g.Block(new Vector3(0, 0.052f, 0.07f), new Vector3(0.046f, 0.042f, 0.27f), slide);
        g.Block(new Vector3(0, 0.0745f, 0.075f), new Vector3(0.03f, 0.003f, 0.24f), slide.Scaled(1.25f));
        // Four ribs at z -0.055 to -0.019, 0.002 wider than the slide so that 0.001 shows on each
        // side; at equal width their faces would coincide with the slide's.
        for (int i = 0; i < 4; i++)
            g.Block(new Vector3(0, 0.052f, -0.055f + i * 0.012f), new Vector3(0.048f, 0.03f, 0.005f), deep);
        for (int side = -1; side <= 1; side += 2)
            g.Block(new Vector3(side * 0.0235f, 0.064f, 0.16f), new Vector3(0.002f, 0.005f, 0.08f), sight);
        g.Block(new Vector3(0, 0.02f, 0.055f), new Vector3(0.042f, 0.026f, 0.2f), frame);
        // The slide ends at z 0.07 + 0.27 / 2 = 0.205, so only the last 0.005 of this tube shows.
        // Its end at 0.21 is the muzzle's z below.
        g.Tube(0, 0.052f, 0.2f, 0.21f, 0.012f, WeaponPalette.Steel);
        // The grip, its inset and its base plate share one 14 degree tilt, top forward; changing
        // one alone pulls them out of line.
        g.Tilted(new Vector3(0, -0.035f, -0.02f), new Vector3(0.04f, 0.1f, 0.056f), 14f, frame);
        g.Tilted(new Vector3(0, -0.038f, -0.022f), new Vector3(0.044f, 0.064f, 0.042f), 14f, deep);
        g.Tilted(new Vector3(0, -0.084f, -0.032f), new Vector3(0.044f, 0.01f, 0.058f), 14f, slide);
        g.Tilted(new Vector3(0, 0.012f, -0.058f), new Vector3(0.036f, 0.012f, 0.03f), -20f, frame);
        g.Block(new Vector3(0, 0.077f, 0.19f), new Vector3(0.008f, 0.008f, 0.012f), sight);
        g.Block(new Vector3(0, 0.077f, -0.05f), new Vector3(0.03f, 0.008f, 0.012f), deep);
        // 0.007 is the frame's underside, 0.02 - 0.026 / 2, and the guard hangs from it.
        g.Trigger(0.03f, 0.007f, frame, deep);
        var muzzle = new Vector3(0, 0.052f, 0.21f);
        g.Bore(muzzle, 0.007f);
        // The slide's wall is at x 0.023. With portSide 1 the slot is centred at 0.0235 and the
        // returned point lies at 0.0265; -1 mirrors both. The factor scales x, so any other size
        // would take the slot off the wall.
        var ejection = g.Port(new Vector3(portSide * 0.0235f, 0.056f, 0.085f), 0.045f, 0.018f);
        return new GunModel(name, g.Build("Gun." + name), muzzle, ejection);
    }

    /// <summary>Polished silver with a wooden grip and gold trim, bigger and longer than the pistol.</summary>
    public static GunModel Revolver()
    {
        var g = new GunParts();
        var silver = WeaponPalette.Silver;
        var dark = WeaponPalette.SilverDark;
        var gold = WeaponPalette.Gold;
        g.Block(new Vector3(0, 0.046f, 0.015f), new Vector3(0.034f, 0.064f, 0.11f), dark);
        g.Block(new Vector3(0, 0.083f, 0.02f), new Vector3(0.028f, 0.012f, 0.11f), silver);
        g.Tube(0, 0.046f, -0.008f, 0.068f, 0.036f, silver);
        g.Tube(0, 0.046f, 0.062f, 0.07f, 0.031f, gold);
        g.Tube(0, 0.046f, -0.012f, -0.008f, 0.028f, dark);
        for (int i = 0; i < 6; i++)
        {
            // Sixty degree steps starting at 30. For i = 0 the block sits at x 0.029, y 0.063;
            // centred 0.034 from the drum's axis, it breaks through the drum's 0.036 radius.
            float a = i * MathF.Tau / 6f + MathF.PI / 6f;
            g.Block(new Vector3(MathF.Cos(a) * 0.034f, 0.046f + MathF.Sin(a) * 0.034f, 0.03f), new Vector3(0.01f, 0.01f, 0.05f), dark);
        }
        g.Tube(0, 0.064f, 0.07f, 0.3f, 0.016f, silver);
        g.Block(new Vector3(0, 0.046f, 0.18f), new Vector3(0.026f, 0.028f, 0.22f), dark);
        g.Block(new Vector3(0, 0.082f, 0.185f), new Vector3(0.014f, 0.008f, 0.23f), dark);
        g.Tube(0, 0.064f, 0.285f, 0.3f, 0.019f, gold);
        g.Block(new Vector3(0, 0.09f, 0.28f), new Vector3(0.006f, 0.014f, 0.016f), gold);
        g.Block(new Vector3(0, 0.092f, -0.02f), new Vector3(0.022f, 0.008f, 0.014f), dark);
        // A negative angle leans the top backwards, towards the hand.
        g.Tilted(new Vector3(0, 0.086f, -0.05f), new Vector3(0.012f, 0.032f, 0.016f), -35f, dark);
        g.Block(new Vector3(0, 0.012f, -0.028f), new Vector3(0.032f, 0.04f, 0.04f), silver);
        g.Tilted(new Vector3(0, -0.036f, -0.038f), new Vector3(0.038f, 0.106f, 0.054f), 22f, WeaponPalette.Wood);
        g.Tilted(new Vector3(0, -0.038f, -0.04f), new Vector3(0.042f, 0.05f, 0.03f), 22f, WeaponPalette.WoodDark);
        for (int side = -1; side <= 1; side += 2)
            g.Tilted(new Vector3(side * 0.021f, -0.03f, -0.037f), new Vector3(0.002f, 0.012f, 0.012f), 22f, gold);
        g.Tilted(new Vector3(0, -0.086f, -0.058f), new Vector3(0.04f, 0.012f, 0.058f), 22f, gold);
        g.Trigger(0.02f, 0.014f, silver, gold);
        // This follows the barrel's axis at y 0.064, not the drum's at 0.046. The ejection point
        // is set by hand instead: x 0.04 is just outside the drum's radius of 0.036, and z 0.03 is
        // the middle of its length.
        var muzzle = new Vector3(0, 0.064f, 0.3f);
        g.Bore(muzzle, 0.008f);
        // No port: the spent cases fall from the drum.
        return new GunModel("Revolver", g.Build("Gun.Revolver"), muzzle, new Vector3(0.04f, 0.046f, 0.03f));
    }

    /// <summary>A boxy black machine pistol with cyan stripes, the magazine through its grip and a folded wire stock.</summary>
    public static GunModel MachinePistol()
    {
        var g = new GunParts();
        var body = WeaponPalette.Black;
        var deep = WeaponPalette.BlackDeep;
        var steel = WeaponPalette.SteelDark;
        var cyan = WeaponPalette.Cyan;
        g.Block(new Vector3(0, 0.056f, 0.08f), new Vector3(0.058f, 0.068f, 0.3f), body);
        g.Block(new Vector3(0, 0.0915f, 0.08f), new Vector3(0.05f, 0.005f, 0.28f), WeaponPalette.BlackEdge);
        for (int i = 0; i < 3; i++)
            g.Block(new Vector3(0, 0.096f, 0.02f + i * 0.05f), new Vector3(0.044f, 0.005f, 0.02f), WeaponPalette.BlackEdge);
        for (int side = -1; side <= 1; side += 2)
        {
            g.Block(new Vector3(side * 0.0295f, 0.072f, 0.09f), new Vector3(0.002f, 0.008f, 0.22f), cyan);
            // These rods run back to z -0.16, inside the end plate added after the loop, which
            // joins them.
            g.Block(new Vector3(side * 0.026f, 0.018f, -0.06f), new Vector3(0.006f, 0.007f, 0.2f), steel);
        }
        g.Block(new Vector3(0, 0.036f, -0.155f), new Vector3(0.058f, 0.05f, 0.012f), steel);
        g.Block(new Vector3(0, 0.102f, 0.12f), new Vector3(0.014f, 0.014f, 0.024f), steel);
        g.Block(new Vector3(0, 0.1f, -0.055f), new Vector3(0.026f, 0.012f, 0.012f), cyan);
        g.Block(new Vector3(0, 0.1f, 0.215f), new Vector3(0.008f, 0.012f, 0.012f), cyan);
        g.Block(new Vector3(0, 0.016f, 0.16f), new Vector3(0.05f, 0.03f, 0.12f), deep);
        g.Tube(0, 0.052f, 0.23f, 0.245f, 0.022f, steel);
        g.Tube(0, 0.052f, 0.245f, 0.29f, 0.012f, body);
        // This grip stands upright, unlike the pistol's, so the magazine below it needs no tilt.
        // Its top, -0.035 + 0.057 = 0.022, meets the underside of the body.
        g.Block(new Vector3(0, -0.035f, 0f), new Vector3(0.046f, 0.114f, 0.058f), deep);
        g.Block(new Vector3(0, -0.03f, -0.03f), new Vector3(0.04f, 0.06f, 0.008f), steel);
        // The magazine goes in through the grip: its lower end shows below the hand.
        g.Block(new Vector3(0, -0.128f, 0.004f), new Vector3(0.034f, 0.08f, 0.042f), WeaponPalette.Steel);
        g.Block(new Vector3(0, -0.17f, 0.004f), new Vector3(0.038f, 0.01f, 0.048f), cyan);
        // At z 0.05 the guard's bar starts at 0.024, just inside the grip's front face at 0.029,
        // and its front post ends at 0.09, short of the block that begins at 0.1.
        g.Trigger(0.05f, 0.022f, body, steel);
        var muzzle = new Vector3(0, 0.052f, 0.29f);
        g.Bore(muzzle, 0.008f);
        // The slot crosses the cyan stripe. Its outer face is at x 0.031 and the stripe's at
        // 0.0305, so the slot covers the stripe.
        var ejection = g.Port(new Vector3(0.0295f, 0.064f, 0.11f), 0.06f, 0.022f);
        return new GunModel("MachinePistol", g.Build("Gun.MachinePistol"), muzzle, ejection);
    }
}
