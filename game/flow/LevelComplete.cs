using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The two screens that end a run: chapter complete (which opens the next chapter) and failed. Both show the
/// coins earned in this scene and the experience the level is worth, and store that experience for the menu.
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

    public static LevelComplete? Instance => SingleInstance.Live(s_Instance);

    protected override void Awake() => SingleInstance.Claim(ref s_Instance, this);

    protected override void OnDestroy() => SingleInstance.Release(ref s_Instance, this);

    public void OpenSuccessScreen()
    {
        successScreen?.SetActive(true);
        Settings.SetInt(SavedKeys.ChapterId, Settings.GetInt(SavedKeys.ChapterId, 1) + 1);
        ShowResults(successMoneyText, successExpText);
    }

    public void OpenFailScreen()
    {
        failScreen?.SetActive(true);
        ShowResults(failMoneyText, failExpText);
    }

    private void ShowResults(TextLabel? moneyText, TextLabel? expText)
    {
        float coins = PlayerMoney.Instance?.GetLevelCoin() ?? 0f;
        if (moneyText != null) moneyText.Text = AmountText.Of(coins);
        int experience = GameManager.Instance?.GetExperience() ?? 10;
        Settings.SetInt(SavedKeys.GainExp, experience);
        if (expText != null) expText.Text = "X" + experience;
    }
}
