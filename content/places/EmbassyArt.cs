using System.Numerics;
using Dossier.Engine;
using static Dossier.Content.PlaceParts;

namespace Dossier.Content;

/// <summary>The embassy quarter's meshes and colours: pale stone, clipped hedges, black iron, warm lit windows.</summary>
public static class EmbassyArt
{
    public static readonly Color Avenue = Color.Hex("#3B373E");
    public static readonly Color Lawn = Color.Hex("#56793A");
    public static readonly Color Paving = Color.Hex("#B3A690");
    public static readonly Color Flagstone = Color.Hex("#D8CDB8");
    public static readonly Color FlagstoneSeam = Color.Hex("#9C8E7A");
    public static readonly Color Gold = Color.Hex("#E2B04B");
    public static readonly Color Granite = Color.Hex("#4A4550");
    public static readonly Color Stone = Color.Hex("#E4D6BB");
    public static readonly Color StoneShade = Color.Hex("#C9B99C");
    public static readonly Color Crimson = Color.Hex("#9E2433");
    public static readonly Color Ivory = Color.Hex("#F4ECDD");
    public static readonly Color HedgeGreen = Color.Hex("#3C6531");
    public static readonly Color HedgeLight = Color.Hex("#4F7C3E");
    public static readonly Color Iron = Color.Hex("#1E1D23");
    public static readonly Color Slate = Color.Hex("#5A5462");
    public static readonly Color Lamplight = Color.Hex("#FFCB7A");
    public static readonly Color Navy = Color.Hex("#243C7A");

    // The front faces +x, towards the runway when the building stands on the left.
    private const float Depth = 10f, Width = 16f, Height = 10f, Front = Depth / 2f;
    private static readonly float[] WindowRows = [2.6f, 6.4f];

    /// <summary>A stone chancery: a podium with steps, a portico of six columns under a pediment, a slate roof.</summary>
    public static Mesh Building()
    {
        var b = new MeshBuilder();
        Block(b, new Vector3(0, Height / 2f, 0), new Vector3(Depth, Height, Width), Stone);
        Block(b, new Vector3(0, 0.5f, 0), new Vector3(Depth + 0.4f, 1f, Width + 0.4f), StoneShade);
        Block(b, new Vector3(0, Height + 0.25f, 0), new Vector3(Depth + 0.5f, 0.5f, Width + 0.5f), StoneShade);
        Block(b, new Vector3(-0.5f, Height + 1f, 0), new Vector3(Depth - 2f, 1f, Width - 1.5f), Slate);
        for (int step = 0; step < 3; step++)
            Block(b, new Vector3(Front + 1.6f - step * 0.45f, 0.15f + step * 0.3f, 0), new Vector3(1.4f, 0.3f, 11f - step * 0.6f), StoneShade);
        for (int i = 0; i < 6; i++)
            Post(b, new Vector3(Front + 1.1f, 0.9f, -5f + i * 2f), 0.32f, 6.6f, Ivory);
        Block(b, new Vector3(Front + 1f, 8.1f, 0), new Vector3(1.8f, 0.9f, 11.8f), Stone);
        Pediment(b, Front + 1.9f, 8.55f, 5.9f, 2f);
        for (int side = -1; side <= 1; side += 2)
            Block(b, new Vector3(Front + 0.05f, Height / 2f, side * (Width / 2f - 1f)), new Vector3(0.2f, Height, 1.2f), StoneShade);
        return b.Build(EmbassyPlace.Building);
    }

    // A triangular gable over the portico, from front face x back to the wall.
    private static void Pediment(MeshBuilder b, float x, float y, float halfWidth, float rise)
    {
        var left = new Vector3(x, y, -halfWidth);
        var right = new Vector3(x, y, halfWidth);
        var apex = new Vector3(x, y + rise, 0);
        var back = new Vector3(-(x - Front) - 0.2f, 0, 0);
        b.Triangle(left, right, apex, Vector3.UnitX, Ivory);
        b.QuadFace(left, apex, apex + back, left + back, new Vector3(0, 1, -1), StoneShade);
        b.QuadFace(right, apex, apex + back, right + back, new Vector3(0, 1, 1), StoneShade);
        b.Triangle(left + new Vector3(0.02f, 0.35f, 1.1f), right + new Vector3(0.02f, 0.35f, -1.1f), apex + new Vector3(0.02f, -0.45f, 0), Vector3.UnitX, StoneShade);
    }

