using Dossier.Engine;

namespace Dossier.Content;

/// <summary>Registers the game's scenes: 0 is the title screen, n is chapter n.</summary>
public static class GameContent
{
    public const int ChapterCount = 1;

    public static void Install(World world)
    {
        world.Scenes.Register(0, TitleScene.Build);
        for (int chapter = 1; chapter <= ChapterCount; chapter++)
        {
            int n = chapter;
            world.Scenes.Register(n, w => ChapterScene.Build(w, n));
        }
    }
}
