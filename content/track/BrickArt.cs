using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// Low-poly bricks and the bond they are laid in: four courses across the gate's width, every other course
/// offset by half a brick with half bricks at its ends.
/// </summary>
public static class BrickArt
{
    public const int Courses = 4;
    public const float CourseHeight = 0.54f;
    public const float WallHeight = Courses * CourseHeight;
    public const float Depth = 0.42f;

    private const float Pitch = 0.96f;
    private const float Gap = 0.04f;

    private static readonly Lazy<Mesh> SharedFull = new(() => Build("Brick", Pitch - Gap));
    private static readonly Lazy<Mesh> SharedHalf = new(() => Build("HalfBrick", Pitch / 2f - Gap));

    public static Mesh Full => SharedFull.Value;

    public static Mesh Half => SharedHalf.Value;

    /// <summary>One brick of the wall: where its centre sits (the wall's origin is at its foot) and whether it is a half.</summary>
    public readonly record struct Placement(int Course, Vector3 Position, bool IsHalf);

    /// <summary>The bricks of a wall <paramref name="width"/> wide, bottom course first, left to right.</summary>
    public static List<Placement> Layout(float width)
    {
        var bricks = new List<Placement>();
        int perCourse = (int)MathF.Round(width / Pitch);
        float left = -perCourse * Pitch / 2f;
        for (int course = 0; course < Courses; course++)
        {
            float y = CourseHeight * (course + 0.5f);
            if (course % 2 == 0)
            {
                for (int i = 0; i < perCourse; i++) bricks.Add(new Placement(course, new Vector3(left + Pitch * (i + 0.5f), y, 0f), false));
                continue;
            }
            bricks.Add(new Placement(course, new Vector3(left + Pitch / 4f, y, 0f), true));
            for (int i = 0; i < perCourse - 1; i++) bricks.Add(new Placement(course, new Vector3(left + Pitch * (i + 1f), y, 0f), false));
            bricks.Add(new Placement(course, new Vector3(-left - Pitch / 4f, y, 0f), true));
        }
        return bricks;
    }

    /// <summary>The size of a brick's contact volume.</summary>
    public static Vector3 Size(bool half) => new((half ? Pitch / 2f : Pitch) - Gap, CourseHeight - Gap, Depth);

    /// <summary>Three overlapping boxes, each a little short of the full size on two axes: edges that catch the light like a bevel.</summary>
    private static Mesh Build(string name, float length)
    {
        var b = new MeshBuilder();
        float height = CourseHeight - Gap;
        const float inset = 0.05f;
        b.Box(Vector3.Zero, new Vector3(length, height - inset, Depth - inset), Quaternion.Identity, GatePalette.Brick);
        b.Box(Vector3.Zero, new Vector3(length - inset, height, Depth - inset), Quaternion.Identity, GatePalette.BrickFace);
        b.Box(Vector3.Zero, new Vector3(length - inset, height - inset, Depth), Quaternion.Identity, GatePalette.Brick);
        return b.Build(name);
    }
}
