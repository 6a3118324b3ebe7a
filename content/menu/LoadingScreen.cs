using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The loading screen over everything while the chapter loads: the dossier, "LOADING MISSION" with three dots
/// swelling in turn, and a bar that fills from its left edge over the screen's least time.
/// </summary>
public static class LoadingScreen
{
    private static readonly Vector2 BarSize = new(760f, 50f);

    /// <summary>Builds the screen, hidden, and returns it for the loader to show.</summary>
    public static GameObject Build(World world)
    {
        var canvas = UiFactory.Canvas(world, "LoadingUI", sortOrder: 30);
        var screen = UiFactory.Stretched(world, "LoadingScreen", canvas.Transform);
        screen.AddComponent<Image>().Color = MenuPalette.Desk;
        screen.AddComponent<Animator>().Controller = MenuAnimations.LoadingScreen;
        UiFactory.Panel(world, "Folder", screen.Transform, UiRect.Centre.At(0f, 300f).Sized(520f, 400f), Color.White, Sprites.Folder());
        UiFactory.Label(world, "Stamp", screen.Transform, "TOP SECRET", 58, Color.White, UiRect.Centre.At(0f, 270f).Sized(520f, 80f));
        UiFactory.Label(world, "Loading", screen.Transform, "LOADING MISSION", 72, UiFactory.Accent, UiRect.Centre.At(0f, -30f).Sized(900f, 110f));
        for (int n = 1; n <= 3; n++)
            UiFactory.Panel(world, MenuAnimations.Dot(n), screen.Transform, UiRect.Centre.At((n - 2) * 70f, -130f).Sized(40f, 40f).PivotAt(UiRect.Middle),
                Color.White, Dot());
        UiFactory.Panel(world, "Track", screen.Transform, UiRect.Centre.At(0f, -250f).Sized(BarSize + new Vector2(16f, 16f)), Color.White,
            Sprites.RoundedPanel(BarSize.X / BarSize.Y, UiFactory.Ink));
        UiFactory.Panel(world, MenuAnimations.LoadingFill, screen.Transform,
            UiRect.Centre.At(-BarSize.X / 2f, -250f).Sized(BarSize).PivotAt(new Vector2(0f, 0.5f)), Color.White,
            Sprites.RoundedPanel(BarSize.X / BarSize.Y, UiFactory.Accent));
        UiFactory.Label(world, "Hint", screen.Transform, "Briefing the agent...", 44, UiFactory.Paper, UiRect.Centre.At(0f, -360f).Sized(900f, 70f));
        screen.SetActive(false);
        return screen;
    }

    private static Sprite Dot() => new Sprite("LoadingDot").Add(SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.5f, UiFactory.Paper));
}
