using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>Scene 0: the title screen, standing in for the menu. The agent waits on the runway; START loads the chapter.</summary>
public static class TitleScene
{
    public static void Build(World world)
    {
        SceneDressing.Daylight(world);
        GameLayers.Configure(world);
        var library = new TemplateLibrary();
        // The first level's stations stand down the runway behind the agent, as in the game.
        LayoutTemplates.AddTo(world, library);
        SceneDressing.Ground(world, -40f, 120f);
        var track = world.Create("Track").AddComponent<LevelComponent>();
        track.levelData = ChapterLayouts.Tracks(1, library, world.Log).FirstOrDefault();
        track.LoadLevelData();
        // Behind the title the stations are scenery: their labels would run into the heading.
        foreach (var label in track.GameObject.GetComponentsInChildren<WorldText>(includeInactive: true)) label.Enabled = false;

        var agent = world.Create("Agent");
        agent.Transform.Position = new Vector3(0f, 0f, 2f);
        agent.Transform.Rotation = Rotations.Euler(0f, 200f, 0f);
        AgentModel.Build(world, agent.Transform, AgentLook.Classic);

        var cam = world.Create("Main Camera");
        cam.Transform.Position = new Vector3(0.6f, 2.2f, -2.6f);
        cam.Transform.Rotation = Rotations.Euler(12f, -4f, 0f);
        cam.AddComponent<Camera>().FarClip = 90f;

        Screen(world);
    }

    private static void Screen(World world)
    {
        var canvas = UiFactory.Canvas(world, "TitleUI");
        var title = canvas.AddComponent<TitleScreen>();
        UiFactory.Panel(world, "Folder", canvas.Transform, UiRect.Top.At(0, -60).Sized(440, 340), Color.White, Sprites.Folder());
        UiFactory.Label(world, "Stamp", canvas.Transform, "TOP SECRET", 50, Color.White, UiRect.Top.At(0, -213).Sized(440, 80));
        UiFactory.Label(world, "Title", canvas.Transform, "DOSSIER", 150, Color.White, UiRect.Top.At(0, -410).Sized(1000, 180));
        UiFactory.Label(world, "Tagline", canvas.Transform, "Run. Shoot. Steal the files.", 50, Palette.Bulb,
            UiRect.Top.At(0, -590).Sized(1000, 80));
        title.chapterLabel = UiFactory.Label(world, "Chapter", canvas.Transform, "Chapter 1", 52, Color.White,
            UiRect.Bottom.At(0, 400).Sized(800, 80));
        var start = UiFactory.Button(world, "StartButton", canvas.Transform, "START", UiRect.Bottom.At(0, 250).Sized(560, 160),
            UiFactory.Accent, UiFactory.Ink);
        start.OnClick.AddListener(title.StartGame);
    }
}
