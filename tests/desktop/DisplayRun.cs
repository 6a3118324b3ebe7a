/*
 * Gives the display tests their shared steps: a world with a camera, coloured meshes to put in it,
 * and a run that turns it into pixels. A test fills the world before calling Run, then reads
 * counters from the returned host and colours from the picture.
 */
using Dossier.Desktop;
using Dossier.Engine;

namespace Dossier.Tests.Desktop;

/// <summary>Runs a world in the real window for a few frames and hands back the screenshot; skips without a display.</summary>
internal static class DisplayRun
{
    public static (DesktopHost Host, Picture Picture) Run(World world, int frames = 3)
    {
        var folder = Directory.CreateTempSubdirectory("dossier-display-");
        try
        {
            var path = Path.Combine(folder.FullName, "frame.png");
            var host = new DesktopHost();
            int code = host.Run(world, new DesktopOptions(Frames: frames, ScreenshotPath: path, Width: 540, Height: 960));
            // This has to come before the exit code check, or a machine without a display would
            // fail instead of skip. It skips by throwing, so callers need the skippable test
            // attributes.
            Skip.If(code == DesktopHost.NoWindowExitCode, "No display to open a window on");
            Assert.Equal(0, code);
            Assert.True(File.Exists(path), "the screenshot was not written");
            // The pixels are read into memory before the finally block deletes the folder.
            return (host, Picture.Load(path));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    public static World WorldWithCamera(out Camera camera)
    {
        var world = new World();
        camera = world.Create("Camera").AddComponent<Camera>();
        return world;
    }

    public static MeshRenderer Add(World world, Mesh mesh, System.Numerics.Vector3 position, System.Numerics.Vector3 scale, Color color)
    {
        var go = world.Create(mesh.Name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // Each renderer gets its own material, so batching seen in the tests does not depend on a
        // shared instance.
        renderer.Material = new Material(color);
        return renderer;
    }
}
