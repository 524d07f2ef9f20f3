/*
 * Pins the exact text that NumberFormat produces for floats, coin amounts and countdowns. Most
 * tests are tables of input and expected string, checked by ordinal equality, so one changed
 * character fails. Together the tables fix the rounding, when a zero becomes empty text, and which
 * forms keep a leading or trailing zero. The last test swaps the current culture to show that the
 * texts do not follow it, and puts it back afterwards.
 */
using System.Globalization;

namespace Kickstand.Engine.Tests.Maths;

public class NumberFormatTests
{
    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives "2", 3.5 gives "4", and 0.5 rounds to zero, which
    /// prints as nothing. 99999999f reads as "100000000" because floats of that size are 8 apart,
    /// so the literal is already rounded when it arrives.
    /// </summary>
    [Theory]
    [InlineData(0f, "")]
    [InlineData(0.4f, "")]
    [InlineData(-0.4f, "")]
    [InlineData(0.5f, "")]
    [InlineData(1.5f, "2")]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(12f, "12")]
    [InlineData(999f, "999")]
    [InlineData(1000f, "1000")]
    [InlineData(-2.6f, "-3")]
    [InlineData(-2.5f, "-2")]
    [InlineData(99999999f, "100000000")]
    [InlineData(123456792f, "123456792")]
    public void Whole(float value, string expected)
    {
        Assert.Equal(expected, NumberFormat.Whole(value));
    }

    /// <summary>
    /// Ties are judged on the decimal value, not the stored bits: 0.05f is held slightly above 0.05
    /// yet gives "", and 0.35f slightly below 0.35 yet gives ".4". The 1e30 row keeps 15
    /// significant digits and fills the rest with zeros.
    /// </summary>
    [Theory]
    [InlineData(0f, "")]
    [InlineData(0.05f, "")]
    [InlineData(0.15f, ".2")]
    [InlineData(0.25f, ".2")]
    [InlineData(0.35f, ".4")]
    [InlineData(0.5f, ".5")]
    [InlineData(12f, "12")]
    [InlineData(12.04f, "12")]
    [InlineData(42.34f, "42.3")]
    [InlineData(2.5f, "2.5")]
    [InlineData(999.96f, "1000")]
    [InlineData(-0.5f, "-.5")]
    [InlineData(-0.04f, "")]
    [InlineData(1e30f, "1000000015047470000000000000000")]
    public void OneDecimal(float value, string expected)
    {
        Assert.Equal(expected, NumberFormat.OneDecimal(value));
    }

    [Theory]
    [InlineData(0f, "")]
    [InlineData(0.005f, "")]
    [InlineData(0.015f, ".02")]
    [InlineData(0.125f, ".12")]
    [InlineData(1.10f, "1.1")]
    [InlineData(12f, "12")]
    [InlineData(-3.456f, "-3.46")]
    public void TwoDecimals(float value, string expected)
    {
        Assert.Equal(expected, NumberFormat.TwoDecimals(value));
    }

    /// <summary>
    /// Both decimals and the leading zero stay, and a negative that rounds to zero loses its sign.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.00")]
    [InlineData(0.125f, "0.12")]
    [InlineData(0.135f, "0.14")]
    [InlineData(12f, "12.00")]
    [InlineData(-0.001f, "0.00")]
    [InlineData(-1.5f, "-1.50")]
    [InlineData(1234.5f, "1234.50")]
    public void Fixed2(float value, string expected)
    {
        Assert.Equal(expected, NumberFormat.Fixed2(value));
    }

    [Theory]
    [InlineData(float.PositiveInfinity, "Infinity")]
    [InlineData(float.NegativeInfinity, "-Infinity")]
    [InlineData(float.NaN, "NaN")]
    public void NonFiniteValuesReadAsWords(float value, string expected)
    {
        Assert.Equal(expected, NumberFormat.Whole(value));
        Assert.Equal(expected, NumberFormat.OneDecimal(value));
        Assert.Equal(expected, NumberFormat.Fixed2(value));
    }

    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f, "1")]
    [InlineData(-2.5f, "-2.5")]
    [InlineData(1e20f, "1E+20")]
    [InlineData(0.3f, "0.3")]
    public void DefaultIsTheShortestRoundTripText(float value, string expected)
    {
        Assert.Equal(expected, NumberFormat.Default(value));
    }

    /// <summary>
    /// Grouping applies only from 1000 to 99999999; larger and negative amounts stay unbroken. The
    /// two methods differ just at 0, where CoinsHash gives empty text.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "")]
    [InlineData(7, "7", "7")]
    [InlineData(999, "999", "999")]
    [InlineData(1000, "1 000", "1 000")]
    [InlineData(12345, "12 345", "12 345")]
    [InlineData(1234567, "1 234 567", "1 234 567")]
    [InlineData(99999999, "99 999 999", "99 999 999")]
    [InlineData(100000000, "100000000", "100000000")]
    [InlineData(int.MaxValue, "2147483647", "2147483647")]
    [InlineData(-5, "-5", "-5")]
    [InlineData(-12345, "-12345", "-12345")]
    public void CoinTexts(int value, string coins, string coinsHash)
    {
        Assert.Equal(coins, NumberFormat.Coins(value));
        Assert.Equal(coinsHash, NumberFormat.CoinsHash(value));
    }

    /// <summary>
    /// Unlike Whole, a countdown at zero still shows its digit.
    /// </summary>
    [Theory]
    [InlineData(12f, "12 S.")]
    [InlineData(0f, "0 S.")]
    [InlineData(2.5f, "2 S.")]
    [InlineData(29.6f, "30 S.")]
    public void Countdown(float seconds, string expected)
    {
        Assert.Equal(expected, NumberFormat.Countdown(seconds));
    }

    [Fact]
    public void TextsIgnoreTheMachineCulture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // InvariantCulture is read-only, so its separators can be changed only on a clone.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            comma.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = comma;
            Assert.Equal("42.3", NumberFormat.OneDecimal(42.34f));
            Assert.Equal("12 345", NumberFormat.Coins(12345));
        }
        finally
        {
            // Restored even when an assertion throws, or later tests on this thread would inherit
            // the comma culture.
            CultureInfo.CurrentCulture = saved;
        }
    }
}
