/*
 * Builds the meshes of the track props, each on first use, and keeps them for sharing. Pedestal,
 * pad and barrier stand on y = 0. The glowing ring and the button are separate meshes because they
 * are drawn with unlit materials, and the button is also handed to the station's script as an
 * object of its own. Both draw their circles through one ring helper.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>Small track props: the weapon pedestal, the power-up pad and its button, and the sliding barrier.</summary>
public static class PropArt
{
    /// <summary>
    /// Also sets the height of the weapon and of the motes, so they follow when the pedestal
    /// changes.
    /// </summary>
    public const float PedestalHeight = 0.7f;
    /// <summary>
    /// The station's trigger is sized from this too.
    /// </summary>
    public const float PadRadius = 1.1f;
    public const float BarrierWidth = 2.4f;

    private static readonly Lazy<Mesh> SharedPedestal = new(BuildPedestal);
    private static readonly Lazy<Mesh> SharedPedestalGlow = new(BuildPedestalGlow);
    private static readonly Lazy<Mesh> SharedPad = new(BuildPad);
    private static readonly Lazy<Mesh> SharedButton = new(BuildButton);
    private static readonly Lazy<Mesh> SharedBarrier = new(BuildBarrier);

    public static Mesh Pedestal => SharedPedestal.Value;
    /// <summary>The pedestal's glowing top ring, drawn unlit.</summary>
    public static Mesh PedestalGlow => SharedPedestalGlow.Value;
    public static Mesh Pad => SharedPad.Value;
    /// <summary>A flat glowing ring with an up arrow, lying on the pad.</summary>
    public static Mesh Button => SharedButton.Value;
    public static Mesh Barrier => SharedBarrier.Value;

    private static Mesh BuildPedestal()
    {
        var b = new MeshBuilder();
        // One six-sided prism is reused for all three tiers. The offsets treat it as one unit tall
        // and centred, so a scale of 0.16 with a lift of 0.08 fills 0 to 0.16.
        var hex = MeshBuilder.Cylinder("Hex", 6, 0.5f, 0.5f);
        b.Append(hex, Matrix4x4.CreateScale(1.3f, 0.16f, 1.3f) * Matrix4x4.CreateTranslation(0, 0.08f, 0), PickupPalette.FrameLight);
        // Runs from 0.16 to 0.66 and ends inside the cap, which fills 0.62 to 0.70, so no gap
        // shows.
        b.Append(hex, Matrix4x4.CreateScale(1f, PedestalHeight - 0.2f, 1f) * Matrix4x4.CreateTranslation(0, PedestalHeight / 2f + 0.06f, 0), PickupPalette.Frame);
        b.Append(hex, Matrix4x4.CreateScale(1.15f, 0.08f, 1.15f) * Matrix4x4.CreateTranslation(0, PedestalHeight - 0.04f, 0), PickupPalette.FrameLight);
        return b.Build("Pedestal");
    }

    private static Mesh BuildPedestalGlow()
    {
        var b = new MeshBuilder();
        // Lifted 0.005 off the top so the two surfaces do not flicker, with six segments to match
        // the pedestal's sides.
        Ring(b, PedestalHeight + 0.005f, 0.4f, 0.52f, 6, PickupPalette.Glow);
        return b.Build("PedestalGlow");
    }

    private static Mesh BuildPad()
    {
        var b = new MeshBuilder();
        var disc = MeshBuilder.Cylinder("Disc", 18, 0.5f, 0.5f);
        b.Append(disc, Matrix4x4.CreateScale(PadRadius * 2f, 0.12f, PadRadius * 2f) * Matrix4x4.CreateTranslation(0, 0.06f, 0), PickupPalette.Frame);
        // Narrower than the disc below but 0.01 taller, so the dark one shows only as a rim.
        b.Append(disc, Matrix4x4.CreateScale(PadRadius * 1.7f, 0.13f, PadRadius * 1.7f) * Matrix4x4.CreateTranslation(0, 0.065f, 0), PickupPalette.FrameLight);
        for (int i = 0; i < 4; i++)
        {
            // Marks stand at 45, 135, 225 and 315 degrees. The same turn is applied to position
            // and box, which keeps each mark's long side along the rim.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.PI / 2f + MathF.PI / 4f);
            b.Box(Vector3.Transform(new Vector3(0, 0.13f, PadRadius * 0.92f), turn), new Vector3(0.3f, 0.02f, 0.14f), turn, PickupPalette.Hazard);
        }
        return b.Build("Pad");
    }

    private static Mesh BuildButton()
    {
        var b = new MeshBuilder();
        Ring(b, 0.02f, 0.5f, 0.66f, 20, PickupPalette.Glow);
        var up = Vector3.UnitY;
        var glow = PickupPalette.Glow;
        // The arrow points to +z, the way the agent runs, with its tip at 0.4 and its tail at
        // -0.35, inside the ring's inner radius of 0.5.
        b.Triangle(new Vector3(0, 0.02f, 0.4f), new Vector3(-0.3f, 0.02f, 0.05f), new Vector3(0.3f, 0.02f, 0.05f), up, glow);
        b.QuadFace(new Vector3(-0.12f, 0.02f, 0.05f), new Vector3(0.12f, 0.02f, 0.05f), new Vector3(0.12f, 0.02f, -0.35f),
            new Vector3(-0.12f, 0.02f, -0.35f), up, glow);
        return b.Build("PadButton");
    }

    private static Mesh BuildBarrier()
    {
        var b = new MeshBuilder();
        var level = Quaternion.Identity;
        const int blocks = 6;
        float block = BarrierWidth / blocks;
        for (int i = 0; i < blocks; i++)
        {
            var colour = i % 2 == 0 ? PickupPalette.BarrierRed : PickupPalette.MedWhite;
            // Adding half a block gives centres: with blocks 0.4 wide the first is at -1.0 and the
            // last at 1.0, filling the width exactly.
            b.Box(new Vector3(-BarrierWidth / 2f + block * (i + 0.5f), 0.85f, 0), new Vector3(block, 0.45f, 0.22f), level, colour);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            // Feet, posts and lamps share x = ±0.95, set in from the ends. The posts rise to 0.66,
            // slightly into the plank, which begins at 0.625.
            float x = side * (BarrierWidth / 2f - 0.25f);
            b.Box(new Vector3(x, 0.33f, 0), new Vector3(0.14f, 0.66f, 0.14f), level, PickupPalette.Frame);
            b.Box(new Vector3(x, 0.07f, 0), new Vector3(0.34f, 0.14f, 0.7f), level, PickupPalette.Frame);
            b.Box(new Vector3(x, 1.16f, 0), new Vector3(0.2f, 0.16f, 0.2f), level, PickupPalette.Lamp);
        }
        return b.Build("Barrier");
    }

    /// <summary>A flat ring facing up at height <paramref name="y"/>.</summary>
    private static void Ring(MeshBuilder b, float y, float inner, float outer, int segments, Color colour)
    {
        for (int i = 0; i < segments; i++)
        {
            // The last segment ends at a full turn, where the first began, so the ring closes.
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            Vector3 P(float a, float r) => new(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
            b.QuadFace(P(a0, inner), P(a1, inner), P(a1, outer), P(a0, outer), Vector3.UnitY, colour);
        }
    }
}
