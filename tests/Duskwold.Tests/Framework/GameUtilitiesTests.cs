/*
 * Pins how short texts from data and players are read: durations, numbers, ranges, nicknames and
 * enumeration names. Most cases are tables that pass one text to a parser and compare the result
 * exactly, floats included. Where a parser reports bad input, a LogCapture opened before the call
 * collects the errors, so a wrong message or an extra one fails the test too.
 */
using System.Globalization;
using Duskwold.Framework.Shared.Utils;

namespace Duskwold.Tests.Framework;

public sealed class GameUtilitiesTests
{
    /// <summary>
    /// Parts are split by spaces and added up: "1d 2h" is 86400 + 7200 = 93600. Without the space
    /// "1h30m" counts only its hour. A bare number is seconds, units are case-sensitive, and empty
    /// text gives 0 with no error.
    /// </summary>
    [Theory]
    [InlineData("1d 2h", 93600, null)]
    [InlineData("45", 45, null)]
    [InlineData("1h30m", 3600, null)]
    [InlineData("1h 30m", 5400, null)]
    [InlineData("", 0, null)]
    [InlineData("2H", 0, "Unhandled time unit = H")]
    [InlineData("soon", 0, "Could not parse soon as time unit+amount!")]
    public void TimeValue_table(string raw, int seconds, string? error)
    {
        using var log = new LogCapture();
        Assert.Equal(seconds, new TimeValue(raw).Seconds);
        Assert.Equal(error == null ? [] : [error], log.Errors);
    }

    /// <summary>
    /// A percentage is stored as a fraction, and a comma groups thousands. Text that gives no
    /// finite float, such as 1e39 (above the float maximum of about 3.4e38), becomes 0 of type
    /// Unknown, while null is a Flat 0.
    /// </summary>
    [Theory]
    [InlineData("25%", 0.25f, NumericValue.eType.Percentage)]
    [InlineData("1.5", 1.5f, NumericValue.eType.Flat)]
    [InlineData("1,000.5", 1000.5f, NumericValue.eType.Flat)]
    [InlineData("x%", 0f, NumericValue.eType.Unknown)]
    [InlineData("40%", 0.4f, NumericValue.eType.Percentage)]
    [InlineData("7%", 0.07f, NumericValue.eType.Percentage)]
    [InlineData("12.5%", 0.125f, NumericValue.eType.Percentage)]
    [InlineData("NaN", 0f, NumericValue.eType.Unknown)]
    [InlineData("Infinity%", 0f, NumericValue.eType.Unknown)]
    [InlineData("1e39", 0f, NumericValue.eType.Unknown)]
    [InlineData(null, 0f, NumericValue.eType.Flat)]
    public void NumericValue_table(string? raw, float value, NumericValue.eType type)
    {
        var parsed = new NumericValue(raw);
        Assert.Equal((value, type), (parsed.Value, parsed.Type));
    }

    /// <summary>
    /// The bounds keep their written order, so "7-3" is not sorted. A leading minus is a sign and
    /// not a separator, and text that is no number gives the fallback for both ends.
    /// </summary>
    [Theory]
    [InlineData("3-7", 0, 3, 7)]
    [InlineData("7-3", 0, 7, 3)]
    [InlineData("5", 0, 5, 5)]
    [InlineData("-5", 0, -5, -5)]
    [InlineData("a", 9, 9, 9)]
    public void ParseAsRange_table(string text, int fallback, int min, int max) =>
        Assert.Equal((min, max), IntUtils.ParseAsRange(text, fallback));

    [Fact]
    public void Data_text_reads_the_same_under_a_comma_decimal_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so its separators can be changed only on a clone.
        // Under this one a culture-bound parse would take the point in "1.5" for a group separator
        // and give 15.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal(1.5f, new NumericValue("1.5").Value);
            Assert.Equal((3, 7), IntUtils.ParseAsRange("3-7", 0));
        }
        finally
        {
            // Restored even when an assertion fails, so that later code on this thread does not
            // inherit the comma culture.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The refused rows each break one rule: two digits instead of four, a nick of two characters,
    /// a second separator, no separator, and a hyphen in the nick.
    /// </summary>
    [Theory]
    [InlineData("Hero_1#0042", true)]
    [InlineData("Hero#42", false)]
    [InlineData("Hi#0042", false)]
    [InlineData("a#b#1234", false)]
    [InlineData("NoSeparator", false)]
    [InlineData("Bad-nick#0042", false)]
    public void Full_nick_rules(string nick, bool valid) => Assert.Equal(valid, UserNickUtils.CheckFullNickValidity(nick));

    [Fact]
    public void Nick_helpers()
    {
        Assert.False(UserNickUtils.IsNickDifferentFromOwn("Knight", "KNIGHT"));
        Assert.Equal("Hero", UserNickUtils.GetNick("Hero#0042"));
        Assert.Equal(20, UserNickUtils.AddFriendMaxCharacters);
    }

    [Fact]
    public void ParseSafe_logs_and_falls_back_to_zero()
    {
        using var log = new LogCapture();
        Assert.Equal(DayOfWeek.Monday, EnumUtils.ParseSafe<DayOfWeek>("Monday"));
        Assert.Equal(DayOfWeek.Tuesday, EnumUtils.ParseSafe<DayOfWeek>("2"));
        // Names are case-sensitive, though digits are accepted as values ("2" is Tuesday). A
        // failure gives the zero value, Sunday here, so only the log tells it from a real Sunday.
        Assert.Equal(DayOfWeek.Sunday, EnumUtils.ParseSafe<DayOfWeek>("monday"));
        Assert.Equal(DayOfWeek.Sunday, EnumUtils.ParseSafe<DayOfWeek>(null));
        Assert.Equal(["could not parse monday as DayOfWeek", "null argument - can't be parsed as DayOfWeek"], log.Errors);
    }
}
