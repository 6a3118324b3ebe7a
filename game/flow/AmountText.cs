namespace Dossier.Game;

/// <summary>
/// An amount as the result screens write it: "X12" for a whole number, "X2.4" with one decimal otherwise. A sum
/// of coin values that lands a rounding error off a whole number counts as whole.
/// </summary>
public static class AmountText
{
    public static string Of(float amount)
    {
        float whole = MathF.Round(amount);
        return "X" + NumberText.Of(MathF.Abs(amount - whole) < 1e-4f ? whole : amount);
    }
}
