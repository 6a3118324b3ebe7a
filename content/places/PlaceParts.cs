using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>Pieces more than one place is built from, each recoloured or varied by its arguments.</summary>
public static class PlaceParts
{
    /// <summary>An upright box standing square to the axes.</summary>
    public static void Block(MeshBuilder b, Vector3 centre, Vector3 size, Color colour) => b.Box(centre, size, Quaternion.Identity, colour);

    /// <summary>An upright cylinder from <paramref name="foot"/> up, <paramref name="height"/> tall.</summary>
    public static void Post(MeshBuilder b, Vector3 foot, float radius, float height, Color colour) =>
        b.Append(Mesh.Cylinder, Matrix4x4.CreateScale(radius * 2f, height, radius * 2f) * Matrix4x4.CreateTranslation(foot + new Vector3(0, height / 2f, 0)), colour);

    /// <summary>A cone from <paramref name="foot"/> up, its base <paramref name="radius"/> wide.</summary>
    public static void Spire(MeshBuilder b, Vector3 foot, float radius, float height, Color colour) =>
        b.Append(Mesh.Cone, Matrix4x4.CreateScale(radius * 2f, height, radius * 2f) * Matrix4x4.CreateTranslation(foot + new Vector3(0, height / 2f, 0)), colour);

    /// <summary>A squashed ball, <paramref name="size"/> across on each axis.</summary>
    public static void Lump(MeshBuilder b, Vector3 centre, Vector3 size, Color colour) =>
        b.Append(Mesh.Sphere, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), colour);

    /// <summary>A square beam from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Rod(MeshBuilder b, Vector3 from, Vector3 to, float thickness, Color colour) =>
        b.Box((from + to) / 2f, new Vector3(thickness, (to - from).Length(), thickness), Quaternion.CreateFromRotationMatrix(Tilt(to - from)), colour);

    /// <summary>A wooden or steel crate with banded edges.</summary>
    public static Mesh Crate(string name, float size, Color body, Color band)
    {
        var b = new MeshBuilder();
        float h = size / 2f;
        Block(b, new Vector3(0, h, 0), new Vector3(size, size, size), body);
        for (int face = -1; face <= 1; face += 2)
        {
            Block(b, new Vector3(0, h, face * (h + 0.01f)), new Vector3(size + 0.02f, size / 7.5f, 0.04f), band);
            Block(b, new Vector3(face * (h + 0.01f), h, 0), new Vector3(0.04f, size / 7.5f, size + 0.02f), band);
        }
        Block(b, new Vector3(0, size + 0.01f, 0), new Vector3(size * 0.92f, 0.03f, size / 7.5f), band);
        return b.Build(name);
    }

    /// <summary>A palm: a leaning trunk of tapering rings and a crown of drooping fronds.</summary>
    public static Mesh Palm(string name, float height, Color trunk, Color frond, int seed)
    {
        var b = new MeshBuilder();
        var rng = new System.Random(seed);
        const int rings = 6;
        var top = Vector3.Zero;
        for (int i = 0; i < rings; i++)
        {
            float t = i / (float)rings, r = 0.24f - 0.1f * t;
            var foot = new Vector3(0.9f * t * t, height * t, 0);
            top = new Vector3(0.9f * (t + 1f / rings) * (t + 1f / rings), height * (t + 1f / rings), 0);
            var axis = top - foot;
            b.Append(Mesh.Cylinder, Matrix4x4.CreateScale(r * 2f, axis.Length() * 1.04f, r * 2f) * Tilt(axis) * Matrix4x4.CreateTranslation((foot + top) / 2f),
                i % 2 == 0 ? trunk : trunk.Scaled(0.85f));
        }
        const int fronds = 7;
        for (int i = 0; i < fronds; i++)
        {
            float a = MathF.Tau * (i + (float)rng.NextDouble() * 0.4f) / fronds;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var side = Vector3.Cross(Vector3.UnitY, dir) * 0.45f;
            var mid = top + dir * 1.5f + new Vector3(0, 0.25f, 0);
            var tip = top + dir * 3f + new Vector3(0, -1.1f, 0);
            var shade = i % 2 == 0 ? frond : frond.Scaled(0.82f);
            b.Triangle(top, mid + side, mid - side, Vector3.UnitY, shade);
            b.Triangle(mid + side, tip, mid - side, Vector3.UnitY, shade);
            b.Triangle(top, mid - side, mid + side, -Vector3.UnitY, shade.Scaled(0.8f));
            b.Triangle(mid - side, tip, mid + side, -Vector3.UnitY, shade.Scaled(0.8f));
        }
        Lump(b, top, new Vector3(0.7f, 0.5f, 0.7f), trunk.Scaled(0.7f));
        return b.Build(name);
    }

    /// <summary>A boulder of three overlapping lumps, <paramref name="size"/> across.</summary>
    public static Mesh Rock(string name, float size, Color light, Color dark, int seed)
    {
        var b = new MeshBuilder();
        var rng = new System.Random(seed);
        for (int i = 0; i < 3; i++)
        {
            float s = size * (1f - i * 0.22f);
            var at = new Vector3((float)(rng.NextDouble() - 0.5) * size * 0.6f, s * 0.28f, (float)(rng.NextDouble() - 0.5) * size * 0.6f);
            Lump(b, at, new Vector3(s, s * 0.75f, s * 0.85f), i == 1 ? dark : light);
        }
        return b.Build(name);
    }

    /// <summary>A tall lamp mast with its lamp heads on arms towards +x.</summary>
    public static Mesh Mast(string name, float height, int heads, Color steel)
    {
        var b = new MeshBuilder();
        Post(b, Vector3.Zero, 0.14f, height, steel);
        Block(b, new Vector3(0, 0.2f, 0), new Vector3(0.5f, 0.4f, 0.5f), steel);
        for (int i = 0; i < heads; i++)
        {
            float side = heads == 1 ? 1f : i * 2 - 1;
            Block(b, new Vector3(side * 0.6f, height, 0), new Vector3(1.3f, 0.12f, 0.18f), steel);
            Block(b, new Vector3(side * 1.15f, height - 0.08f, 0), new Vector3(0.55f, 0.16f, 0.4f), steel);
        }
        return b.Build(name);
    }

    /// <summary>The glowing undersides of <see cref="Mast"/>'s lamp heads.</summary>
    public static Mesh MastGlow(string name, float height, int heads, Color light)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < heads; i++)
        {
            float side = heads == 1 ? 1f : i * 2 - 1;
            Block(b, new Vector3(side * 1.15f, height - 0.18f, 0), new Vector3(0.45f, 0.06f, 0.32f), light);
        }
        return b.Build(name);
    }

    /// <summary>Turns the unit y axis onto <paramref name="axis"/>.</summary>
    public static Matrix4x4 Tilt(Vector3 axis)
    {
        var dir = Vector3.Normalize(axis);
        var cross = Vector3.Cross(Vector3.UnitY, dir);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, dir), -1f, 1f));
        return cross.LengthSquared() < 1e-8f ? Matrix4x4.Identity : Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(cross), angle);
    }
}
