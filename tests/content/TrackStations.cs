using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content;

/// <summary>Takes the stations (everything placed with a script on it) off a built track, leaving the runway and the city.</summary>
internal static class TrackStations
{
    /// <summary>Chapter one built from its real content, one frame in.</summary>
    public static HeadlessHost Chapter(int seed, SavedSettings? settings = null)
    {
        var world = new World(settings, seed: seed);
        GameContent.Install(world);
        world.Scenes.LoadNow(1);
        var host = new HeadlessHost(world);
        host.Step();
        return host;
    }

    /// <summary>Chapter one one frame in, with its first track's stations taken off.</summary>
    public static (World world, HeadlessHost host, LevelComponent track) OpenRunway(int seed)
    {
        var host = Chapter(seed);
        var world = host.World;
        var track = GameManager.Instance!.levelComponent!;
        Clear(track);
        return (world, host, track);
    }

    public static void Clear(LevelComponent track)
    {
        for (int i = track.Transform.ChildCount - 1; i >= 0; i--)
        {
            var placed = track.Transform.GetChild(i).GameObject;
            if (placed.GetComponentsInChildren<Behaviour>().Count > 0) placed.World.DestroyImmediate(placed);
        }
    }
}
