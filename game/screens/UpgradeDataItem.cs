namespace Dossier.Game;

/// <summary>One level of a cost table: its price and the stat's value once bought.</summary>
public sealed class UpgradeDataItem
{
    public float Cost;
    public float Value;
}
