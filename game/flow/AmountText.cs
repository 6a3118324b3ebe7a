using System.Globalization;

namespace Dossier.Game;

/// <summary>An amount as the result screens write it: "X12" for a whole number, "X2.4" with one decimal otherwise.</summary>
public static class AmountText
{
    public static string Of(float amount)
    {
        bool whole = MathF.Abs(amount - MathF.Round(amount)) < 1e-4f;
        return "X" + (whole ? MathF.Round(amount) + 0f : amount).ToString(whole ? "0" : "0.0", CultureInfo.InvariantCulture);
    }
}
