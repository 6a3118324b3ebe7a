namespace Dossier.Game;

/// <summary>One stat's cost table for the menu shop: entry 1 is the level every stat starts at, entry n is level n.</summary>
public sealed class UpgradeData
{
    public string upgradeName = "";
    public UpgradeDataItem[] UpgradeDataItem = [];

    /// <summary>The entry for <paramref name="level"/>, or null below 1 or beyond the table.</summary>
    public UpgradeDataItem? GetUpgradeDataItem(int level) =>
        level >= 1 && level <= UpgradeDataItem.Length ? UpgradeDataItem[level - 1] : null;
}
