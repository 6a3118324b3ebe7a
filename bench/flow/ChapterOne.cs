using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Bench;

/// <summary>Chapter one's first level, built headless from its real layouts, past the first-run message.</summary>
internal static class ChapterOne
{
    public static HeadlessHost Load()
    {
        var saved = new SavedSettings();
        saved.SetInt(SavedKeys.FirstPlay, 1);
        var world = new World(saved, seed: 7);
        GameContent.Install(world);
        world.Scenes.LoadNow(1);
        var host = new HeadlessHost(world);
        host.Step(2);
        return host;
    }
}
