using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The menu's badges: one per unlock the player's level allows and that is not yet claimed, one on the upgrades
/// tab when a shop upgrade is affordable and one on the skills tab when an unlock can be claimed now. The tab
/// badges are only ever lit here; opening a tab puts its badge out.
/// </summary>
public sealed class AlertManager : Behaviour
{
    public XpLevelSkillData? xpLevelSkillData;
    public GameObject? healAlert;
    public GameObject? miniGunAlert;
    public GameObject? droneAlert;
    public GameObject? upgradeAlert;
    public GameObject? skillsAlert;
    public UpgradeData? fireRateData;
    public UpgradeData? attackData;
    public UpgradeData? healthData;
    public UpgradeData? stealthData;
    public UpgradeData? critDamageData;

    protected override void OnEnable() => CheckAlerts();

    public void CheckAlerts()
    {
        int level = Settings.GetInt(SavedKeys.XpLevel, 1);
        CheckHealAlert(level);
        CheckMiniGunAlert(level);
        CheckDroneAlert(level);
        if (HasAnyAffordableUpgrade()) upgradeAlert?.SetActive(true);
        if (HasAnyAvailableSkill()) skillsAlert?.SetActive(true);
    }

    public void CheckHealAlert(int level) => CheckAlert(healAlert, SkillEnum.Heal, level);

    public void CheckMiniGunAlert(int level) => CheckAlert(miniGunAlert, SkillEnum.Minigun, level);

    public void CheckDroneAlert(int level) => CheckAlert(droneAlert, SkillEnum.Drone, level);

    public bool HasAnyAvailableSkill()
    {
        float coin = Settings.GetFloat(SavedKeys.Coin, 0f);
        return Enum.GetValues<SkillEnum>().Any(skill => MenuSkillManager.IsClaimable(Settings, xpLevelSkillData, skill, coin));
    }

    public bool HasAnyAffordableUpgrade()
    {
        float coin = Settings.GetFloat(SavedKeys.Coin, 0f);
        (string type, UpgradeData? table)[] shop =
        [
            ("FireRate", fireRateData), ("Attack", attackData), ("Health", healthData), ("Stealth", stealthData),
            ("CritDamage", critDamageData),
        ];
        foreach (var (type, table) in shop)
        {
            int level = Settings.GetInt(SavedKeys.UpgradeLevel(type), 1);
            if (table?.GetUpgradeDataItem(level + 1) is { } next && coin >= next.Cost) return true;
        }
        return false;
    }

    /// <summary>The order of the unlocks is not checked here: a later unlock's badge may show before the one it needs is owned.</summary>
    private void CheckAlert(GameObject? badge, SkillEnum skill, int level)
    {
        if (xpLevelSkillData?.ItemFor(skill) is not { } row) return;
        badge?.SetActive(level >= row.XpLevelId && !MenuSkillManager.IsOwned(Settings, skill));
    }
}
