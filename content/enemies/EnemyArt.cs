using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The enemies' own meshes, built once and shared: the pieces of the notice eye (flat icons facing −z, the
/// camera's side) and the sandbag post a gunman stands on.
/// </summary>
public static class EnemyArt
{
    /// <summary>Height of the sandbag post's top, where a gunman's feet are.</summary>
    public const float PostHeight = 0.86f;

    /// <summary>The eye icon's width and height in world units.</summary>
    public const float EyeWidth = 0.62f;
    public const float EyeHeight = 0.34f;

    public static readonly Color Sand = Color.Hex("#B09A6A");
    public static readonly Color SandDark = Color.Hex("#8C7A50");
    public static readonly Color Plank = Color.Hex("#6E5034");
    public static readonly Color FillLow = Color.Hex("#FFD23C");
    public static readonly Color FillHigh = Color.Hex("#FF3B2F");

    private const int EyeBands = 10;
    private const float InnerScale = 0.8f;
    private const float Front = -1f;

    private static readonly Lazy<Mesh> SharedOutline = new(BuildOutline);
    private static readonly Lazy<Mesh> SharedFill = new(BuildFill);
    private static readonly Lazy<Mesh> SharedLid = new(() => Almond("EyeAlert", InnerScale));
    private static readonly Lazy<Mesh> SharedDisc = new(() => BuildDisc("EyeDisc", 14));
    private static readonly Lazy<Mesh> SharedMark = new(BuildMark);
    private static readonly Lazy<Mesh> SharedPost = new(BuildPost);

    /// <summary>The eye's white rim, an almond ring.</summary>
    public static Mesh EyeOutline => SharedOutline.Value;

    /// <summary>
    /// The inside of the eye as a fill bar: laid along its own x from the bottom of the eye to the top, so an
    /// object turned 90° about z fills it from the bottom up. Bands of colour run from yellow low to red high.
    /// </summary>
    public static Mesh EyeFill => SharedFill.Value;

    /// <summary>The inside of the eye in one piece, for the red it turns once the guard has noticed.</summary>
    public static Mesh EyeAlert => SharedLid.Value;

    /// <summary>A flat disc of diameter 1: pupil, glint and the alert badge.</summary>
    public static Mesh Disc => SharedDisc.Value;

    /// <summary>An exclamation mark 1 tall, centred.</summary>
    public static Mesh Exclamation => SharedMark.Value;

    /// <summary>Three courses of sandbags under a plank, <see cref="PostHeight"/> tall, its top centred on the origin.</summary>
    public static Mesh Post => SharedPost.Value;

    /// <summary>Half the eye's width at height <paramref name="v"/> (−½..½ of its height): pointed corners, rounded lids.</summary>
    private static float HalfWidth(float v, float scale) =>
        scale * EyeWidth / 2f * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Abs(2f * v / (scale * EyeHeight))));

    private static float Level(int band, float scale) => scale * EyeHeight * ((float)band / EyeBands - 0.5f);

    private static Mesh BuildOutline()
    {
        var b = new MeshBuilder();
        var facing = Front * Vector3.UnitZ;
        for (int i = 0; i < EyeBands; i++)
        {
            float vo0 = Level(i, 1f), vo1 = Level(i + 1, 1f), vi0 = Level(i, InnerScale), vi1 = Level(i + 1, InnerScale);
            for (int side = -1; side <= 1; side += 2)
            {
                var o0 = new Vector3(side * HalfWidth(vo0, 1f), vo0, 0);
                var o1 = new Vector3(side * HalfWidth(vo1, 1f), vo1, 0);
                var n0 = new Vector3(side * HalfWidth(vi0, InnerScale), vi0, 0);
                var n1 = new Vector3(side * HalfWidth(vi1, InnerScale), vi1, 0);
                b.QuadFace(o0, o1, n1, n0, facing);
            }
        }
        return b.Build("EyeOutline");
    }

    private static Mesh BuildFill()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < EyeBands; i++)
        {
            float v0 = Level(i, InnerScale), v1 = Level(i + 1, InnerScale);
            float w0 = HalfWidth(v0, InnerScale), w1 = HalfWidth(v1, InnerScale);
            var colour = Color.Lerp(FillLow, FillHigh, (i + 0.5f) / EyeBands);
            // Icon (u, v) is stored as (v, −u): the turn about z puts it back upright.
            b.QuadFace(new Vector3(v0, w0, 0), new Vector3(v0, -w0, 0), new Vector3(v1, -w1, 0), new Vector3(v1, w1, 0),
                Front * Vector3.UnitZ, colour);
        }
        return b.Build("EyeFill");
    }

    private static Mesh Almond(string name, float scale)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < EyeBands; i++)
        {
            float v0 = Level(i, scale), v1 = Level(i + 1, scale);
            float w0 = HalfWidth(v0, scale), w1 = HalfWidth(v1, scale);
            b.QuadFace(new Vector3(-w0, v0, 0), new Vector3(w0, v0, 0), new Vector3(w1, v1, 0), new Vector3(-w1, v1, 0), Front * Vector3.UnitZ);
        }
        return b.Build(name);
    }

    private static Mesh BuildDisc(string name, int segments)
    {
        var b = new MeshBuilder();
        for (int s = 0; s < segments; s++)
        {
            float a0 = MathF.Tau * s / segments, a1 = MathF.Tau * (s + 1) / segments;
            b.Triangle(Vector3.Zero, new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0) * 0.5f, new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0) * 0.5f,
                Front * Vector3.UnitZ);
        }
        return b.Build(name);
    }

    private static Mesh BuildMark()
    {
        var b = new MeshBuilder();
        var facing = Front * Vector3.UnitZ;
        b.QuadFace(new Vector3(-0.1f, -0.12f, 0), new Vector3(0.1f, -0.12f, 0), new Vector3(0.14f, 0.5f, 0), new Vector3(-0.14f, 0.5f, 0), facing);
        b.QuadFace(new Vector3(-0.11f, -0.5f, 0), new Vector3(0.11f, -0.5f, 0), new Vector3(0.11f, -0.28f, 0), new Vector3(-0.11f, -0.28f, 0), facing);
        return b.Build("Exclamation");
    }

    private static Mesh BuildPost()
    {
        var b = new MeshBuilder();
        const float course = 0.26f;
        for (int layer = 0; layer < 3; layer++)
        {
            float y = -PostHeight + course * (layer + 0.5f);
            bool across = layer % 2 == 0;
            for (int i = -1; i <= 1; i += 2)
            {
                var at = across ? new Vector3(i * 0.24f, y, 0) : new Vector3(0, y, i * 0.24f);
                var size = across ? new Vector3(0.46f, course * 0.92f, 0.96f) : new Vector3(0.96f, course * 0.92f, 0.46f);
                var colour = (layer + i) % 2 == 0 ? Sand : SandDark;
                b.Box(at, size, Rotations.Euler(0, (layer - 1) * 3f, 0), colour);
            }
        }
        b.Box(new Vector3(0, -PostHeight + 3 * course + 0.04f, 0), new Vector3(1f, 0.08f, 1f), Quaternion.Identity, Plank);
        return b.Build("SandbagPost");
    }
}
