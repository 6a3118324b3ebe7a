using System.Globalization;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// Registers the game's scenes: 0 is the menu, n is chapter n for every chapter folder that exists
/// (layouts/chapter-1, chapter-2, ... counted up to the first gap), so a new chapter needs only its folder.
/// </summary>
public static class GameContent
{
    /// <summary>The chapters found beside the build, in order: 1, 2, ... up to the first missing folder.</summary>
    public static IReadOnlyList<int> Chapters => FoundChapters.Value;

    /// <summary>The last chapter that exists; 0 when none does.</summary>
    public static int LastChapter => Chapters.Count;

    private static readonly Lazy<IReadOnlyList<int>> FoundChapters = new(() => Find(ChapterLayouts.Root));

    public static void Install(World world)
    {
        world.Scenes.Register(0, MenuScene.Build);
        foreach (int chapter in Chapters)
        {
            int n = chapter;
            world.Scenes.Register(n, w => ChapterScene.Build(w, n));
        }
        if (Chapters.Count == 0) world.Log.Error($"No chapter layouts found in {ChapterLayouts.Root}");
        StoredChapter.BringIntoRange(world.Settings, world.Log);
        world.Scenes.SceneLoaded += _ => NoticeStrip.Build(world);
    }

    /// <summary>The chapter numbers whose folders stand in <paramref name="root"/>, from 1 up to the first gap.</summary>
    public static IReadOnlyList<int> Find(string root)
    {
        var chapters = new List<int>();
        for (int n = 1; Directory.Exists(Path.Combine(root, "chapter-" + n.ToString(CultureInfo.InvariantCulture))); n++)
            chapters.Add(n);
        return chapters;
    }
}
