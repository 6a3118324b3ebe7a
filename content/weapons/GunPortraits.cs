using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// Side-on pictures of the guns for the evolution bar, drawn from their meshes: every face turned towards
/// the viewer on the gun's right becomes a flat-shaded triangle, far faces first, barrel pointing right.
/// </summary>
public static class GunPortraits
{
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(0.7f, 0.7f, -0.2f));
    private const float Margin = 0.06f;

    private static readonly Lazy<Sprite[]> Shared = new(() =>
        new[] { GunArt.StartingPistol }.Concat(GunArt.UpgradeGuns).Select(Portrait).ToArray());

    /// <summary>One picture per weapon level: the starting pistol, then the upgrade guns in order.</summary>
    public static IReadOnlyList<Sprite> ByLevel => Shared.Value;

    public static Sprite Portrait(GunModel gun)
    {
        var mesh = gun.Mesh;
        var (min, max) = mesh.Bounds;
        float length = max.Z - min.Z, height = max.Y - min.Y;
        var faces = FacingFaces(mesh);
        var sprite = new Sprite("Portrait." + gun.Name, length / height);
        foreach (var (_, a, b, c, color) in faces.OrderBy(f => f.Depth))
            sprite.Add(SpriteShape.Triangle(Map(a, min, length, height), Map(b, min, length, height), Map(c, min, length, height), color));
        return sprite;
    }

    private static List<(float Depth, Vector3 A, Vector3 B, Vector3 C, Color Color)> FacingFaces(Mesh mesh)
    {
        var faces = new List<(float, Vector3, Vector3, Vector3, Color)>();
        var v = mesh.Vertices;
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            var normal = Vector3.Normalize(mesh.Normals[i] + mesh.Normals[i + 1] + mesh.Normals[i + 2]);
            if (normal.X < 0.05f) continue;
            var baseColor = mesh.Colors?[i] ?? Color.White;
            float shade = 0.55f + 0.45f * MathF.Max(0f, Vector3.Dot(normal, Light));
            faces.Add(((v[i].X + v[i + 1].X + v[i + 2].X) / 3f, v[i], v[i + 1], v[i + 2], baseColor.Scaled(shade).WithAlpha(1f)));
        }
        return faces;
    }

    /// <summary>Gun space to the picture's unit box: z runs to the right, y up, with a small margin all round.</summary>
    private static Vector2 Map(Vector3 p, Vector3 min, float length, float height) => new(
        Margin + (1f - 2f * Margin) * (p.Z - min.Z) / length,
        Margin + (1f - 2f * Margin) * (p.Y - min.Y) / height);
}
