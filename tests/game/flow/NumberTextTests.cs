using Dossier.Game;

namespace Dossier.Tests.Game.Flow;

public class NumberTextTests
{
    [Theory]
    [InlineData(12f, "12")]
    [InlineData(12.4f, "12.4")]
    [InlineData(0f, "0")]
    [InlineData(-3f, "-3")]
    [InlineData(1234.56f, "1234.6")]
    public void Amounts_are_whole_or_have_one_decimal_with_a_point(float amount, string text) =>
        Assert.Equal(text, NumberText.Of(amount));

    /// <summary>Minus zero comes out of rounding (a health of −0.3 rounded, a coin sum a hair under zero) and must not read "-0".</summary>
    [Theory]
    [InlineData("label", -0f, "0")]
    [InlineData("plain", -0f, "0")]
    [InlineData("amount", -0f, "X0")]
    [InlineData("amount", -0.00004f, "X0")]
    public void Minus_zero_reads_0(string form, float value, string text)
    {
        string written = form switch
        {
            "label" => NumberText.Of(value),
            "plain" => NumberText.Plain(value),
            _ => AmountText.Of(value),
        };
        Assert.Equal(text, written);
    }
}
