using System.Collections;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The start button's loader: shows the loading screen and loads the saved chapter's scene in the background,
/// letting it take over once it is ready and the screen has been up for at least <see cref="MinimumSeconds"/>.
/// </summary>
public sealed class LoadingScene : Behaviour
{
    public const float MinimumSeconds = 3f;

    /// <summary>A background load stands at this progress once the scene is ready and waits to be let in.</summary>
    public const float ReadyProgress = 0.9f;

    public GameObject? loadingScreen;

    /// <summary>The last chapter that has a scene; 0 while the scenes have not told us.</summary>
    public int lastChapter;

    public void LoadScene()
    {
        loadingScreen?.SetActive(true);
        StartRoutine(Load(Chapter()));
    }

    private IEnumerator Load(int chapter)
    {
        var load = Scenes.LoadSceneAsync(chapter);
        if (load == null) yield break;
        load.AllowSceneActivation = false;
        float timer = 0f;
        while (!load.IsDone)
        {
            timer += Time.DeltaTime;
            if (load.Progress >= ReadyProgress && timer >= MinimumSeconds) load.AllowSceneActivation = true;
            yield return null;
        }
    }

    /// <summary>
    /// The saved chapter; past the last one the campaign is complete and the last chapter is replayed, saved as the
    /// current one first so that the chapter's own rules read the chapter they are in.
    /// </summary>
    private int Chapter()
    {
        int chapter = Settings.GetInt(SavedKeys.ChapterId, 1);
        if (lastChapter < 1 || chapter <= lastChapter) return chapter;
        Log.Info($"Chapter {chapter} is past the last chapter; replaying chapter {lastChapter}");
        Settings.SetInt(SavedKeys.ChapterId, lastChapter);
        return lastChapter;
    }
}
