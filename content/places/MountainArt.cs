using System.Numerics;
using Dossier.Engine;
using static Dossier.Content.PlaceParts;

namespace Dossier.Content;

/// <summary>The mountain base's meshes and colours: snow, dark pines, grey rock, white lab modules with signal orange.</summary>
public static class MountainArt
{
    public static readonly Color Snow = Color.Hex("#EEF3F9");
    public static readonly Color PackedSnow = Color.Hex("#D3DCE7");
    public static readonly Color Tarmac = Color.Hex("#B9C6D6");
    public static readonly Color TarmacSeam = Color.Hex("#8795A8");
    public static readonly Color Ice = Color.Hex("#E4F4FF");
    public static readonly Color Steel = Color.Hex("#2C3440");
    public static readonly Color Signal = Color.Hex("#F0652A");
    public static readonly Color Panel = Color.Hex("#E9EDF1");
    public static readonly Color Needles = Color.Hex("#1F4A3A");
    public static readonly Color NeedlesDark = Color.Hex("#173A2E");
    public static readonly Color Bark = Color.Hex("#4A3A2E");
    public static readonly Color Granite = Color.Hex("#7A8494");
    public static readonly Color GraniteDark = Color.Hex("#5F6877");
    public static readonly Color Glow = Color.Hex("#BFE8FF");
    public static readonly Color Beacon = Color.Hex("#FF3B2E");

    // The lab module's long side, with the window band, faces +x.
    private const float LabDepth = 5f, LabLength = 12f, LabHeight = 3.2f, Stilts = 1.3f;

