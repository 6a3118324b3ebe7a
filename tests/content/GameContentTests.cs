/*
 * Checks how numbered chapter folders become scenes: one test points Find at a temporary tree, the
 * other installs the real content into a world and asks its scene registry.
 */
using Dossier.Content;
using Dossier.Engine;

namespace Dossier.Tests.Content;

public class GameContentTests
{
    [Fact]
    public void Chapters_are_the_folders_from_1_up_to_the_first_gap()
    {
        var root = Directory.CreateTempSubdirectory("dossier-chapters-");
        try
        {
            // chapter-4 lies past the missing 3 and chapter-x has no number, so the answer stops
            // at 1 and 2.
            foreach (var name in new[] { "chapter-1", "chapter-2", "chapter-4", "chapter-x" })
                root.CreateSubdirectory(name);
            Assert.Equal([1, 2], GameContent.Find(root.FullName));
            Assert.Empty(GameContent.Find(Path.Combine(root.FullName, "missing")));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    [Fact]
    public void Every_chapter_found_is_a_scene_and_the_next_number_is_not()
    {
        var world = new World();
        GameContent.Install(world);
        // Assert.All passes on an empty list, so this check keeps the one on the chapter scenes
        // from proving nothing.
        Assert.Contains(1, GameContent.Chapters);
        Assert.True(world.Scenes.IsRegistered(0));
        Assert.All(GameContent.Chapters, n => Assert.True(world.Scenes.IsRegistered(n)));
        Assert.False(world.Scenes.IsRegistered(GameContent.LastChapter + 1));
    }
}
