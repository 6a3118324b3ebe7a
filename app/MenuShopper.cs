using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.App;

/// <summary>
/// What the pilot buys on a visit to the menu: the cheapest shop level or unlock the wallet covers, by the same
/// tables and rules the menu's screens use.
/// </summary>
public static class MenuShopper
{
    /// <summary>A purchase: the tab that shows it, the button that buys it, and its price.</summary>
    public readonly record struct Purchase(string Tab, string Button, float Price);

    // The tables and the names are fixed: taken once, so the pilot's look at the menu every frame allocates nothing.
    private static readonly (UpgradeData Table, string LevelKey, string Button)[] Shop = ProgressionTables.ShopTypes
        .Select(type => (ProgressionTables.Upgrade(type), SavedKeys.UpgradeLevel(type), UpgradesTab.UpgradeButton(type))).ToArray();
    private static readonly XpLevelSkillData Unlocks = ProgressionTables.UnlockTable();
    private static readonly SkillEnum[] Skills = Enum.GetValues<SkillEnum>();

    public static Purchase? Cheapest(SavedSettings settings)
    {
        float coin = settings.GetFloat(SavedKeys.Coin, 0f);
        Purchase? best = null;
        foreach (var (table, levelKey, button) in Shop)
        {
            var next = table.GetUpgradeDataItem(settings.GetInt(levelKey, 1) + 1);
            if (next != null && next.Cost <= coin) best = Cheaper(best, new Purchase(MenuTabBar.UpgradesTab, button, next.Cost));
        }
        foreach (var skill in Skills)
            if (MenuSkillManager.IsClaimable(settings, Unlocks, skill, coin))
                best = Cheaper(best, new Purchase(MenuTabBar.SkillsTab, ClaimButton(skill), MenuSkillManager.PriceOf(skill)));
        return best;
    }

    private static Purchase Cheaper(Purchase? best, Purchase candidate) =>
        best is { } held && held.Price <= candidate.Price ? held : candidate;

    private static string ClaimButton(SkillEnum skill) => skill switch
    {
        SkillEnum.Heal => UnlockCard.ClaimHeal,
        SkillEnum.Minigun => UnlockCard.ClaimMinigun,
        _ => UnlockCard.ClaimDrone,
    };
}
