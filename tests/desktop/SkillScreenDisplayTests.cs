/*
 * Plays the game to a won level without a window, then draws that same world for 90 frames and
 * counts paper-coloured pixels in each third of the picture, one third per card.
 */
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Desktop;

[Collection(DisplayCollection.Name)]
public sealed class SkillScreenDisplayTests
{
    [SkippableFact]
    public void The_three_cards_are_drawn_side_by_side_over_the_dimmed_scene()
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.Files, 30);
        settings.SetInt(SavedKeys.FirstPlay, 1);
        var world = new World(settings, seed: 4);
        GameContent.Install(world);
        world.Scenes.LoadNow(1);
        new HeadlessHost(world).Step();
        // Instance must exist by now, so the scene is loaded and stepped first.
        GameManager.Instance!.LevelSuccess();

        var (_, picture) = DisplayRun.Run(world, frames: 90);

        // The cards' paper insets, in the band the cards take on screen.
        int top = picture.Height * 5 / 16, bottom = picture.Height * 11 / 16;
        int third = picture.Width / 3;
        for (int column = 0; column < 3; column++)
        {
            int paper = 0;
            for (int y = top; y < bottom; y++)
            for (int x = column * third; x < (column + 1) * third; x++)
                if (IsPaper(picture[x, y])) paper++;
            // Paper must cover over a sixth of this card's share of the band.
            Assert.True(paper > third * (bottom - top) / 6, $"card {column + 1}: only {paper} paper pixels");
        }
    }

    /// <summary>
    /// Each channel may be off by 7 at most, so red passes from 236 to 250.
    /// </summary>
    private static bool IsPaper(Raylib_cs.Color c) => Math.Abs(c.R - 243) < 8 && Math.Abs(c.G - 238) < 8 && Math.Abs(c.B - 223) < 8;
}
