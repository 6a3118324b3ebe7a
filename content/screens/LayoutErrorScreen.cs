using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// Stands in for a chapter whose layouts give no level that can be played: it says so in plain words, points at the
/// log for the files, and leads back to the menu, rather than opening a level that could never end. The run's saved
/// keys are kept, so a repaired chapter resumes where the run was.
/// </summary>
public static class LayoutErrorScreen
{
    public const string MenuButton = "BackToMenu";

    public static void Build(World world, int chapter, string missing)
    {
        world.RenderSettings = new RenderSettings { SkyTop = MenuPalette.Desk, SkyHorizon = MenuPalette.DeskLight };
        world.Create("Main Camera").AddComponent<Camera>();
        var canvas = UiFactory.Canvas(world, "LayoutError");
        var card = UiFactory.Panel(world, "Card", canvas.Transform, UiRect.Centre.Sized(900f, 900f), Color.White,
            Sprites.RoundedPanel(1f, UiFactory.Paper));
        UiFactory.Panel(world, "Band", card.Transform, UiRect.Top.At(0f, -60f).Sized(700f, 16f), UiFactory.Stamp);
        UiFactory.Label(world, "Title", card.Transform, $"CHAPTER {chapter} CANNOT BE PLAYED", 64f, UiFactory.Stamp,
            UiRect.Top.At(0f, -180f).Sized(800f, 160f)).OutlineColor = null;
        UiFactory.Label(world, "Reason", card.Transform,
            $"None of its {missing} layouts could be loaded, so a level would never end. The files and what is wrong with them are in the log.",
            44f, UiFactory.Ink, UiRect.Centre.At(0f, -30f).Sized(780f, 340f)).OutlineColor = null;
        UiFactory.Button(world, MenuButton, card.Transform, "BACK TO MENU", UiRect.Bottom.At(0f, 90f).Sized(560f, 140f), UiFactory.Stamp,
            Color.White).OnClick.AddListener(() => world.Scenes.LoadScene(0));
    }
}
