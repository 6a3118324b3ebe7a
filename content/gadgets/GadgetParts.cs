using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The primitives the gadgets are put together from, each placed by its centre and coloured, over one
/// <see cref="MeshBuilder"/>, so a gadget part is a single mesh.
/// </summary>
internal sealed class GadgetParts
{
    private static readonly Mesh Ball = MeshBuilder.Sphere("GadgetBall", 10, 6);
    private static readonly Mesh Drum = MeshBuilder.Cylinder("GadgetDrum", 10, 0.5f, 0.5f);
    private static readonly Mesh Rod = MeshBuilder.Cylinder("GadgetRod", 6, 0.5f, 0.5f);

    private readonly MeshBuilder builder = new();

    public void Block(Vector3 centre, Vector3 size, Color color) => builder.Box(centre, size, Quaternion.Identity, color);

    public void Block(Vector3 centre, Vector3 size, Quaternion turn, Color color) => builder.Box(centre, size, turn, color);

    /// <summary>A ball, squashed or stretched by <paramref name="size"/> (its diameters).</summary>
    public void Sphere(Vector3 centre, Vector3 size, Color color) =>
        builder.Append(Ball, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), color);

    /// <summary>A ten-sided cylinder of <paramref name="length"/> along <paramref name="axis"/>.</summary>
    public void Cylinder(Vector3 centre, float radius, float length, Vector3 axis, Color color) => Along(Drum, centre, radius, length, axis, color);

    /// <summary>A thin six-sided rod, for legs, pins and barrels.</summary>
    public void Rod6(Vector3 centre, float radius, float length, Vector3 axis, Color color) => Along(Rod, centre, radius, length, axis, color);

    /// <summary>A rod from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Strut(Vector3 from, Vector3 to, float radius, Color color) =>
        Rod6((from + to) / 2f, radius, Vector3.Distance(from, to), to - from, color);

    /// <summary>A flat ring of <paramref name="segments"/> boxes round <paramref name="axis"/>: rotor guards, bands, pin rings.</summary>
    public void Ring(Vector3 centre, float radius, float thickness, Vector3 axis, int segments, Color color)
    {
        var up = Vector3.Normalize(axis);
        var turnToAxis = FromY(up);
        float side = 2f * radius * MathF.Tan(MathF.PI / segments) + thickness * 0.5f;
        for (int i = 0; i < segments; i++)
        {
            var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.Tau / segments);
            var turn = turnToAxis * spin;
            builder.Box(centre + Vector3.Transform(new Vector3(0, 0, radius), turn), new Vector3(side, thickness, thickness), turn, color);
        }
    }

    public Mesh Build(string name) => builder.Build(name);

    private void Along(Mesh mesh, Vector3 centre, float radius, float length, Vector3 axis, Color color) =>
        builder.Append(mesh, Matrix4x4.CreateScale(radius * 2f, length, radius * 2f) * Matrix4x4.CreateFromQuaternion(FromY(Vector3.Normalize(axis)))
            * Matrix4x4.CreateTranslation(centre), color);

    /// <summary>The turn that takes +y onto <paramref name="axis"/> (a unit vector).</summary>
    private static Quaternion FromY(Vector3 axis)
    {
        float dot = Vector3.Dot(Vector3.UnitY, axis);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, axis)), MathF.Acos(dot));
    }
}
