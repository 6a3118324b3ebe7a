/*
 * Renders small scenes in the real window and checks them in two ways: counters on the host show
 * how many renderers were visible and how many draw calls they took, and the screenshot shows
 * which colours appeared and on which side. Colour is checked along with batching because sharing
 * one call must not mix up the colours of single objects.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Desktop;

[Collection(DisplayCollection.Name)]
public sealed class RenderingDisplayTests
{
    [SkippableFact]
    public void Equal_meshes_draw_as_one_batch_and_culled_ones_not_at_all()
    {
        var world = DisplayRun.WorldWithCamera(out var camera);
        camera.FarClip = 60f;
        var brick = new Color(0.8f, 0.5f, 0.3f);
        // Rows narrow enough to stay inside the view's sides from 10 m on.
        for (int i = 0; i < 200; i++)
            DisplayRun.Add(world, Mesh.Cube, new Vector3((i % 10 - 4.5f) * 0.3f, -1f, 10 + i / 10), new Vector3(0.25f), brick);
        // The integer division i / 10 puts ten meshes in each row: cubes fill depths 10 to 29 and
        // spheres 10 to 19, with x from -1.35 to 1.35.
        for (int i = 0; i < 100; i++)
            DisplayRun.Add(world, Mesh.Sphere, new Vector3((i % 10 - 4.5f) * 0.3f, 1f, 10 + i / 10), new Vector3(0.2f), Color.Yellow);
        // These four must be culled, each for another reason: past the far distance of 60, behind
        // the camera, off to the right, and below the view.
        DisplayRun.Add(world, Mesh.Cube, new Vector3(0, 0, 80), Vector3.One, brick);
        DisplayRun.Add(world, Mesh.Cube, new Vector3(0, 0, -5), Vector3.One, brick);
        DisplayRun.Add(world, Mesh.Cube, new Vector3(30, 0, 10), Vector3.One, brick);
        DisplayRun.Add(world, Mesh.Cube, new Vector3(0, -30, 10), Vector3.One, brick);

        var (host, _) = DisplayRun.Run(world, frames: 2);

        Assert.Equal(300, host.LastVisibleRenderers);
        // The 200 cubes and 100 spheres make 300 visible renderers, and each of the two meshes
        // takes one call.
        Assert.Equal(2, host.LastDrawCalls);
    }

    [SkippableFact]
    public void Equal_meshes_of_other_colours_share_one_batch_and_each_keeps_its_colour()
    {
        var world = DisplayRun.WorldWithCamera(out _);
        // The first three cubes form a red column at x = -1.2 and the rest a green one at x = 1.2,
        // both at heights -0.8, 0 and 0.8.
        for (int i = 0; i < 6; i++)
            DisplayRun.Add(world, Mesh.Cube, new Vector3(i < 3 ? -1.2f : 1.2f, (i % 3 - 1) * 0.8f, 6f), new Vector3(0.6f),
                i < 3 ? new Color(1f, 0f, 0f) : new Color(0f, 1f, 0f));

        var (host, picture) = DisplayRun.Run(world);

        Assert.Equal(1, host.LastDrawCalls);
        var (green, red) = (picture.Find(Picture.IsGreen), picture.Find(Picture.IsRed));
        Assert.True(green.Count > 200 && red.Count > 200, $"{green.Count} green and {red.Count} red pixels");
        Assert.True(red.MeanX < green.MeanX, "the colours are not where their cubes are");
    }

    [SkippableFact]
    public void Fill_bar_shows_main_colour_left_of_the_fraction_and_back_colour_right()
    {
        var world = DisplayRun.WorldWithCamera(out _);
        var bar = DisplayRun.Add(world, Mesh.Quad, new Vector3(0, 0, 4), new Vector3(3f, 0.5f, 1f), Color.White);
        bar.Material = new Material(new Color(0f, 1f, 0f), MaterialKind.Fill) { BackColor = new Color(1f, 0f, 0f) };
        // A fraction of 0.25 should turn a quarter of the bar green; the range of 0.2 to 0.3 below
        // leaves room for edge pixels that match neither colour.
        bar.Material.SetFloat(Material.HealthProperty, 0.25f);

        var (_, picture) = DisplayRun.Run(world);

        var green = picture.Find(Picture.IsGreen);
        var red = picture.Find(Picture.IsRed);
        Assert.True(green.Count > 200 && red.Count > 200, $"{green.Count} green and {red.Count} red pixels");
        Assert.True(green.MeanX < red.MeanX, "the filled part is not on the left");
        Assert.InRange(green.Count / (double)(green.Count + red.Count), 0.2, 0.3);
    }
}
