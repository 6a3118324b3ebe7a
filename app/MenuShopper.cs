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

    public static Purchase? Cheapest(SavedSettings settings)
    {
        float coin = settings.GetFloat(SavedKeys.Coin, 0f);
        Purchase? best = null;
        foreach (var type in ProgressionTables.ShopTypes)
        {
            var next = ProgressionTables.Upgrade(type).GetUpgradeDataItem(settings.GetInt(SavedKeys.UpgradeLevel(type), 1) + 1);
            if (next != null && next.Cost <= coin)
                best = Cheaper(best, new Purchase(MenuTabBar.UpgradesTab, UpgradesTab.UpgradeButton(type), next.Cost));
        }
        var unlocks = ProgressionTables.UnlockTable();
        foreach (var skill in Enum.GetValues<SkillEnum>())
            if (MenuSkillManager.IsClaimable(settings, unlocks, skill, coin))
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
