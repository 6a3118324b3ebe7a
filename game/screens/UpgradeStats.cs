/*
 * Keeps no level of its own: both paths through the row start from the level in Settings, stored
 * under a key built from upgradeType. Enabling the row runs Refresh, which turns that level into
 * label texts and the button's state. Pressing the button runs Upgrade, which looks up the next
 * level again, checks the price against the wallet, saves, pays, and then relies on the screen's
 * off-and-on switch to bring Refresh back. The pulse, colour flash, haptics, sound and badge check
 * follow only a completed purchase.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// One row of the menu's upgrade shop: the stat's level, value and next price, and the button that buys the next
/// level. A purchase saves the level and the value the game scene reads, then switches the whole screen off and on
/// so that every row shows what the new balance affords.
/// </summary>
public sealed class UpgradeStats : Behaviour
{
    public const float EnlargedFactor = 1.1f;
    public const float FlashSeconds = 0.3f;
    public static readonly Color FlashColor = new(0f, 1f, 0f, 1f);
    public static readonly Color ValueColor = new(1f, 1f, 1f, 1f);

    public string upgradeType = "";
    public UpgradeData? upgradeData;
    public TextLabel? levelText;
    public TextLabel? moneyText;
    public TextLabel? statValueText;
    public Button? upgradeButton;
    public GameObject? upgradesScreen;
    public AudioPlayer? audio;
    public float scaleSpeed = 10f;
    /// <summary>The menu badges, told after each purchase; found in the scene when unset.</summary>
    public AlertManager? alertManager;
    public Vector3 originalScale;
    public Vector3 enlargedScale;

    protected override void Start()
    {
        originalScale = Transform.LocalScale;
        // Both scales are taken once, here, so each pulse works from the same pair: an authored
        // scale of 1 grows to 1.1 and returns to 1.
        enlargedScale = originalScale * EnlargedFactor;
    }

    protected override void OnEnable() => Refresh();

    public void Upgrade()
    {
        Log.Info("upgrade button: " + upgradeType);
        int level = SavedLevel();
        Log.Info("currentLevel: " + level);
        int nextLevel = level + 1;
        Log.Info("nextLevel: " + nextLevel);
        // With nothing saved the level is 1, so this asks for entry 2. In a five-entry table,
        // level 5 asks for entry 6 and gets null, which ends the buying.
        var next = upgradeData?.GetUpgradeDataItem(nextLevel);
        if (next == null)
        {
            SetInteractable(false);
            return;
        }
        if (Wallet() is not { } wallet) return;
        Log.Info("coin: " + NumberText.Plain(wallet.coin));
        // A balance equal to the price is enough, matching the test in Refresh that enables the
        // button.
        if (wallet.coin < next.Cost) return;
        Settings.SetInt(SavedKeys.UpgradeLevel(upgradeType), nextLevel);
        Settings.SetFloat(SavedKeys.UpgradeValue(upgradeType), next.Value);
        ShowValue(next.Value);
        Log.Info("nextLevelData.Value: " + NumberText.Plain(next.Value));
        wallet.SpendCoin(next.Cost);
        // Must come after the save and the payment, because Refresh reads the level and the coins
        // again when the row is enabled.
        upgradesScreen?.SetActive(false);
        upgradesScreen?.SetActive(true);
        StartRoutine(Pulse());
        StartRoutine(FlashValue());
        HapticGuard.Play(this, HapticPreset.Success);
        audio?.Play();
        Alerts()?.CheckAlerts();
    }

    private void Refresh()
    {
        int level = SavedLevel();
        var current = upgradeData?.GetUpgradeDataItem(level);
        // Null when no table is assigned or the saved level lies outside it; labels and button
        // then stay as they were.
        if (current == null)
        {
            Log.Info("data is null");
            return;
        }
        // Level 1 keeps the label's authored text: its value is the game's own default.
        if (level > 1) ShowValue(current.Value);
        if (levelText != null) levelText.Text = "LEVEL " + level;
        // The table cannot be null here, since current came from it.
        var next = upgradeData!.GetUpgradeDataItem(level + 1);
        if (next == null)
        {
            SetInteractable(false);
            return;
        }
        if (moneyText != null) moneyText.Text = next.Cost.ToString("F1", CultureInfo.InvariantCulture);
        // A missing wallet counts as 0 coins, so any positive price disables the button.
        float coin = Wallet()?.coin ?? 0f;
        Log.Info("coin: " + NumberText.Plain(coin));
        SetInteractable(coin >= next.Cost);
    }

    private int SavedLevel() => Settings.GetInt(SavedKeys.UpgradeLevel(upgradeType), 1);

    private void ShowValue(float value)
    {
        if (statValueText != null) statValueText.Text = NumberText.Plain(value);
    }

    private void SetInteractable(bool interactable)
    {
        if (upgradeButton != null) upgradeButton.Interactable = interactable;
    }

    private PlayerMoney? Wallet()
    {
        var wallet = PlayerMoney.Instance;
        if (wallet == null) Log.Error("The upgrade row finds no wallet in the scene");
        return wallet;
    }

    /// <summary>
    /// Once found, the manager is kept; while none is found, each purchase searches again.
    /// </summary>
    private AlertManager? Alerts() => alertManager ??= FindObjectOfType<AlertManager>();

    private IEnumerator Pulse()
    {
        yield return ScaleTo(originalScale, enlargedScale);
        yield return ScaleTo(enlargedScale, originalScale);
        // Sets the exact starting scale, whatever the blend ended on.
        Transform.LocalScale = originalScale;
    }

    private IEnumerator ScaleTo(Vector3 from, Vector3 to) => ScalePulse.Blend(this, from, to, scaleSpeed);

    private IEnumerator FlashValue()
    {
        if (statValueText != null) statValueText.Color = FlashColor;
        yield return Wait.Seconds(FlashSeconds);
        if (statValueText != null) statValueText.Color = ValueColor;
    }
}
