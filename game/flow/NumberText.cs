using System.Globalization;

namespace Dossier.Game;

/// <summary>
/// A number as every label of the game writes it: one decimal when it has a fractional part, else a whole
/// number, always with a decimal point whatever the player's locale.
/// </summary>
public static class NumberText
{
    public static string Of(float value) =>
        value % 1f != 0f
            ? value.ToString("0.0", CultureInfo.InvariantCulture)
            // Adding zero turns a negative zero into zero, which would otherwise print as "-0".
            : (value + 0f).ToString("0", CultureInfo.InvariantCulture);

    /// <summary>The number's own shortest form (health and stealth labels); minus zero reads "0".</summary>
    public static string Plain(float value) => (value + 0f).ToString(CultureInfo.InvariantCulture);
}
