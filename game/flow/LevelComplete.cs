using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The two screens that end a run: chapter complete (which opens the next chapter) and failed. Both show the
/// coins earned in this scene and the experience the level is worth, and store that experience for the menu.
/// The run is over as soon as either shows, so its keys go then: quitting on a result screen can neither resume
/// the finished level nor pay for it a second time.
/// </summary>
public sealed class LevelComplete : Behaviour
{
    private static LevelComplete? s_Instance;

    public GameObject? failScreen;
    public TextLabel? failMoneyText;
    public TextLabel? failExpText;
    public GameObject? successScreen;
    public TextLabel? successMoneyText;
    public TextLabel? successExpText;
    public AudioPlayer? audio;
    public AudioClip? successSting;
    public AudioClip? failSting;

    private bool runEnded;

    public static LevelComplete? Instance => SingleInstance.Live(s_Instance);

    protected override void Awake() => SingleInstance.Claim(ref s_Instance, this);

    protected override void OnDestroy() => SingleInstance.Release(ref s_Instance, this);

    /// <summary>A run ends one way: once one result screen has shown, the other never opens.</summary>
    public void OpenSuccessScreen()
    {
        if (failScreen is { ActiveSelf: true }) return;
        successScreen?.SetActive(true);
        Sting(successScreen, successSting);
        ShowResults(successMoneyText, successExpText, chapterDone: true);
    }

    public void OpenFailScreen()
    {
        if (successScreen is { ActiveSelf: true }) return;
        failScreen?.SetActive(true);
        Sting(failScreen, failSting);
        ShowResults(failMoneyText, failExpText, chapterDone: false);
    }

    /// <summary>The screen's sting, once, with the music held down under it while the screen shows.</summary>
    private void Sting(GameObject? screen, AudioClip? sting)
    {
        if (screen != null) World.Audio.Duck(screen);
        if (runEnded || sting == null) return;
        audio?.PlayOneShot(sting);
    }

    private void ShowResults(TextLabel? moneyText, TextLabel? expText, bool chapterDone)
    {
        float coins = PlayerMoney.Instance?.GetLevelCoin() ?? 0f;
        if (moneyText != null) moneyText.Text = AmountText.Of(coins);
        int experience = GameManager.Instance?.GetExperience() ?? 10;
        if (expText != null) expText.Text = "X" + experience;
        EndRun(experience, chapterDone);
    }

    /// <summary>Stores what the run earned and wipes its keys, once, however often a screen is shown.</summary>
    private void EndRun(int experience, bool chapterDone)
    {
        if (runEnded) return;
        runEnded = true;
        if (chapterDone) Settings.SetInt(SavedKeys.ChapterId, Settings.GetInt(SavedKeys.ChapterId, 1) + 1);
        Settings.SetInt(SavedKeys.GainExp, experience);
        RunState.Wipe(Settings);
        World.FlushSettings();
    }
}
