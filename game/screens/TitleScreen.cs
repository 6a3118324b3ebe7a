using Dossier.Engine;

namespace Dossier.Game;

/// <summary>The title screen's start control: loads the chapter the player has reached.</summary>
public sealed class TitleScreen : Behaviour
{
    public TextLabel? chapterLabel;

    protected override void Start()
    {
        if (chapterLabel != null) chapterLabel.Text = "Chapter " + Settings.GetInt(SavedKeys.ChapterId, 1);
    }

    public void StartGame()
    {
        int chapter = Settings.GetInt(SavedKeys.ChapterId, 1);
        if (!Scenes.IsRegistered(chapter))
        {
            // Chapters beyond the ones shipped replay the first.
            Log.Warning($"Chapter {chapter} has no scene; loading chapter 1");
            chapter = 1;
        }
        Scenes.LoadScene(chapter);
    }
}
