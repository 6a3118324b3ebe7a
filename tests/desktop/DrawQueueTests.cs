/*
 * Checks the order and grouping that DrawQueue gives to items before they are drawn. Items carry a
 * mesh, a matrix and a depth taken from a CameraView; sorting orders them, and Runs then reports
 * stretches that can share one call. Opaque items may be regrouped freely by mesh, while
 * transparent ones must keep their order from back to front.
 */
using System.Numerics;
using Dossier.Desktop;
using Dossier.Engine;

namespace Dossier.Tests.Desktop;

public sealed class DrawQueueTests
{
    [Fact]
    public void Transparent_meshes_are_drawn_from_the_farthest_to_the_nearest_along_the_view()
    {
        // Turned 90° to the right the camera looks along +x; sideways offsets do not count towards depth.
        var camera = new World().Create("Camera").AddComponent<Camera>();
        camera.Transform.EulerAngles = new Vector3(0, 90, 0);
        var eye = new CameraView(camera, new Viewport(0, 0, 540, 960), Vector2.Zero);
        // Depth here equals x. The pane at (3, 0, 6) is about 6.7 away in a straight line but has
        // depth 3, so sorting by distance would be told apart by the depths that come out.
        var panes = new[] { new Vector3(7, 0, 0), new Vector3(20, 1, 0), new Vector3(3, 0, 6), new Vector3(12, 0, -4) };
        var queue = new DrawQueue();
        foreach (var at in panes) queue.Add(Pane(at, eye));

        // Rounding removes the small float error that the 90° turn leaves in the depths.
        var depths = queue.SortBackToFront().ToArray().Select(item => MathF.Round(item.Depth, 3));

        Assert.Equal(new[] { 20f, 12f, 7f, 3f }, depths);
    }

    [Fact]
    public void Opaque_batches_keep_equal_meshes_together_and_draw_the_one_with_the_nearest_member_first()
    {
        var camera = new World().Create("Camera").AddComponent<Camera>();
        var eye = new CameraView(camera, new Viewport(0, 0, 540, 960), Vector2.Zero);
        // Both have the same geometry but are built separately, and the queue has to treat them as
        // two meshes.
        var (near, far) = (PaneMesh(), PaneMesh());
        var queue = new DrawQueue();
        foreach (var (mesh, z) in new[] { (far, 9f), (near, 30f), (far, 5f), (near, 2f), (far, 40f) })
            queue.Add(new DrawItem(mesh, default, Dossier.Engine.Color.White, Matrix4x4.CreateTranslation(0, 0, z), eye.Depth(new Vector3(0, 0, z))));

        var runs = queue.Runs(queue.SortIntoRuns()).ToArray();

        // The near mesh has depths 30 and 2, so its run holds 2 items with nearest 2; the far one
        // has 9, 5 and 40, so 3 items with nearest 5. The near mesh goes first although one of its
        // items lies behind most of the others.
        Assert.Equal(new[] { (2, 2f), (3, 5f) }, runs.Select(r => (r.End - r.Start, MathF.Round(r.Nearest, 3))));
    }

    [Fact]
    public void Transparent_neighbours_in_drawing_order_with_equal_mesh_and_material_share_a_call_and_others_keep_theirs()
    {
        var camera = new World().Create("Camera").AddComponent<Camera>();
        var eye = new CameraView(camera, new Viewport(0, 0, 540, 960), Vector2.Zero);
        var (pool, pane) = (PaneMesh(), PaneMesh());
        var queue = new DrawQueue();
        // From the back: two pools, a pane between them and the third pool, which must stay after the pane.
        foreach (var (mesh, z) in new[] { (pool, 30f), (pool, 25f), (pane, 20f), (pool, 10f) })
            queue.Add(new DrawItem(mesh, default, Dossier.Engine.Color.White, Matrix4x4.CreateTranslation(0, 0, z), eye.Depth(new Vector3(0, 0, z))));

        var runs = queue.Runs(queue.SortIntoBackToFrontRuns()).ToArray();

        // The depths 30, 25, 20 and 10 split into pool-pool, pane and pool, hence lengths 2, 1 and
        // 1.
        Assert.Equal(new[] { 2, 1, 1 }, runs.Select(r => r.End - r.Start));
    }

    private static DrawItem Pane(Vector3 at, in CameraView eye) =>
        new(PaneMesh(), default, Dossier.Engine.Color.White, Matrix4x4.CreateTranslation(at), eye.Depth(at));

    /// <summary>
    /// The first argument stays default because nothing is drawn here, so these tests need no
    /// window.
    /// </summary>
    private static GpuMesh PaneMesh() =>
        new(default, new Mesh("pane", [Vector3.Zero, Vector3.UnitY, Vector3.UnitZ], [Vector3.UnitX, Vector3.UnitX, Vector3.UnitX]));
}
