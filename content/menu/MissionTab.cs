/*
 * Builds the mission screen and the hand that points at its START button. Build first has Chapters
 * fill the display's arrays, because the picture, name and difficulty are then created showing
 * their first entries. It registers START with the MenuButtons it is given and returns the screen
 * and the loader. MenuScene.Build passes the screen to the tab buttons and gives the loader its
 * loading screen, which START's click relies on.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The mission tab: the current chapter's picture in a paper frame, its name and difficulty, and the big START
/// that shows the loading screen and loads the chapter. The chapter list follows the chapters the game registers.
/// </summary>
public static class MissionTab
{
    public const string StartButton = "StartButton";

    private static readonly Vector2 FrameSize = new(920f, 600f);
    private static readonly Vector2 PictureSize = new(880f, 550f);
    /// <summary>
    /// Shared by Build and Hand, so moving START up or down moves the hand with it.
    /// </summary>
    private static readonly UiRect Start = UiRect.Bottom.At(0f, 70f).Sized(640f, 190f);

    public readonly record struct Parts(GameObject screen, LoadingScene loader);

    public static Parts Build(World world, Transform canvas, MenuButtons tabs)
    {
        var screen = UiFactory.Panel(world, "MissionScreen", canvas, MenuScene.TabArea, Color.Clear).GameObject;
        var display = screen.AddComponent<MenuLevelLoader>();
        // Must run before the labels below: they read the arrays this fills. With no chapters
        // registered the arrays are empty, and name and difficulty fall back to empty text.
        Chapters(world, display);
        UiFactory.Label(world, "Heading", screen.Transform, "CURRENT MISSION", 50, UiFactory.Accent, UiRect.Top.At(0f, -20f).Sized(1000f, 80f));
        var frame = UiFactory.Panel(world, "Frame", screen.Transform, UiRect.Top.At(0f, -110f).Sized(FrameSize), Color.White,
            Sprites.RoundedPanel(FrameSize.X / FrameSize.Y, UiFactory.Paper));
        // A picture of 880 by 550 set 16 down in a frame of 920 by 600 leaves paper edges of 20 at
        // the sides and 34 below.
        display.levelImage = UiFactory.Panel(world, "Picture", frame.Transform, UiRect.Top.At(0f, -16f).Sized(PictureSize), Color.White,
            display.levelImages.FirstOrDefault());
        UiFactory.Panel(world, "Reticle", display.levelImage.Transform, UiRect.Centre.Sized(PictureSize - new Vector2(40f, 40f)), Color.White,
            MissionSprites.Reticle());
        display.levelName = UiFactory.Label(world, "ChapterName", screen.Transform, display.levelNames.FirstOrDefault() ?? "", 84, Color.White,
            UiRect.Top.At(0f, -750f).Sized(1000f, 110f));
        Difficulty(world, screen.Transform, display);
        var start = UiFactory.Button(world, StartButton, screen.Transform, "START", Start, UiFactory.Accent, UiFactory.Ink);
        start.IsDefault = true;
        var loader = screen.AddComponent<LoadingScene>();
        loader.lastChapter = GameContent.LastChapter;
        start.OnClick.AddListener(loader.LoadScene);
        tabs.startButton = start;
        return new Parts(screen, loader);
    }

    /// <summary>The tutorial's hand under START, its fingertip on the button; hidden until the first start shows it.</summary>
    public static GameObject Hand(World world, Transform canvas)
    {
        // START is placed within the tab area, but the hand is a child of the canvas, so the tab
        // bar's height is added: 240 + 70 = 310. The fingertip, the pivot at the hand's top, lands
        // at 360, which is 50 above START's lower edge.
        float startBottom = MenuScene.TabBarHeight + Start.Position.Y;
        var hand = UiFactory.Panel(world, "TutorialHand", canvas,
            UiRect.Bottom.At(200f, startBottom + 50f).Sized(150f, 188f).PivotAt(new Vector2(0.46f, 1f)), Color.White, Sprites.Hand());
        hand.GameObject.AddComponent<Animator>().Controller = MenuAnimations.Hand;
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }

    /// <summary>One entry per chapter the game registers, from the designer's table.</summary>
    private static void Chapters(World world, MenuLevelLoader display)
    {
        var chapters = GameContent.Chapters;
        // Three parallel arrays, indexed by position in the registered list and not by chapter
        // number: with chapters 1 and 3 registered, chapter 3 is at index 1.
        display.levelImages = new Sprite?[chapters.Count];
        display.levelNames = new string?[chapters.Count];
        display.levelDifficulty = new string?[chapters.Count];
        for (int i = 0; i < chapters.Count; i++)
        {
            var entry = ProgressionTables.ChapterEntry(chapters[i]);
            // A chapter beyond the table still gets a full entry, so no slot stays null: with six
            // rows, chapter 7 shows as "CHAPTER 7" with the downtown picture and a blank
            // difficulty.
            if (entry == null)
            {
                world.Log.Warning($"Chapter {chapters[i]} has no entry in the progression tables; the menu shows its number");
                entry = new ProgressionTables.Chapter("CHAPTER " + chapters[i], "", ChapterPictures.Downtown);
            }
            // Picture is a function, called here only for registered chapters, so the table's
            // other entries cost no drawing.
            display.levelImages[i] = entry.Picture();
            display.levelNames[i] = entry.Name;
            display.levelDifficulty[i] = entry.Difficulty;
        }
    }

    private static void Difficulty(World world, Transform screen, MenuLevelLoader display)
    {
        var pill = UiFactory.Panel(world, "DifficultyPill", screen, UiRect.Top.At(0f, -880f).Sized(720f, 96f), Color.White,
            Sprites.RoundedPanel(720f / 96f, UiFactory.Ink.WithAlpha(0.85f)));
        UiFactory.Label(world, "DifficultyCaption", pill.Transform, "DIFFICULTY", 40, UiFactory.Paper.WithAlpha(0.8f),
            UiRect.Left.At(36f, 3f).Sized(280f, 80f), TextAnchor.MiddleLeft);
        display.difficulty = UiFactory.Label(world, "Difficulty", pill.Transform, display.levelDifficulty.FirstOrDefault() ?? "", 50,
            UiFactory.Accent, UiRect.Right.At(-36f, 3f).Sized(360f, 80f), TextAnchor.MiddleRight);
        // Keeps longer ratings such as "VERY HARD" on one line: the label is 360 wide and the pill
        // only 96 high.
        display.difficulty.WordWrap = false;
    }
}
