/*
 * Pins down how numbers are shortened for display, with tables of value, precision and expected
 * text. One service, built from the realistic symbol set and a fixed culture, serves the tables;
 * the symbol services and the digit counter are also called directly. The expected values show
 * digits being cut off towards zero, not rounded.
 */
using System.Globalization;
using Duskwold.Framework.Shared.Prettifier;

namespace Duskwold.Tests.Framework;

public sealed class PrettifierTests
{
    /// <summary>
    /// The invariant culture keeps the comma and dot in the expected strings independent of the
    /// machine's settings.
    /// </summary>
    private sealed class FixedCulture : IPrettyNumberCultureService
    {
        public CultureInfo GetCultureForPrettyNumbers() => CultureInfo.InvariantCulture;
    }

    private static readonly PrettifierService Service = new(new PrettyNumberRealisticSymbolsService(), new FixedCulture());

    /// <summary>
    /// Precision caps the decimals and the rest is cut: 1550 at 1 gives 1.5 k, not 1.6 k. At
    /// precision 2, 9999 stays written out while 12345 is shortened. Values that cut to zero lose
    /// their minus sign, as -0.9 does.
    /// </summary>
    [Theory]
    [InlineData(999, 1, "999")]
    [InlineData(1000, 1, "1 k")]
    [InlineData(1500, 0, "1 k")]
    [InlineData(1550, 1, "1.5 k")]
    [InlineData(9999, 2, "9,999")]
    [InlineData(12345, 2, "12.34 k")]
    [InlineData(123456, 2, "123.4 k")]
    [InlineData(1234567, 2, "1.23 M")]
    [InlineData(1150000, 2, "1.15 M")]
    [InlineData(-2500, 1, "-2.5 k")]
    [InlineData(2000000, 2, "2 M")]
    [InlineData(-0.4, 1, "0")]
    [InlineData(-0.9, 2, "0")]
    [InlineData(-1.5, 2, "-1")]
    public void ToShortNumber_table(double value, int precision, string expected) =>
        Assert.Equal(expected, Service.ToShortNumber(value, precision));

    /// <summary>
    /// Fewer digits survive than in the table above: at precision 2, 12345 keeps three and becomes
    /// 12.3 k, and 5432 becomes 5,430.
    /// </summary>
    [Theory]
    [InlineData(1234567, 2, "1.23 M")]
    [InlineData(12345, 2, "12.3 k")]
    [InlineData(5432, 2, "5,430")]
    [InlineData(5432, 1, "5.4 k")]
    [InlineData(999, 2, "999")]
    public void ToShortPrettyNumber_table(int value, int precision, string expected) =>
        Assert.Equal(expected, Service.ToShortPrettyNumber(value, precision));

    /// <summary>
    /// Precision + 1 leading digits stay and the rest turn to zero, so 12345 at 1 gives 12000.
    /// Fractions are dropped even when digits are left over: 9.99 at 2 gives 9.
    /// </summary>
    [Theory]
    [InlineData(12345, 1, 12000)]
    [InlineData(12345, 2, 12300)]
    [InlineData(12345, 0, 10000)]
    [InlineData(-12345, 1, -12000)]
    [InlineData(7.9, 1, 7)]
    [InlineData(9.99, 2, 9)]
    [InlineData(-12345.6, 2, -12300)]
    public void Prettify_keeps_leading_digits(double value, int precision, double expected) =>
        Assert.Equal(expected, Service.Prettify(value, precision));

    [Fact]
    public void Thirty_seven_digits_are_too_much()
    {
        var text = Service.ToShortNumber(1e37, 1);
        Assert.EndsWith(" TOO MUCH", text);
        Assert.Equal("TOO MUCH", new PrettyNumberRealisticSymbolsService().GetSymbolForShortNumber(37));
        Assert.Equal("D", new PrettyNumberRealisticSymbolsService().GetSymbolForShortNumber(36));
        Assert.Equal(["A", "B", "C"], new[] { 3, 4, 7 }.Select(new PrettyNumberSimplifiedSymbolsService().GetSymbolForShortNumber));
    }

    /// <summary>
    /// Zero still counts as one digit, and a minus sign adds none.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(999.6, 4)]
    [InlineData(-1234, 4)]
    public void Digit_count_ignores_signs_and_separators(double value, int digits) =>
        Assert.Equal(digits, PrettifierService.CountDigits(value));

    /// <summary>
    /// These lie beyond the range of int, so narrowing on the way would spoil them.
    /// </summary>
    [Theory]
    [InlineData(1.2e12, "1.2 T")]
    [InlineData(1.2e14, "120 T")]
    [InlineData(123_456_789_012_345d, "123 T")]
    public void Large_values_keep_their_digits(double value, string expected) =>
        Assert.Equal(expected, Service.ToShortPrettyNumber(value, 2));

    [Theory]
    [InlineData(double.NaN, "NaN")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    [InlineData(double.NegativeInfinity, "-Infinity")]
    public void Values_that_are_not_finite_never_throw(double value, string expected)
    {
        Assert.Equal(expected, Service.ToShortNumber(value, 2));
        Assert.Equal(expected, Service.ToShortPrettyNumber(value, 1));
        Assert.Equal(expected, Service.ToShortNumber((float)value, 1));
        // Holds for NaN too, because the assertion compares with Equals, for which NaN equals
        // itself, and not with the == operator.
        Assert.Equal(value, Service.Prettify(value, 2));
    }
}
