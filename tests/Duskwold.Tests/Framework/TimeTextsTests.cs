using Duskwold.Framework.Shared.Extensions;
using Duskwold.UI.Framework.Game.Kit;
namespace Duskwold.Tests.Framework;

public sealed class TimeTextsTests
{
    // Unit texts are the localisation keys themselves unless the game sets its localisation.
    [Theory]
    [InlineData(0, -1, "0CM_SECOND_SHORT")]
    [InlineData(-90, -1, "0CM_SECOND_SHORT")]
    [InlineData(3600, -1, "1CM_HOUR_SHORT")]
    [InlineData(90061, 2, "1CM_DAY_SHORT 1CM_HOUR_SHORT")]
    [InlineData(90061, 1, "1CM_DAY_SHORT")]
    [InlineData(90061, -1, "1CM_DAY_SHORT 1CM_HOUR_SHORT 1CM_MINUTE_SHORT 1CM_SECOND_SHORT")]
    public void Short_form(int seconds, int limit, string expected) => Assert.Equal(expected, seconds.ToShortReadableTime(limit));

    [Theory]
    [InlineData(0, "0 CM_SECONDS")]
    [InlineData(61, "1 CM_MINUTE 1 CM_SECOND")]
    [InlineData(7320, "2 CM_HOURS 2 CM_MINUTES")]
    public void Long_form(int seconds, string expected) => Assert.Equal(expected, seconds.ToLongReadableTime());

    /// <summary>A countdown asked every frame over a minute of its seconds: it reads as the plain text does at each
    /// second, and, once its builder has taken the words' length (its first two seconds), makes nothing while its words
    /// stay (two units from 11h 59m on, three from 1d 2h 59m on; bytes are counts), but its new words when they change.</summary>
    [Theory]
    [InlineData(2, 43199)]
    [InlineData(3, 97199)]
    public void A_countdown_makes_nothing_while_its_words_stay(int units, int from)
    {
        var countdown = new CountdownText(null, units);
        var first = countdown.Of(from);
        Assert.Equal(from.ToShortReadableTime(units), first);
        Assert.Same(first, countdown.Of(from - 1));
        var allocated = 0L;
        for (var seconds = from - 2; seconds > from - 59; seconds--)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var text = countdown.Of(seconds);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Same(first, text);
        }
        Assert.Equal(0, allocated);
        Assert.Equal((from - 60).ToShortReadableTime(units), countdown.Of(from - 60));
    }

    [Fact]
    public void Fractions_are_floored_first()
    {
        Assert.Equal("59CM_SECOND_SHORT", 59.9f.ToShortReadableTime());
    }

    [Fact]
    public void Timestamps()
    {
        Assert.Equal(1, new DateTime(1970, 1, 1, 0, 0, 1, DateTimeKind.Utc).ToTimestamp());
        var plusTwo = TimeZoneInfo.CreateCustomTimeZone("Test/+2", TimeSpan.FromHours(2), "+2", "+2");
        Assert.Equal(-7199, new DateTime(1970, 1, 1, 0, 0, 1).ToTimestamp(plusTwo));
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 30, DateTimeKind.Utc), 30.ToDateTime());
    }

    [Theory]
    [InlineData("LevelUp Done", "Level_Up_Done")]
    [InlineData("ABC", "ABC")]
    [InlineData("x", "x")]
    [InlineData("", "")]
    public void Dash_separated(string text, string expected) => Assert.Equal(expected, text.ToDashSeparated());

    private enum Shade
    {
        none = 0,
        RED = 1,
    }

    [Fact]
    public void Enum_from_text_matches_cases_exactly()
    {
        Assert.Equal(Shade.RED, "red".ToEnum(Shade.none));
        Assert.Equal(Shade.RED, "Red".ToEnum(Shade.none));
        Assert.Equal(Shade.none, "NONE".ToEnum(Shade.RED));
        Assert.Equal(Shade.none, "12".ToEnum(Shade.none));
        Assert.Equal(Shade.RED, ((string?)null).ToEnum(Shade.RED));
    }
}
