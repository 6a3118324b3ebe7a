using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// Gun-shaped primitives over a <see cref="MeshBuilder"/>, in a gun's own space: +z along the barrel, +y up
/// through the top, the origin where the hand grips. Every part takes its colour, so a gun is one mesh.
/// </summary>
public sealed class GunParts
{
    private static readonly Mesh Octagon = MeshBuilder.Cylinder("GunTube", 8, 0.5f, 0.5f);
    private static readonly Mesh Hexagon = MeshBuilder.Cylinder("GunBarrel", 6, 0.5f, 0.5f);
    // Cylinders are built along y; barrels run along z.
    private static readonly Matrix4x4 AlongZ = Matrix4x4.CreateRotationX(MathF.PI / 2f);

    private readonly MeshBuilder builder = new();

    public void Block(Vector3 centre, Vector3 size, Color color) => builder.Box(centre, size, Quaternion.Identity, color);

    /// <summary>A block pitched about x: positive degrees lean its top forward, as grips and magazines do.</summary>
    public void Tilted(Vector3 centre, Vector3 size, float degrees, Color color) =>
        builder.Box(centre, size, Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Rotations.Deg2Rad), color);

    /// <summary>
    /// A box along z, centred on x = 0, whose back face (at <paramref name="fromZ"/>) and front face each have
    /// their own size and height, given as (width, height, centre y): stocks, handguards, shrouds.
    /// </summary>
    public void Taper(float fromZ, float toZ, Vector3 back, Vector3 front, Color color)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        for (int i = 0; i < 4; i++)
        {
            float sx = (i & 1) == 0 ? -0.5f : 0.5f, sy = (i & 2) == 0 ? -0.5f : 0.5f;
            c[i] = new Vector3(sx * back.X, back.Z + sy * back.Y, fromZ);
            c[i + 4] = new Vector3(sx * front.X, front.Z + sy * front.Y, toZ);
        }
        var centre = Vector3.Zero;
        foreach (var p in c) centre += p / 8f;
        Face(c[0], c[1], c[3], c[2], centre, color);
        Face(c[4], c[5], c[7], c[6], centre, color);
        Face(c[0], c[1], c[5], c[4], centre, color);
        Face(c[2], c[3], c[7], c[6], centre, color);
        Face(c[0], c[2], c[6], c[4], centre, color);
        Face(c[1], c[3], c[7], c[5], centre, color);
    }

    /// <summary>An eight-sided tube along z from <paramref name="fromZ"/> to <paramref name="toZ"/>.</summary>
    public void Tube(float x, float y, float fromZ, float toZ, float radius, Color color) =>
        Along(Octagon, new Vector3(x, y, (fromZ + toZ) / 2f), radius, toZ - fromZ, color);

    /// <summary>A thin six-sided barrel along z, cheaper than a tube where many sit side by side.</summary>
    public void Barrel(float x, float y, float fromZ, float toZ, float radius, Color color) =>
        Along(Hexagon, new Vector3(x, y, (fromZ + toZ) / 2f), radius, toZ - fromZ, color);

    /// <summary>An eight-sided tube across the gun, along x: drums, pins and cross bolts.</summary>
    public void Crosswise(Vector3 centre, float radius, float width, Color color) =>
        builder.Append(Octagon, Matrix4x4.CreateScale(radius * 2f, width, radius * 2f) * Matrix4x4.CreateRotationZ(MathF.PI / 2f)
            * Matrix4x4.CreateTranslation(centre), color);

    /// <summary>The trigger, a guard under it and the dark bore at the muzzle are on every gun.</summary>
    public void Trigger(float z, float bottomY, Color guard, Color trigger)
    {
        Block(new Vector3(0, bottomY - 0.026f, z + 0.006f), new Vector3(0.01f, 0.008f, 0.064f), guard);
        Block(new Vector3(0, bottomY - 0.012f, z + 0.036f), new Vector3(0.01f, 0.03f, 0.008f), guard);
        Tilted(new Vector3(0, bottomY - 0.01f, z), new Vector3(0.008f, 0.026f, 0.008f), -15f, trigger);
    }

    public void Bore(Vector3 muzzle, float radius) =>
        Block(muzzle - new Vector3(0, 0, 0.0005f), new Vector3(radius * 1.4f, radius * 1.4f, 0.002f), WeaponPalette.Bore);

    /// <summary>
    /// The dark slot the shells fly out of, flat on the side wall at <paramref name="port"/> (its x sign picks
    /// the side); returns the ejection point just outside it.
    /// </summary>
    public Vector3 Port(Vector3 port, float length, float height)
    {
        Block(port, new Vector3(0.003f, height, length), WeaponPalette.Bore);
        return port + new Vector3(MathF.Sign(port.X) * 0.003f, 0, 0);
    }

    public Mesh Build(string name) => builder.Build(name);

    private void Face(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 centre, Color color) =>
        builder.QuadFace(a, b, c, d, (a + b + c + d) / 4f - centre, color);

    private void Along(Mesh tube, Vector3 centre, float radius, float length, Color color) =>
        builder.Append(tube, Matrix4x4.CreateScale(radius * 2f, length, radius * 2f) * AlongZ * Matrix4x4.CreateTranslation(centre), color);
}