    /// <summary>A lab module on stilts: white panels, an orange band, snow on the roof, a tank and a stair at one end.</summary>
    public static Mesh Lab()
    {
        var b = new MeshBuilder();
        float middle = Stilts + LabHeight / 2f;
        Block(b, new Vector3(0, middle, 0), new Vector3(LabDepth, LabHeight, LabLength), Panel);
        Block(b, new Vector3(0, Stilts + 0.35f, 0), new Vector3(LabDepth + 0.06f, 0.4f, LabLength + 0.06f), Signal);
        Block(b, new Vector3(0, Stilts + LabHeight + 0.18f, 0), new Vector3(LabDepth + 0.3f, 0.36f, LabLength + 0.3f), Snow);
        for (int sx = -1; sx <= 1; sx += 2)
        for (int sz = -1; sz <= 1; sz++)
            Block(b, new Vector3(sx * (LabDepth / 2f - 0.4f), Stilts / 2f, sz * (LabLength / 2f - 0.6f)), new Vector3(0.3f, Stilts, 0.3f), Steel);
        b.Append(Mesh.Cylinder, Matrix4x4.CreateScale(1.6f, 3f, 1.6f) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-LabDepth / 2f - 0.9f, 1.2f, 2f), Panel);
        for (int step = 0; step < 4; step++)
            Block(b, new Vector3(0.6f, 0.2f + step * 0.33f, LabLength / 2f + 1.4f - step * 0.3f), new Vector3(1.2f, 0.08f, 0.35f), Steel);
        Block(b, new Vector3(0.6f, Stilts + 0.05f, LabLength / 2f + 0.3f), new Vector3(1.4f, 0.1f, 0.8f), Steel);
        Block(b, new Vector3(LabDepth / 2f + 0.02f, Stilts + 1.1f, -LabLength / 2f + 1.2f), new Vector3(0.04f, 1.9f, 1f), Steel);
        return b.Build(MountainPlace.Lab);
    }

    /// <summary>The lab's band of lit windows.</summary>
    public static Mesh LabWindows()
    {
        var b = new MeshBuilder();
        for (float z = -3.6f; z < LabLength / 2f - 0.5f; z += 2.2f)
            b.BoxFace(new Vector3(LabDepth / 2f + 0.02f, Stilts + 1.75f, z), new Vector3(0.04f, 0.9f, 1.6f), Vector3.UnitX, Glow);
        return b.Build("Mountain.LabWindows");
    }

    private const float MastHeight = 16f;

    /// <summary>A three-legged lattice mast with a dish and whip aerials.</summary>
    public static Mesh Antenna()
    {
        var b = new MeshBuilder();
        var corners = new Vector3[3];
        for (int i = 0; i < 3; i++)
        {
            float a = MathF.Tau * i / 3f;
            corners[i] = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 0.8f;
            Rod(b, corners[i], corners[i] * 0.35f + new Vector3(0, MastHeight, 0), 0.14f, Signal);
        }
        for (float y = 2f; y < MastHeight; y += 2.5f)
        {
            float k = 1f - 0.65f * y / MastHeight;
            for (int i = 0; i < 3; i++)
                Rod(b, corners[i] * k + new Vector3(0, y, 0), corners[(i + 1) % 3] * k + new Vector3(0, y, 0), 0.08f, Panel);
        }
        Block(b, new Vector3(0, 0.2f, 0), new Vector3(2.2f, 0.4f, 2.2f), Steel);
        var dish = Matrix4x4.CreateScale(2.4f, 0.5f, 2.4f) * Matrix4x4.CreateRotationZ(-1.1f) * Matrix4x4.CreateTranslation(0.7f, MastHeight * 0.62f, 0);
        b.Append(Mesh.Sphere, dish, Panel);
        Post(b, new Vector3(0, MastHeight, 0), 0.04f, 3f, Steel);
        return b.Build(MountainPlace.Antenna);
    }

    public static Mesh AntennaBeacon()
    {
        var b = new MeshBuilder();
        Block(b, new Vector3(0, MastHeight + 3.1f, 0), new Vector3(0.3f, 0.3f, 0.3f), Beacon);
        return b.Build("Mountain.AntennaBeacon");
    }

    /// <summary>A pine of three tiers, each with snow lying on its upper half.</summary>
    public static Mesh Pine()
    {
        var b = new MeshBuilder();
        Post(b, Vector3.Zero, 0.2f, 1.4f, Bark);
        (float foot, float radius, float height)[] tiers = [(1f, 1.9f, 2.8f), (2.6f, 1.5f, 2.4f), (4f, 1.05f, 2.2f)];
        foreach (var (foot, radius, height) in tiers)
        {
            Spire(b, new Vector3(0, foot, 0), radius, height, foot > 2f ? Needles : NeedlesDark);
            Spire(b, new Vector3(0, foot + height * 0.5f, 0), radius * 0.56f, height * 0.54f, Snow);
        }
        return b.Build(MountainPlace.Pine);
    }

    /// <summary>A granite boulder with a drift of snow on top.</summary>
    public static Mesh Rock()
    {
        var b = new MeshBuilder();
        b.Append(PlaceParts.Rock("Mountain.RockBody", 2.6f, Granite, GraniteDark, 7), Matrix4x4.Identity);
        Lump(b, new Vector3(0.1f, 1.05f, 0), new Vector3(1.9f, 0.7f, 1.7f), Snow);
        return b.Build(MountainPlace.Rock);
    }

    /// <summary>A far peak: a rock cone with a snow cap, a lower shoulder beside it.</summary>
    public static Mesh Peak()
    {
        var b = new MeshBuilder();
        Summit(b, Vector3.Zero, 24f, 34f);
        Summit(b, new Vector3(16f, -2f, 10f), 16f, 20f);
        return b.Build(MountainPlace.Peak);
    }

    // The cap starts a little outside the rock at 55% of the height and ends a little above its top, so the two never lie flush.
    private static void Summit(MeshBuilder b, Vector3 foot, float radius, float height)
    {
        Spire(b, foot, radius, height, Granite);
        Spire(b, foot + new Vector3(0, height * 0.55f, 0), radius * 0.47f, height * 0.46f, Snow);
    }

    public static Mesh Crate() => PlaceParts.Crate(MountainPlace.Crate, 1.3f, Signal, Steel);
}
