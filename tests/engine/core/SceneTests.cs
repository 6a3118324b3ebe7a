/*
 * Checks how scenes, registered as a number and a builder function, replace one another. LoadNow
 * builds at once, LoadScene waits for the next Step, and LoadSceneAsync returns an operation whose
 * activation the caller can hold back. Objects.Find shows which scene is standing.
 */
using Dossier.Engine;

namespace Dossier.Tests.Engine.Core;

public class SceneTests
{
    [Fact]
    public void Load_replaces_the_scene_at_the_end_of_the_frame()
    {
        var world = new World();
        world.Scenes.Register(0, w => w.Create("menu"));
        world.Scenes.Register(1, w => w.Create("chapter"));
        world.Scenes.LoadNow(0);
        world.Scenes.LoadScene(1);
        // The request alone must not touch the running scene, so scripts can finish their frame
        // with their objects intact.
        Assert.NotNull(world.Objects.Find("menu"));
        world.Step(0.016f);
        Assert.Null(world.Objects.Find("menu"));
        Assert.NotNull(world.Objects.Find("chapter"));
        Assert.Equal(1, world.Scenes.ActiveScene);
    }

    [Fact]
    public void Background_load_is_ready_at_0_9_and_waits_for_activation()
    {
        var world = new World();
        world.Scenes.Register(0, w => w.Create("menu"));
        world.Scenes.Register(2, w => w.Create("chapter2"));
        world.Scenes.LoadNow(0);
        var op = world.Scenes.LoadSceneAsync(2)!;
        op.AllowSceneActivation = false;
        for (int i = 0; i < 5; i++) world.Step(0.016f);
        // However many frames pass, progress stays at 0.9 and the old scene stands until
        // activation is allowed; the next Step then completes the load.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.NotNull(world.Objects.Find("menu"));
        op.AllowSceneActivation = true;
        world.Step(0.016f);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(world.Objects.Find("chapter2"));
    }

    [Fact]
    public void Unknown_scene_is_logged_not_thrown()
    {
        var world = new World();
        world.Scenes.LoadScene(9);
        // The asynchronous call reports an unknown number by returning null, so callers must check
        // before using the operation.
        Assert.Null(world.Scenes.LoadSceneAsync(9));
        world.Step(0.016f);
        Assert.Contains(world.Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("9"));
    }
}
