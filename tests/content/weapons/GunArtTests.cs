/*
 * Measures the gun and ammo meshes: lengths, bounding-box volumes, muzzle and ejection points, and
 * how the body lies around the origin. Most checks run over one combined list, the upgrade guns
 * plus three more. The theory receives only a name and looks its gun up again in that list, so
 * names have to be unique across it. The ejection check walks the mesh's triangles and finds the
 * closest point on each by projecting onto its plane, with the edges as fallback.
 */
using System.Numerics;
using Dossier.Content;
using Dossier.Engine;

namespace Dossier.Tests.Content.Weapons;

public class GunArtTests
{
    private const float Tolerance = 0.003f;

    public static TheoryData<string> AllGuns()
    {
        var data = new TheoryData<string>();
        foreach (var gun in Everything()) data.Add(gun.Name);
        return data;
    }

    [Fact]
    public void Upgrades_grow_in_length_and_bulk_from_pistol_to_minigun()
    {
        var guns = GunArt.UpgradeGuns;
        Assert.Equal(8, guns.Count);
        Assert.Equal(guns.Count, guns.Select(g => g.Name).Distinct().Count());
        // Neighbours may be equal, so this loop alone would accept a row of identical guns; the
        // two ratio checks after it demand real growth from first to last.
        for (int i = 1; i < guns.Count; i++)
        {
            Assert.True(guns[i].Length >= guns[i - 1].Length, $"{guns[i].Name} is shorter than {guns[i - 1].Name}");
            Assert.True(Volume(guns[i]) >= Volume(guns[i - 1]), $"{guns[i].Name} is less bulky than {guns[i - 1].Name}");
        }
        Assert.True(guns[^1].Length > 3f * guns[0].Length);
        Assert.True(Volume(guns[^1]) > 10f * Volume(guns[0]));
    }

    [Theory]
    [MemberData(nameof(AllGuns))]
    public void Bullets_leave_at_the_front_face_and_shells_from_the_side_wall(string name)
    {
        // Single throws when two guns share a name, which also covers the guns outside the upgrade
        // list.
        var gun = Everything().Single(g => g.Name == name);
        var (min, max) = gun.Mesh.Bounds;
        Assert.Equal(max.Z, gun.Muzzle.Z, Tolerance);
        Assert.InRange(gun.Muzzle.X, min.X, max.X);
        Assert.InRange(gun.Muzzle.Y, min.Y, max.Y);

        // Only the left pistol ejects towards -x. An ejection point with x = 0 has sign 0 and
        // fails for either side.
        float side = name == nameof(GunArt.LeftPistol) ? -1f : 1f;
        Assert.Equal(side, MathF.Sign(gun.Ejection.X));
        Assert.True(NearOutwardFace(gun.Mesh, gun.Ejection, new Vector3(side, 0, 0), 0.006f),
            $"{name}: the ejection point is not on a side wall facing {(side < 0 ? "left" : "right")}");
    }

    [Fact]
    public void The_grip_sits_at_the_origin_under_the_body()
    {
        foreach (var gun in Everything())
        {
            var (min, max) = gun.Mesh.Bounds;
            Assert.True(min.Y < -0.07f && max.Y > 0.07f, $"{gun.Name} does not reach below and above the hand");
            Assert.True(min.Z < -0.04f && max.Z > 0.2f, $"{gun.Name} is not held near its back");
        }
    }

    [Fact]
    public void Ammo_meshes_have_their_sizes()
    {
        AssertSize(AmmoArt.Bullet, new Vector3(0.07f, 0.07f, 0.28f), 0.01f);
        AssertSize(AmmoArt.Shell, new Vector3(0.027f, 0.027f, 0.06f), 0.005f);
        AssertSize(AmmoArt.Clip, new Vector3(0.035f, 0.11f, 0.06f), 0.005f);
    }

    private static IEnumerable<GunModel> Everything() =>
        GunArt.UpgradeGuns.Concat([GunArt.StartingPistol, GunArt.LeftPistol, GunArt.M4]);

    private static float Volume(GunModel gun)
    {
        // This is the volume of the bounding box, not of the mesh: half extents of 0.05, 0.1 and
        // 0.2 give 0.1 * 0.2 * 0.4 = 0.008.
        var size = gun.HalfExtents * 2f;
        return size.X * size.Y * size.Z;
    }

    private static void AssertSize(Mesh mesh, Vector3 expected, float tolerance)
    {
        var size = mesh.Bounds.Max - mesh.Bounds.Min;
        Assert.Equal(expected.X, size.X, tolerance);
        Assert.Equal(expected.Y, size.Y, tolerance);
        Assert.Equal(expected.Z, size.Z, tolerance);
        // The centre is compared without a tolerance, so the bounds must be exactly symmetric
        // about the origin.
        Assert.Equal(Vector3.Zero, (mesh.Bounds.Max + mesh.Bounds.Min) / 2f);
    }

    /// <summary>A triangle facing <paramref name="outward"/> lies within <paramref name="distance"/> of the point.</summary>
    private static bool NearOutwardFace(Mesh mesh, Vector3 point, Vector3 outward, float distance)
    {
        var v = mesh.Vertices;
        // Each three vertices in a row form one triangle, and the normal of its first corner
        // stands for the whole face. With unit normals, 0.7 lets through faces tilted up to about
        // 45° from the outward direction.
        for (int i = 0; i < v.Length; i += 3)
        {
            if (Vector3.Dot(mesh.Normals[i], outward) < 0.7f) continue;
            if (Vector3.Distance(point, ClosestOnTriangle(point, v[i], v[i + 1], v[i + 2])) <= distance) return true;
        }
        return false;
    }

    private static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        // Removing the part of p - a that runs along the normal drops p straight onto the
        // triangle's plane.
        var onPlane = p - Vector3.Dot(p - a, n) * n;
        if (Inside(onPlane, a, b, c, n)) return onPlane;
        // When the projection misses the triangle, the closest point lies on its border, so the
        // nearest of the three edge points wins.
        var best = ClosestOnSegment(p, a, b);
        foreach (var q in new[] { ClosestOnSegment(p, b, c), ClosestOnSegment(p, c, a) })
            if (Vector3.DistanceSquared(p, q) < Vector3.DistanceSquared(p, best)) best = q;
        return best;
    }

    /// <summary>
    /// Each cross product points along n when p is on the inner side of that edge. n must come from
    /// the same corner order; points on an edge count as inside.
    /// </summary>
    private static bool Inside(Vector3 p, Vector3 a, Vector3 b, Vector3 c, Vector3 n) =>
        Vector3.Dot(Vector3.Cross(b - a, p - a), n) >= 0 && Vector3.Dot(Vector3.Cross(c - b, p - b), n) >= 0
        && Vector3.Dot(Vector3.Cross(a - c, p - c), n) >= 0;

    private static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        // The clamp keeps the result between the ends: for a = (0,0,0), b = (2,0,0) and p =
        // (3,1,0), t is 6 / 4 = 1.5, cut to 1, which gives b. The ends must differ, or the
        // division yields NaN.
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return a + ab * t;
    }
}
