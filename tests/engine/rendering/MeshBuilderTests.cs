/*
 * Checks the geometry MeshBuilder produces: single box faces against the full box, and a disc that
 * fades towards its rim. The tests read the built vertices, normals, colours and triangle counts
 * directly, with no rendering involved.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Rendering;

public sealed class MeshBuilderTests
{
    public static TheoryData<Vector3> Faces => new() { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };

    /// <summary>
    /// The expected corners are those of the full box whose normal equals the asked direction. For
    /// +X that is x = 1 + 0.4 / 2 = 1.2. Comparing sets ignores corner order and repeats, but the
    /// coordinates must match exactly.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faces))]
    public void A_box_face_is_the_outer_side_of_the_box_it_names_and_faces_out(Vector3 outward)
    {
        var centre = new Vector3(1f, 2f, 3f);
        var size = new Vector3(0.4f, 0.6f, 0.8f);
        var b = new MeshBuilder();
        b.BoxFace(centre, size, outward);
        var face = b.Build("face");

        var box = new MeshBuilder();
        box.Box(centre, size, Quaternion.Identity);
        var whole = box.Build("box");
        var sameSide = Enumerable.Range(0, whole.Vertices.Length).Where(i => whole.Normals[i] == outward).Select(i => whole.Vertices[i]);

        Assert.Equal(2, face.TriangleCount);
        Assert.All(face.Normals, n => Assert.Equal(outward, n));
        Assert.Equal(sameSide.ToHashSet(), face.Vertices.ToHashSet());
    }

    /// <summary>
    /// With 16 segments, a solid part of 0 gives a plain fan of 16 triangles. A solid part of 0.5
    /// gives 16 inside plus two per segment in the ring around it, 48 in all.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_fading_disc_is_white_within_its_solid_part_and_clear_at_its_rim(float solid)
    {
        var disc = MeshBuilder.FadingDisc("disc", 16, solid);

        for (int i = 0; i < disc.Vertices.Length; i++)
        {
            float r = disc.Vertices[i].Length();
            Assert.Equal(r > 0.999f ? Color.Clear : Color.White, disc.Colors![i]);
            // No corner may lie between the solid part and the rim, so the fade comes purely from
            // blending colours across triangles.
            Assert.True(r <= Math.Max(solid, 0f) + 1e-4f || r > 0.999f, $"a corner at {r} of the radius");
        }
        Assert.All(disc.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal(solid > 0f ? 48 : 16, disc.TriangleCount);
    }
}
