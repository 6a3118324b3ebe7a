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

/// <summary>One level of a cost table: its price and the stat's value once bought.</summary>
public sealed class UpgradeDataItem
{
    public float Cost;
    public float Value;
}
