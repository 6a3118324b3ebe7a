/*
 * Builds the downtown meshes from boxes and scaled primitives: each public method but Crate, which
 * hands over to PlaceParts, fills a fresh MeshBuilder and returns the mesh it builds.
 * DowntownPlace lists these methods as the sources of its props. Building shares one seeded
 * generator with Windows and Lit, so the order of draws decides the result. A lamp's post and bulb
 * are separate meshes that line up only because they use the same origin.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The city beside the runway: office blocks with lit windows, trees, street lamps, barriers and crates.</summary>
public static class CityArt
{
    /// <summary>An office block standing on y = 0 with rows of windows on every side and a few roof units.</summary>
    public static Mesh Building(string name, Vector3 size, Color body, Color window, int seed)
    {
        var b = new MeshBuilder();
        // The windows draw from this generator first and the roof units after, so a change to the
        // number of windows also moves the roof units.
        var rng = new System.Random(seed);
        b.Box(new Vector3(0, size.Y / 2, 0), size, Quaternion.Identity, body);
        b.Box(new Vector3(0, size.Y + 0.25f, 0), new Vector3(size.X + 0.4f, 0.5f, size.Z + 0.4f), Quaternion.Identity, Palette.Roof);
        Windows(b, size, window, rng);
        for (int i = 0; i < 3; i++)
        {
            // Offsets stay within 0.3 of the width, 2.7 on a block 9 wide. The unit's base lies at
            // 0.45 above the walls, sunk 0.05 into the roof slab.
            var at = new Vector3((float)(rng.NextDouble() - 0.5) * size.X * 0.6f, size.Y + 0.9f, (float)(rng.NextDouble() - 0.5) * size.Z * 0.6f);
            b.Box(at, new Vector3(1.4f, 0.9f, 1.1f), Quaternion.Identity, Palette.Sidewalk);
        }
        return b.Build(name);
    }

    private static void Windows(MeshBuilder b, Vector3 size, Color window, System.Random rng)
    {
        const float floorHeight = 2.2f, bay = 1.8f;
        // The 0.8 margin exceeds half a window's 1.3 height, so the top row ends below the roof: a
        // height of 14 gives six rows, 1.6 to 12.6.
        for (float y = 1.6f; y < size.Y - 0.8f; y += floorHeight)
        {
            for (float x = -size.X / 2 + bay / 2; x < size.X / 2 - 0.3f; x += bay)
            for (int face = -1; face <= 1; face += 2)
                b.BoxFace(new Vector3(x + 0.1f, y, face * (size.Z / 2 + 0.02f)), new Vector3(1.1f, 1.3f, 0.04f), face * Vector3.UnitZ, Lit(window, rng));
            for (float z = -size.Z / 2 + bay / 2; z < size.Z / 2 - 0.3f; z += bay)
            for (int face = -1; face <= 1; face += 2)
                b.BoxFace(new Vector3(face * (size.X / 2 + 0.02f), y, z + 0.1f), new Vector3(0.04f, 1.3f, 1.1f), face * Vector3.UnitX, Lit(window, rng));
        }
    }

    // Some windows are dark, some warm: a whole block of identical glass looks fake.
    private static Color Lit(Color window, System.Random rng) => rng.NextDouble() switch
    {
        < 0.18 => Palette.WindowWarm,
        < 0.45 => window.Scaled(0.7f),
        _ => window,
    };

    public static Mesh Tree()
    {
        var b = new MeshBuilder();
        // The left matrix applies first, so parts are scaled and then moved; swapped, the trunk's
        // 0.8 lift would become 1.28.
        b.Append(Mesh.Cylinder, Matrix4x4.CreateScale(0.35f, 1.6f, 0.35f) * Matrix4x4.CreateTranslation(0, 0.8f, 0), Palette.Trunk);
        b.Append(Mesh.Cone, Matrix4x4.CreateScale(2.6f, 2.6f, 2.6f) * Matrix4x4.CreateTranslation(0, 2.6f, 0), Palette.Leaves);
        b.Append(Mesh.Cone, Matrix4x4.CreateScale(2f, 2.2f, 2f) * Matrix4x4.CreateTranslation(0, 3.9f, 0), Palette.LeavesLight);
        return b.Build("Tree");
    }

    public static Mesh LampPost()
    {
        var b = new MeshBuilder();
        b.Append(Mesh.Cylinder, Matrix4x4.CreateScale(0.18f, 5f, 0.18f) * Matrix4x4.CreateTranslation(0, 2.5f, 0), Palette.Steel);
        b.Box(new Vector3(0.6f, 5f, 0), new Vector3(1.4f, 0.14f, 0.2f), Quaternion.Identity, Palette.Steel);
        b.Box(new Vector3(0, 0.15f, 0), new Vector3(0.5f, 0.3f, 0.5f), Quaternion.Identity, Palette.Steel);
        return b.Build("LampPost");
    }

    public static Mesh LampBulb()
    {
        var b = new MeshBuilder();
        // The bulb's top, 4.85 + 0.08 = 4.93, meets the underside of the post's arm, 5 - 0.07, so
        // move both together.
        b.Box(new Vector3(1.15f, 4.85f, 0), new Vector3(0.5f, 0.16f, 0.34f), Quaternion.Identity, Palette.Bulb);
        return b.Build("LampBulb");
    }

    /// <summary>A striped road barrier on two feet.</summary>
    public static Mesh Barrier()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 6; i++)
            b.Box(new Vector3(-1.25f + i * 0.5f + 0.25f, 0.75f, 0), new Vector3(0.5f, 0.35f, 0.16f), Quaternion.Identity,
                i % 2 == 0 ? Palette.FinishRed : Palette.White);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * 1.2f, 0.4f, 0), new Vector3(0.12f, 0.8f, 0.12f), Quaternion.Identity, Palette.Steel);
            b.Box(new Vector3(side * 1.2f, 0.04f, 0), new Vector3(0.2f, 0.08f, 0.7f), Quaternion.Identity, Palette.Steel);
        }
        return b.Build("Barrier");
    }

    public static Mesh Crate() => PlaceParts.Crate(DowntownPlace.Crate, 1.2f, Palette.Crate, Palette.CrateDark);
}
