using System.Globalization;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The level-up page and its coin reward. Rewards of several level-ups add up until Continue pays them, and the
/// unpaid total is saved, so closing the game on the page loses nothing: the page opens again with the menu.
/// </summary>
public sealed class LevelUp : Behaviour
{
    public GameObject? page;
    public TextLabel? levelText;
    public TextLabel? moneyText;
    public Button? continueButton;
    public AudioPlayer? audio;
    public float reward = 3f;

    /// <summary>The coins for reaching <paramref name="newLevel"/>.</summary>
    public static float RewardFor(int newLevel) => newLevel switch
    {
        2 => 3f,
        3 => 8f,
        4 => 10f,
        5 => 12f,
        6 => 15f,
        _ => 18f,
    };

    protected override void Start()
    {
        if (continueButton != null) continueButton.OnClick.AddListener(ButtonClick);
        else Log.Error("The level-up page has no continue button");
        float unpaid = Unpaid();
        if (unpaid > 0f) Show(Settings.GetInt(SavedKeys.XpLevel, 1), unpaid);
    }

    public void OpenPage(int newLevel)
    {
        float total = Unpaid() + RewardFor(newLevel);
        Settings.SetFloat(SavedKeys.LevelUpReward, total);
        Show(newLevel, total);
        audio?.Play();
    }

    public void ButtonClick()
    {
        if (PlayerMoney.Instance is { } wallet)
        {
            wallet.AddRewardCoin(reward);
            Settings.SetFloat(SavedKeys.LevelUpReward, 0f);
        }
        else
        {
            // Kept for the next menu, which opens the page again.
            Log.Error("The level-up page has no wallet to pay into");
        }
        page?.SetActive(false);
    }

    private float Unpaid() => Settings.GetFloat(SavedKeys.LevelUpReward, 0f);

    private void Show(int newLevel, float total)
    {
        reward = total;
        if (moneyText != null) moneyText.Text = "X" + NumberText.Plain(total);
        if (levelText != null)
            levelText.Text = "Lv. " + (newLevel - 1).ToString(CultureInfo.InvariantCulture) + " => " +
                             newLevel.ToString(CultureInfo.InvariantCulture);
        page?.SetActive(true);
    }
}
