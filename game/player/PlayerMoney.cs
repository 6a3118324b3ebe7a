using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The coin wallet: the saved total and its label, and the coins picked up in the current level, which the
/// result screens read once.
/// </summary>
public sealed class PlayerMoney : Behaviour
{
    private static PlayerMoney? s_Instance;

    public float coin;
    public float levelCoin;
    public float multiplier;
    public TextLabel? text;

    public static PlayerMoney? Instance => SingleInstance.Live(s_Instance);

    protected override void Awake() => SingleInstance.Claim(ref s_Instance, this);

    protected override void OnDestroy() => SingleInstance.Release(ref s_Instance, this);

    protected override void Start()
    {
        coin = Settings.GetFloat(SavedKeys.Coin, 0f);
        WriteLabel();
    }

    public void AddCoin(float count)
    {
        float gain = multiplier > 0f ? count * multiplier : count;
        coin += gain;
        WriteLabel();
        levelCoin += gain;
        Save();
    }

    public void AddRewardCoin(float count)
    {
        coin += count;
        WriteLabel();
        Save();
    }

    public void SpendCoin(float count)
    {
        coin -= count;
        WriteLabel();
        Save();
    }

    /// <summary>The coins of this level; reading them starts the count (and the multiplier) afresh.</summary>
    public float GetLevelCoin()
    {
        float earned = levelCoin;
        levelCoin = 0f;
        multiplier = 0f;
        return earned;
    }

    /// <summary>Shows the extra coins at once; they are kept only when a later operation saves the wallet.</summary>
    public void AddSponsorCoin(float count)
    {
        coin += count;
        WriteLabel();
    }

    public void UpdateCoin(float count)
    {
        coin = count;
        WriteLabel();
    }

    public float GetCoin() => coin;

    public float GetCollectedCoin() => coin;

    public void SetMultiplier(float value) => multiplier = value;

    public void ResetCoin()
    {
        coin = 0f;
        levelCoin = 0f;
        multiplier = 0f;
        Settings.SetFloat(SavedKeys.Coin, 0f);
        WriteLabel();
    }

    private void WriteLabel()
    {
        if (text != null) text.Text = NumberText.Of(coin);
    }

    private void Save() => Settings.SetFloat(SavedKeys.Coin, coin);
}
