/*
 * Holds the desert colours and builds the desert meshes, mostly from PlaceParts helpers that add
 * blocks, rods and lumps to a MeshBuilder. DesertPlace passes the public methods to its prop list
 * and also takes its ground and runway colours from here, so a changed colour can show on both.
 * Finished meshes are named with DesertPlace's key constants. The house puts its door, beams and
 * canopy on the +x side, and blocks are placed by their centres, hence the many half sizes.
 */
using System.Numerics;
using Dossier.Engine;
using static Dossier.Content.PlaceParts;

namespace Dossier.Content;

/// <summary>The compound's meshes and colours: sand, sun-baked adobe, weathered timber, rusty drums.</summary>
public static class DesertArt
{
    public static readonly Color Sand = Color.Hex("#DDB97E");
    public static readonly Color PackedSand = Color.Hex("#C8A06A");
    public static readonly Color DuneSand = Color.Hex("#E3C08A");
    public static readonly Color Slab = Color.Hex("#BFA888");
    public static readonly Color SlabSeam = Color.Hex("#A28C6C");
    public static readonly Color Whitewash = Color.Hex("#F2EBDC");
    public static readonly Color Adobe = Color.Hex("#C98E5A");
    public static readonly Color AdobeDark = Color.Hex("#9C6A41");
    public static readonly Color Rust = Color.Hex("#A8442C");
    public static readonly Color Timber = Color.Hex("#6B4D31");
    public static readonly Color Opening = Color.Hex("#2E2219");
    public static readonly Color Trunk = Color.Hex("#7D6246");
    public static readonly Color Frond = Color.Hex("#5E8C3A");
    public static readonly Color DrumBlue = Color.Hex("#2F5E8C");
    public static readonly Color DrumOlive = Color.Hex("#5F6A36");
    public static readonly Color Canvas = Color.Hex("#B9A77C");

    /// <summary>A flat-roofed adobe house with a parapet, a roof room, beam ends, dark openings and a door.</summary>
    public static Mesh House()
    {
        var b = new MeshBuilder();
        var size = new Vector3(7f, 4.6f, 9f);
        Block(b, new Vector3(0, size.Y / 2f, 0), size, Adobe);
        Block(b, new Vector3(0, size.Y + 0.25f, 0), new Vector3(size.X + 0.2f, 0.5f, size.Z + 0.2f), AdobeDark);
        // The room's base is at 4.6 + 1.5 - 1.25 = 4.85, inside the parapet slab that ends at 5.1,
        // so no gap shows beneath it.
        Block(b, new Vector3(-1f, size.Y + 1.5f, -1.8f), new Vector3(4f, 2.5f, 4.2f), Adobe);
        // The limit is 3.61 and not 3.6 so that rounding in the repeated additions can't drop the
        // seventh beam. Each beam starts 0.05 inside the wall and sticks out 0.65.
        for (float z = -3.6f; z <= 3.61f; z += 1.2f)
            Block(b, new Vector3(size.X / 2f + 0.3f, size.Y - 0.5f, z), new Vector3(0.7f, 0.22f, 0.22f), Timber);
        Block(b, new Vector3(size.X / 2f + 0.02f, 1.1f, 2.2f), new Vector3(0.04f, 2.2f, 1.3f), Timber);
        for (int i = -1; i <= 1; i += 2)
        {
            // The centres come out at z = -3.2 and 2. The second opening sits above the door and
            // starts at y = 2.5, clear of the canopy that ends at 2.34.
            Block(b, new Vector3(size.X / 2f + 0.02f, 3f, i * 2.6f - 0.6f), new Vector3(0.04f, 1f, 0.9f), Opening);
            Block(b, new Vector3(i * 1.6f, 3f, size.Z / 2f + 0.02f), new Vector3(0.9f, 1f, 0.04f), Opening);
            Block(b, new Vector3(i * 1.6f, 3f, -size.Z / 2f - 0.02f), new Vector3(0.9f, 1f, 0.04f), Opening);
        }
        // The offset 2.02 is half the roof room's width of 4 plus 0.02, which lays the opening on
        // its +x face; it must follow if the room is moved or resized.
        Block(b, new Vector3(-1f + 2.02f, size.Y + 1.6f, -1.8f), new Vector3(0.04f, 0.9f, 0.8f), Opening);
        Block(b, new Vector3(size.X / 2f + 1f, 2.3f, 2.2f), new Vector3(2f, 0.08f, 2.2f), Canvas);
        return b.Build(DesertPlace.House);
    }

    /// <summary>A stretch of compound wall, 8.4 long along x, with rounded caps and a buttress at one end.</summary>
    public static Mesh Wall()
    {
        var b = new MeshBuilder();
        Block(b, new Vector3(0, 1.3f, 0), new Vector3(8.4f, 2.6f, 0.6f), Adobe);
        Block(b, new Vector3(0, 2.66f, 0), new Vector3(8.4f, 0.12f, 0.7f), AdobeDark);
        // The buttress runs from x = -4.35 to -3.45, 0.15 past the wall's end at -4.2, and so
        // covers the joint with a stretch set directly against it.
        Block(b, new Vector3(-3.9f, 1.45f, 0), new Vector3(0.9f, 2.9f, 0.9f), AdobeDark);
        for (int i = 0; i < 2; i++)
            Block(b, new Vector3(-1.4f + i * 2.8f, 0.9f, 0.31f), new Vector3(1.6f, 0.7f, 0.04f), Adobe.Scaled(0.9f));
        return b.Build(DesertPlace.Wall);
    }

