/*
 * Checks number reading in the manner of C, where leading spaces are skipped, the longest numeric
 * start is used and trailing text is ignored.
 */
using Duskwold.Rules.Text;

namespace Duskwold.Rules.Tests.Sheets;

public class CNumberParserTests
{
    /// <summary>
    /// In "0xZ" no hex digit follows the prefix, so only the zero counts. A value too large for an
    /// int stops at int.MaxValue instead of wrapping or failing.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("12abc", 12)]
    [InlineData(" 7", 7)]
    [InlineData("-3", -3)]
    [InlineData("+4x", 4)]
    [InlineData("0x1F", 31)]
    [InlineData("0xZ", 0)]
    [InlineData("99999999999", int.MaxValue)]
    [InlineData("abc", null)]
    [InlineData("", null)]
    [InlineData("-", null)]
    public void Integers_are_read_from_the_leading_digits(string text, int? expected) =>
        Assert.Equal(expected, CNumberParser.ParseInt(text));

    /// <summary>
    /// An exponent mark without digits is dropped, so "3e" reads as 3.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2.5)]
    [InlineData(" -1.5e2kg", -150)]
    [InlineData("3e", 3)]
    [InlineData(".5", 0.5)]
    [InlineData("7.", 7)]
    [InlineData("1.2.3", 1.2)]
    public void Decimals_are_read_from_the_leading_number(string text, double expected) =>
        Assert.Equal(expected, CNumberParser.ParseFloat(text));

    [Theory]
    [InlineData("")]
    [InlineData("x1")]
    [InlineData(".")]
    public void A_text_without_a_number_is_not_a_number(string text) => Assert.True(double.IsNaN(CNumberParser.ParseFloat(text)));
}
