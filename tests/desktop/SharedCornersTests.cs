/*
 * Checks how SharedCorners.Of cuts a mesh's triangle corners down to a smaller set of sources.
 * Sources holds mesh vertex numbers, and Indices, when there is one, picks a source for each drawn
 * slot. GlSpace.WindingSource tells which mesh corner belongs in a slot, so the tests compare
 * through it.
 */
using System.Numerics;
using Dossier.Desktop;
using Dossier.Engine;

namespace Dossier.Tests.Desktop;

public sealed class SharedCornersTests
{
    [Fact]
    public void A_box_shares_the_corners_of_each_face_and_its_indices_draw_the_same_triangles_in_gl_winding()
    {
        var box = Mesh.Cube;

        var corners = SharedCorners.Of(box);

        // Six faces of four corners give 24, where 36 slots are drawn.
        Assert.Equal(24, corners.Sources.Length);
        Assert.NotNull(corners.Indices);
        for (int slot = 0; slot < corners.Indices!.Length; slot++)
        {
            int expected = GlSpace.WindingSource(slot);
            int got = corners.Sources[corners.Indices[slot]];
            Assert.Equal(box.Vertices[expected], box.Vertices[got]);
            Assert.Equal(box.Normals[expected], box.Normals[got]);
        }
    }

    [Fact]
    public void Corners_in_one_place_with_other_colours_stay_apart()
    {
        var b = new MeshBuilder();
        b.QuadFace(Vector3.Zero, Vector3.UnitX, new Vector3(1, 1, 0), Vector3.UnitY, -Vector3.UnitZ, new Color(1f, 0f, 0f));
        b.QuadFace(Vector3.Zero, Vector3.UnitX, new Vector3(1, 1, 0), Vector3.UnitY, -Vector3.UnitZ, new Color(0f, 1f, 0f));

        var corners = SharedCorners.Of(b.Build("two quads"));

        // Position and normal match in both quads, so only colour keeps this from being 4.
        Assert.Equal(8, corners.Sources.Length);
    }

    [Fact]
    public void A_mesh_with_more_corners_than_16_bit_indices_reach_is_drawn_in_order()
    {
        var b = new MeshBuilder();
        // 25,000 triangles make 75,000 corners, past the 65,536 that 16 bits can number.
        for (int i = 0; i < 25_000; i++)
            b.Triangle(new Vector3(i, 0, 0), new Vector3(i, 1, 0), new Vector3(i + 0.5f, 0, 1), Vector3.UnitY);
        var mesh = b.Build("many");

        var corners = SharedCorners.Of(mesh);

        Assert.Null(corners.Indices);
        Assert.Equal(Enumerable.Range(0, mesh.TriangleCount * 3).Select(GlSpace.WindingSource), corners.Sources);
    }
}
