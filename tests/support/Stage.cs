using Dossier.Engine;

namespace Dossier.Tests.Support;

/// <summary>A world whose scene 1 is built by the test, loaded and stepped one frame, as a chapter starts.</summary>
public static class Stage
{
    public static HeadlessHost Load(SavedSettings? settings, int seed, Action<World> build, float frameDelta = 1f / 60f)
    {
        var world = new World(settings, seed: seed);
        var host = new HeadlessHost(world, frameDelta);
        world.Scenes.Register(1, build);
        world.Scenes.LoadNow(1);
        host.Step();
        return host;
    }
}
