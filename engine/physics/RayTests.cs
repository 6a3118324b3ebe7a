/*
 * Finds where a ray first enters a sphere, a rotated box or a capsule, giving the distance along
 * the ray and the surface normal there. Cast picks the exact test by shape kind and applies the
 * distance limit afterwards, while HitsBounds is a separate yes-or-no test that also accepts rays
 * starting inside. The sphere and capsule quadratics leave out the direction's squared length, so
 * a direction that isn't unit length gives wrong distances.
 */
using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// Ray against one placed shape. The direction is a unit vector; a ray that starts inside a shape does
/// not hit it, so a cast from within a body sees past it.
/// </summary>
internal static class RayTests
{
    private const float Epsilon = 1e-8f;

    public static bool Cast(in ShapeGeometry shape, Vector3 origin, Vector3 dir, float maxDistance,
        out float distance, out Vector3 normal)
    {
        bool hit = shape.Kind switch
        {
            ColliderShape.Box => Box(shape, origin, dir, out distance, out normal),
            ColliderShape.Sphere => Sphere(shape.Center, shape.Radius, origin, dir, out distance, out normal),
            _ => Capsule(shape, origin, dir, out distance, out normal),
        };
        // The shape tests ignore the limit, so after a false return the outputs may hold a farther
        // hit, or infinity from a capsule.
        return hit && distance <= maxDistance;
    }

    /// <summary>Ray against an axis-aligned box, used to skip shapes cheaply before the exact test.</summary>
    public static bool HitsBounds(in Bounds bounds, Vector3 origin, Vector3 dir, float maxDistance)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        // The interval starts as the ray's own reach, so boxes behind it or past maxDistance leave
        // it empty.
        float near = 0f, far = maxDistance;
        for (int i = 0; i < 3; i++)
        {
            float o = origin[i], d = dir[i];
            // A ray parallel to this pair of faces never crosses them; dividing by a zero
            // component could give NaN.
            if (MathF.Abs(d) < Epsilon)
            {
                if (o < min[i] || o > max[i]) return false;
                continue;
            }
            float t1 = (min[i] - o) / d, t2 = (max[i] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        return true;
    }

    private static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 dir, out float distance,
        out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - center;
        float c = Vector3.Dot(m, m) - radius * radius;
        if (c <= 0f) return false;
        float b = Vector3.Dot(m, dir);
        if (b > 0f) return false;
        // Five units out from a unit sphere and aimed at its centre, b is -5 and c is 24, so disc
        // is 1 and the distance 4.
        float disc = b * b - c;
        if (disc < 0f) return false;
        distance = -b - MathF.Sqrt(disc);
        normal = (origin + dir * distance - center) / radius;
        return true;
    }

    private static bool Box(in ShapeGeometry box, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var inverse = Quaternion.Conjugate(box.Rotation);
        // In the box's own axes it becomes a slab test; rotation keeps lengths, so distances need
        // no converting back.
        var o = Vector3.Transform(origin - box.Center, inverse);
        var d = Vector3.Transform(dir, inverse);
        var h = box.HalfExtents;
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        int axis = -1;
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(d[i]) < Epsilon)
            {
                if (MathF.Abs(o[i]) > h[i]) return false;
                continue;
            }
            float t1 = (-h[i] - o[i]) / d[i], t2 = (h[i] - o[i]) / d[i];
            if (t1 > t2) (t1, t2) = (t2, t1);
            // The last slab entered is the face hit, so its axis gives the normal.
            if (t1 > near)
            {
                near = t1;
                axis = i;
            }
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        // A negative entry means the origin is inside the box or already past it.
        if (axis < 0 || near < 0f) return false;
        var local = Vector3.Zero;
        local[axis] = d[axis] > 0f ? -1f : 1f;
        distance = near;
        normal = Vector3.Transform(local, box.Rotation);
        return true;
    }

    /// <summary>A capsule is a cylinder and two end spheres; the first entry into any of them is the hit.</summary>
    private static bool Capsule(in ShapeGeometry capsule, Vector3 origin, Vector3 dir, out float distance,
        out Vector3 normal)
    {
        var a = capsule.P0;
        var b = capsule.P1;
        float r = capsule.Radius;
        Narrowphase.ClosestPointsOnSegments(origin, origin, a, b, out _, out var nearest);
        distance = float.PositiveInfinity;
        normal = default;
        // With starts inside ruled out here, the end spheres and side below need only find
        // entries.
        if ((origin - nearest).LengthSquared() <= r * r) return false;
        if (Sphere(a, r, origin, dir, out float ta, out var na)) (distance, normal) = (ta, na);
        if (Sphere(b, r, origin, dir, out float tb, out var nb) && tb < distance) (distance, normal) = (tb, nb);
        var ba = b - a;
        var oa = origin - a;
        float baba = Vector3.Dot(ba, ba), bard = Vector3.Dot(ba, dir), baoa = Vector3.Dot(ba, oa);
        // Close to zero when the ray runs along the axis or both ends coincide; only the end
        // spheres can then be hit.
        float qa = baba - bard * bard;
        if (qa > Epsilon)
        {
            float qb = baba * Vector3.Dot(dir, oa) - baoa * bard;
            float qc = baba * Vector3.Dot(oa, oa) - baoa * baoa - r * r * baba;
            float disc = qb * qb - qa * qc;
            if (disc >= 0f)
            {
                float t = (-qb - MathF.Sqrt(disc)) / qa;
                // Position along the axis scaled by baba: 0 at a, baba at b. Outside that range
                // the hit is on the endless cylinder, not the capsule.
                float y = baoa + t * bard;
                if (t >= 0f && y > 0f && y < baba && t < distance)
                {
                    distance = t;
                    normal = (oa + dir * t - ba * (y / baba)) / r;
                }
            }
        }
        return !float.IsPositiveInfinity(distance);
    }
}
