/*
 * Collects triangles in growing lists and copies them into a Mesh when Build is called. The shape
 * methods on an instance, from a quad to a whole appended mesh, end in Triangle, which drops
 * slivers, fixes the winding and stores one normal for the three corners. Callers therefore give
 * corners in either winding and only have to know which side is outside. The static methods make
 * ready meshes, mostly through a temporary builder; FadingDisc instead writes its corners
 * directly, because it needs a different colour at each corner.
 */
using System.Numerics;

namespace Dossier.Engine;

/// <summary>Builds flat-shaded meshes triangle by triangle; also makes the primitives.</summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// The three lists grow together, one entry per corner, so an index means the same corner in
    /// each and the count stays a multiple of three.
    /// </summary>
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    /// <summary>
    /// Becomes true with the first triangle given a colour and stays true; until then Build leaves
    /// the mesh without a colour array.
    /// </summary>
    private bool hasColors;

    /// <summary>Adds a triangle, turning it so its normal points to the <paramref name="outward"/> side.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color? color = null)
    {
        var n = Vector3.Cross(b - a, c - a);
        // The cross product is twice the triangle's area long, so this drops areas below about
        // 5e-8, whose normal could not be normalized reliably. The shapes below rely on it where
        // corners meet at a pole.
        if (n.LengthSquared() < 1e-14f) return;
        // Swapping two corners reverses the winding, and the normal is negated to match. A dot of
        // zero keeps the order given.
        if (Vector3.Dot(n, outward) < 0)
        {
            (b, c) = (c, b);
            n = -n;
        }
        n = Vector3.Normalize(n);
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        for (int i = 0; i < 3; i++)
        {
            normals.Add(n);
            // Uncoloured triangles are stored as white, which leaves the material colour unchanged
            // if a later triangle brings colours in.
            colors.Add(color ?? Color.White);
        }
        hasColors |= color.HasValue;
    }

    /// <summary>Adds a triangle of a convex solid around <paramref name="centre"/>, facing away from it.</summary>
    public void ConvexTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 centre, Color? color = null) =>
        Triangle(a, b, c, (a + b + c) / 3f - centre, color);

    /// <summary>
    /// Corners must follow one another round the edge, since the face is split along a–c. Sharing
    /// one outward direction makes both halves face the same way.
    /// </summary>
    public void QuadFace(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color? color = null)
    {
        Triangle(a, b, c, outward, color);
        Triangle(a, c, d, outward, color);
    }

    /// <summary>Adds a box given by its centre and size, optionally turned.</summary>
    public void Box(Vector3 centre, Vector3 size, Quaternion rotation, Color? color = null)
    {
        var h = size / 2f;
        // Takes a sign per axis and gives that corner: (1, -1, 1) is right, bottom, far before the
        // turn. D turns the face directions by the same rotation.
        Vector3 P(float x, float y, float z) => centre + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), rotation);
        Vector3 D(Vector3 v) => Vector3.Transform(v, rotation);
        QuadFace(P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), D(-Vector3.UnitZ), color);
        QuadFace(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), D(Vector3.UnitZ), color);
        QuadFace(P(-1, -1, -1), P(-1, 1, -1), P(-1, 1, 1), P(-1, -1, 1), D(-Vector3.UnitX), color);
        QuadFace(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), D(Vector3.UnitX), color);
        QuadFace(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), D(-Vector3.UnitY), color);
        QuadFace(P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1), D(Vector3.UnitY), color);
    }

    /// <summary>
    /// Adds only the face of an axis-aligned box that looks along <paramref name="outward"/> (the axis its largest
    /// component names): a thin plate laid flat on a surface, a window or a stripe, shows nothing but that face, and
    /// its five others would only cost triangles.
    /// </summary>
    public void BoxFace(Vector3 centre, Vector3 size, Vector3 outward, Color? color = null)
    {
        var a = Vector3.Abs(outward);
        // Ties go to x, then y. An outward of (0.2, -0.9, 0.1) picks y, and the sign below makes
        // the normal -y.
        var axis = a.X >= a.Y && a.X >= a.Z ? Vector3.UnitX : a.Y >= a.Z ? Vector3.UnitY : Vector3.UnitZ;
        var normal = axis * MathF.Sign(Vector3.Dot(outward, axis));
        var u = axis == Vector3.UnitX ? Vector3.UnitY : Vector3.UnitX;
        var v = Vector3.Cross(axis, u);
        var h = size / 2f;
        var face = centre + normal * Vector3.Dot(h, axis);
        var du = u * Vector3.Dot(h, u);
        // For the y axis the cross product gives v = -z, so the half size is read with its
        // absolute value to stay positive.
        var dv = v * Vector3.Dot(h, Vector3.Abs(v));
        QuadFace(face - du - dv, face + du - dv, face + du + dv, face - du + dv, normal, color);
    }

    public void Append(Mesh mesh, Matrix4x4 transform, Color? color = null)
    {
        var normalMatrix = transform;
        normalMatrix.Translation = Vector3.Zero;
        for (int i = 0; i < mesh.Vertices.Length; i += 3)
        {
            var a = Vector3.Transform(mesh.Vertices[i], transform);
            var b = Vector3.Transform(mesh.Vertices[i + 1], transform);
            var c = Vector3.Transform(mesh.Vertices[i + 2], transform);
            // This normal only chooses the side; Triangle works out the stored one from the moved
            // corners. That keeps the lighting right under uneven or mirroring scale.
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            // One colour serves the whole triangle: the argument if given, else that of the source
            // triangle's first corner.
            Triangle(a, b, c, n, color ?? mesh.Colors?[i]);
        }
    }

    /// <summary>
    /// The arrays are copies, so the builder can go on adding triangles without changing a mesh
    /// already built.
    /// </summary>
    public Mesh Build(string name) =>
        new(name, vertices.ToArray(), normals.ToArray(), hasColors ? colors.ToArray() : null);

    public static Mesh Box(string name)
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, Vector3.One, Quaternion.Identity);
        return b.Build(name);
    }

    public static Mesh Quad(string name)
    {
        var b = new MeshBuilder();
        b.QuadFace(new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0), -Vector3.UnitZ);
        return b.Build(name);
    }

    public static Mesh Plane(string name)
    {
        var b = new MeshBuilder();
        b.QuadFace(new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f), Vector3.UnitY);
        return b.Build(name);
    }

    public static Mesh Sphere(string name, int segments, int rings)
    {
        var b = new MeshBuilder();
        Vector3 P(int ring, int seg)
        {
            // Ring 0 is the pole at y = 0.5 and the last ring the one at y = -0.5; segments go
            // round the y axis.
            float theta = MathF.PI * ring / rings;
            float phi = 2 * MathF.PI * seg / segments;
            return 0.5f * new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
        }
        for (int r = 0; r < rings; r++)
        for (int s = 0; s < segments; s++)
        {
            var a = P(r, s);
            var c = P(r + 1, s);
            var d = P(r + 1, s + 1);
            var e = P(r, s + 1);
            // At the top ring a and e are both the pole, and at the bottom ring c and d are, so
            // each end needs one triangle per segment. With 8 segments and 8 rings that makes 8 ×
            // 14 = 112.
            if (r > 0) b.ConvexTriangle(a, c, e, Vector3.Zero);
            if (r < rings - 1) b.ConvexTriangle(e, c, d, Vector3.Zero);
        }
        return b.Build(name);
    }

    /// <summary>
    /// A flat disc of radius 1 on y = 0 facing up, white out to <paramref name="solid"/> of its radius and fading from
    /// there to clear at the rim: drawn see-through in a colour it is a soft round patch of that colour, a shadow or
    /// a pool of light, strongest at its centre.
    /// </summary>
    public static Mesh FadingDisc(string name, int segments, float solid = 0f)
    {
        var corners = new List<(Vector3 At, Color Colour)>();
        // Nothing corrects the winding here, so corners must come in an order whose cross product
        // points up, such as centre, d1, d0.
        void Add(Vector3 a, Color ca, Vector3 b, Color cb, Vector3 c, Color cc) => corners.AddRange([(a, ca), (b, cb), (c, cc)]);
        for (int s = 0; s < segments; s++)
        {
            var (d0, d1) = (Around(s, segments), Around(s + 1, segments));
            if (solid <= 0f)
            {
                Add(Vector3.Zero, Color.White, d1, Color.Clear, d0, Color.Clear);
                continue;
            }
            Add(Vector3.Zero, Color.White, d1 * solid, Color.White, d0 * solid, Color.White);
            // These two triangles fill the ring from the solid radius to the rim: with solid 0.5
            // the alpha is 1 at half the radius and 0 at the edge.
            Add(d0 * solid, Color.White, d1 * solid, Color.White, d1, Color.Clear);
            Add(d0 * solid, Color.White, d1, Color.Clear, d0, Color.Clear);
        }
        return new Mesh(name, corners.Select(c => c.At).ToArray(), Enumerable.Repeat(Vector3.UnitY, corners.Count).ToArray(),
            corners.Select(c => c.Colour).ToArray());
    }

    private static Vector3 Around(int step, int steps)
    {
        float a = MathF.Tau * step / steps;
        return new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
    }

    /// <summary>A cylinder or cone, 1 tall, with the given bottom and top radii.</summary>
    public static Mesh Cylinder(string name, int segments, float bottomRadius, float topRadius)
    {
        var b = new MeshBuilder();
        var top = new Vector3(0, 0.5f, 0);
        var bottom = new Vector3(0, -0.5f, 0);
        for (int s = 0; s < segments; s++)
        {
            float a0 = 2 * MathF.PI * s / segments;
            float a1 = 2 * MathF.PI * (s + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var b0 = bottom + d0 * bottomRadius;
            var b1 = bottom + d1 * bottomRadius;
            var t0 = top + d0 * topRadius;
            var t1 = top + d1 * topRadius;
            // Points out through the middle of the segment. It is level even for a cone, which is
            // enough to choose the side.
            var side = (d0 + d1) / 2f;
            b.Triangle(b0, b1, t1, side);
            // With a top radius of 0, t0 and t1 coincide, so this triangle and the top cap would
            // have no area. Twelve segments give 48 triangles for a cylinder and 24 for a cone.
            if (topRadius > 0) b.Triangle(b0, t1, t0, side);
            b.Triangle(bottom, b0, b1, -Vector3.UnitY);
            if (topRadius > 0) b.Triangle(top, t0, t1, Vector3.UnitY);
        }
        return b.Build(name);
    }

    /// <summary>A capsule 1 wide and 2 tall along y.</summary>
    public static Mesh Capsule(string name, int segments, int capRings)
    {
        var b = new MeshBuilder();
        const float r = 0.5f;
        const float half = 0.5f;
        // The outline from top to bottom as height and radius. The upper cap runs from (1, 0) to
        // (0.5, 0.5), and the second loop counts down so the lower one carries on from (-0.5, 0.5)
        // to (-1, 0).
        var rings = new List<(float y, float radius)>();
        for (int i = 0; i <= capRings; i++)
        {
            float t = MathF.PI / 2 * i / capRings;
            rings.Add((half + r * MathF.Cos(t), r * MathF.Sin(t)));
        }
        for (int i = capRings; i >= 0; i--)
        {
            float t = MathF.PI / 2 * i / capRings;
            rings.Add((-half - r * MathF.Cos(t), r * MathF.Sin(t)));
        }
        for (int k = 0; k < rings.Count - 1; k++)
        for (int s = 0; s < segments; s++)
        {
            float a0 = 2 * MathF.PI * s / segments;
            float a1 = 2 * MathF.PI * (s + 1) / segments;
            Vector3 P((float y, float radius) ring, float a) => new(ring.radius * MathF.Cos(a), ring.y, ring.radius * MathF.Sin(a));
            var p0 = P(rings[k], a0);
            var p1 = P(rings[k], a1);
            var q0 = P(rings[k + 1], a0);
            var q1 = P(rings[k + 1], a1);
            // The nearest point on the capsule's inner segment: a cap's own centre at y = ±0.5, or
            // 0 for the straight wall between them. Facing away from it points each triangle
            // outward.
            var centre = new Vector3(0, Math.Clamp((p0.Y + q0.Y) / 2, -half, half), 0);
            // At the two poles one triangle of each pair has no area and Triangle drops it.
            b.ConvexTriangle(p0, q0, q1, centre);
            b.ConvexTriangle(p0, q1, p1, centre);
        }
        return b.Build(name);
    }
}