    private const float PlatformY = 7f;

    /// <summary>A timber watchtower: four braced legs, a walled platform and a canvas roof.</summary>
    public static Mesh Tower()
    {
        var b = new MeshBuilder();
        for (int sx = -1; sx <= 1; sx += 2)
        for (int sz = -1; sz <= 1; sz += 2)
            Rod(b, new Vector3(sx * 1.6f, 0, sz * 1.6f), new Vector3(sx * 1.2f, PlatformY, sz * 1.2f), 0.25f, Timber);
        // One diagonal brace for each of the four sides. The ends, 1.5 at height 1 and 1.3 a metre
        // below the deck, follow the legs, which lean in from 1.6 to 1.2.
        for (int side = -1; side <= 1; side += 2)
        {
            Rod(b, new Vector3(-1.5f, 1f, side * 1.5f), new Vector3(1.3f, PlatformY - 1f, side * 1.3f), 0.14f, Timber);
            Rod(b, new Vector3(side * 1.5f, 1f, -1.5f), new Vector3(side * 1.3f, PlatformY - 1f, 1.3f), 0.14f, Timber);
        }
        Block(b, new Vector3(0, PlatformY, 0), new Vector3(3.4f, 0.25f, 3.4f), Timber);
        Block(b, new Vector3(0.8f, PlatformY + 0.6f, 0), new Vector3(1.8f, 1f, 3.4f), AdobeDark);
        // The side walls meet the front block at x = -0.1, and the -x side is left open.
        for (int side = -1; side <= 1; side += 2)
            Block(b, new Vector3(-0.9f, PlatformY + 0.6f, side * 1.6f), new Vector3(1.6f, 1f, 0.2f), AdobeDark);
        for (int sx = -1; sx <= 1; sx += 2)
        for (int sz = -1; sz <= 1; sz += 2)
            Block(b, new Vector3(sx * 1.5f, PlatformY + 1.6f, sz * 1.5f), new Vector3(0.14f, 3.2f, 0.14f), Timber);
        var apex = new Vector3(0, PlatformY + 4.2f, 0);
        Vector3 Corner(int sx, int sz) => new(sx * 2f, PlatformY + 3.2f, sz * 2f);
        (int, int)[] ring = [(-1, -1), (1, -1), (1, 1), (-1, 1)];
        // The ring lists the corners in order around the roof, so neighbours share an eave; the
        // modulo closes it by pairing the fourth corner with the first.
        for (int i = 0; i < 4; i++)
        {
            var (ax, az) = ring[i];
            var (bx, bz) = ring[(i + 1) % 4];
            // Each slope is added twice with reference points on opposite sides of it: 3.4 above
            // the deck lies inside the pyramid, 5 lies above the apex at 4.2. The plain canvas is
            // the top and the darker copy the underside.
            b.ConvexTriangle(Corner(ax, az), Corner(bx, bz), apex, new Vector3(0, PlatformY + 3.4f, 0), Canvas);
            b.ConvexTriangle(Corner(ax, az), Corner(bx, bz), apex, new Vector3(0, PlatformY + 5f, 0), Canvas.Scaled(0.7f));
        }
        return b.Build(DesertPlace.Tower);
    }

    public static Mesh Palm() => PlaceParts.Palm(DesertPlace.Palm, 6.5f, Trunk, Frond, 11);

    /// <summary>Three fuel drums, one of them on its side.</summary>
    public static Mesh Drums()
    {
        var b = new MeshBuilder();
        Drum(b, Matrix4x4.CreateTranslation(0, 0.45f, 0), Rust);
        Drum(b, Matrix4x4.CreateTranslation(0.62f, 0.45f, 0.35f), DrumBlue);
        // The drum is turned onto its side before it is moved. Its lift is then 0.3, half the 0.6
        // diameter, where the standing drums need 0.45, half their height.
        Drum(b, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.35f, 0.3f, 0.95f), DrumOlive);
        return b.Build(DesertPlace.Drum);
    }

    private static void Drum(MeshBuilder b, Matrix4x4 place, Color colour)
    {
        b.Append(Mesh.Cylinder, Matrix4x4.CreateScale(0.6f, 0.9f, 0.6f) * place, colour);
        // The placement comes last, so the hoops are offset along the drum's own axis and stay in
        // place when it lies down. At 0.62 across they stand 0.01 proud of the 0.6 body.
        b.Append(Mesh.Cylinder, Matrix4x4.CreateScale(0.62f, 0.06f, 0.62f) * Matrix4x4.CreateTranslation(0, 0.15f, 0) * place, colour.Scaled(0.7f));
        b.Append(Mesh.Cylinder, Matrix4x4.CreateScale(0.62f, 0.06f, 0.62f) * Matrix4x4.CreateTranslation(0, -0.15f, 0) * place, colour.Scaled(0.7f));
    }

    /// <summary>A dune: a long mound of sand with a steeper lee lump.</summary>
    public static Mesh Dune()
    {
        var b = new MeshBuilder();
        Lump(b, Vector3.Zero, new Vector3(30f, 9f, 20f), DuneSand);
        Lump(b, new Vector3(8f, 0, 4f), new Vector3(18f, 12f, 12f), Sand);
        return b.Build(DesertPlace.Dune);
    }
}