    /// <summary>The chancery's tall windows, lit from inside as the evening falls.</summary>
    public static Mesh BuildingWindows()
    {
        var b = new MeshBuilder();
        foreach (float y in WindowRows)
        {
            // Between the columns, one window in each bay; every other one a little dimmer.
            for (int bay = 0; bay < 7; bay++)
                b.BoxFace(new Vector3(Front + 0.02f, y + 0.9f, -7f + bay * 2f), new Vector3(0.04f, 2f, 0.8f), Vector3.UnitX, bay % 2 == 0 ? Lamplight : Lamplight.Scaled(0.85f));
            for (float x = -3f; x <= 3.01f; x += 2f)
            for (int side = -1; side <= 1; side += 2)
                b.BoxFace(new Vector3(x, y + 0.9f, side * (Width / 2f + 0.02f)), new Vector3(0.8f, 2f, 0.04f), side * Vector3.UnitZ, Lamplight.Scaled(0.9f));
        }
        return b.Build("Embassy.BuildingWindows");
    }

    /// <summary>A clipped box hedge, 4.4 long along x.</summary>
    public static Mesh Hedge()
    {
        var b = new MeshBuilder();
        Block(b, new Vector3(0, 0.55f, 0), new Vector3(4.3f, 1.1f, 0.95f), HedgeGreen);
        Block(b, new Vector3(0, 1.15f, 0), new Vector3(4.1f, 0.12f, 0.8f), HedgeLight);
        return b.Build(EmbassyPlace.Hedge);
    }

    /// <summary>A flagpole on a stone foot, its flag flying towards the runway.</summary>
    public static Mesh Flag()
    {
        var b = new MeshBuilder();
        Block(b, new Vector3(0, 0.3f, 0), new Vector3(0.9f, 0.6f, 0.9f), StoneShade);
        Post(b, new Vector3(0, 0.6f, 0), 0.07f, 8f, Iron);
        Lump(b, new Vector3(0, 8.65f, 0), new Vector3(0.2f, 0.2f, 0.2f), Gold);
        Color[] stripes = [Navy, Ivory, Crimson];
        for (int i = 0; i < stripes.Length; i++)
            Block(b, new Vector3(1.2f, 8.15f - i * 0.47f, 0), new Vector3(2.3f, 0.47f, 0.04f), stripes[i]);
        return b.Build(EmbassyPlace.Flag);
    }

    /// <summary>A stretch of iron railing on a stone plinth, 4.1 long along x, its one pier at the −x end so stretches join.</summary>
    public static Mesh Railing()
    {
        var b = new MeshBuilder();
        Block(b, new Vector3(0, 0.15f, 0), new Vector3(4.1f, 0.3f, 0.35f), StoneShade);
        Block(b, new Vector3(-1.85f, 0.65f, 0), new Vector3(0.4f, 1.3f, 0.4f), Stone);
        Block(b, new Vector3(-1.85f, 1.34f, 0), new Vector3(0.48f, 0.08f, 0.48f), StoneShade);
        Block(b, new Vector3(0.2f, 1.05f, 0), new Vector3(3.7f, 0.06f, 0.06f), Iron);
        for (float x = -1.4f; x < 2.05f; x += 0.38f)
            Block(b, new Vector3(x, 0.7f, 0), new Vector3(0.04f, 0.9f, 0.04f), Iron);
        return b.Build(EmbassyPlace.Railing);
    }

    /// <summary>A black lantern post.</summary>
    public static Mesh Lamp()
    {
        var b = new MeshBuilder();
        Block(b, new Vector3(0, 0.2f, 0), new Vector3(0.45f, 0.4f, 0.45f), Iron);
        Post(b, new Vector3(0, 0.4f, 0), 0.07f, 3.6f, Iron);
        Block(b, new Vector3(0, 4.05f, 0), new Vector3(0.5f, 0.1f, 0.5f), Iron);
        Spire(b, new Vector3(0, 4.75f, 0), 0.36f, 0.45f, Iron);
        return b.Build(EmbassyPlace.Lamp);
    }

    /// <summary>The lantern's glass, glowing.</summary>
    public static Mesh LampGlow()
    {
        var b = new MeshBuilder();
        Block(b, new Vector3(0, 4.42f, 0), new Vector3(0.4f, 0.64f, 0.4f), Lamplight);
        return b.Build("Embassy.LampGlow");
    }

    /// <summary>A stone planter with a clipped ball of box on top: cover in the end area.</summary>
    public static Mesh Planter()
    {
        var b = new MeshBuilder();
        Block(b, new Vector3(0, 0.45f, 0), new Vector3(1.4f, 0.9f, 1.4f), Stone);
        Block(b, new Vector3(0, 0.92f, 0), new Vector3(1.55f, 0.08f, 1.55f), StoneShade);
        Lump(b, new Vector3(0, 1.45f, 0), new Vector3(1.2f, 1.1f, 1.2f), HedgeGreen);
        return b.Build(EmbassyPlace.Planter);
    }
}
