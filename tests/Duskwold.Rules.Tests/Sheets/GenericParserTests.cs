/*
 * Checks the general sheet reader, which turns rows into a map from row key to named, typed cells,
 * or into its JSON text. A column's prefix up to the dash selects the conversion and is removed
 * from the name. Cases write feeds to a temporary folder and read them back through its source,
 * and calc columns make the reader follow references to further sheets.
 */
using static Duskwold.Rules.GenericParser.GenericParser;

namespace Duskwold.Rules.Tests.Sheets;

public class GenericParserTests : IDisposable
{
    private readonly FeedFolder feeds = new();

    public void Dispose() => feeds.Dispose();

    /// <summary>
    /// Writes the rows as sheet 1 of "book", replacing what was there, and reads them back. UTC is
    /// passed so that date results don't depend on the machine's time zone.
    /// </summary>
    private Dictionary<string, Dictionary<string, object?>> Parse(params (string column, string cell)[][] rows)
    {
        feeds.Sheet("book", 1, rows);
        return ParseSheetToObject(feeds.Source, "book", 1, TimeZoneInfo.Utc);
    }

    [Fact]
    public void Column_prefixes_choose_the_conversion_and_a_key_column_the_row_key()
    {
        var rows = Parse([("key-id", "a"), ("int-count", "12"), ("bool-on", "Sí"), ("float-rate", "2.5"), ("list-tags", " x , y "),
            ("listfloat-v", "1,2.5"), ("matrixfloat-m", "[1,2],[3,4]"), ("listint-w", "1,2.5"), ("ignorefield-note", "n")]);

        var row = rows["a"];
        Assert.Equal("a", row["id"]);
        Assert.Equal(12, row["count"]);
        Assert.Equal(true, row["on"]);
        Assert.Equal(2.5, row["rate"]);
        Assert.Equal(["x", "y"], (List<string>)row["tags"]!);
        Assert.Equal([1, 2.5], (List<double>)row["v"]!);
        Assert.Equal([[1.0, 2.0], [3.0, 4.0]], (List<List<double>>)row["m"]!);
        // A listint column keeps its fractions: 2.5 is not cut to 2.
        Assert.Equal([1, 2.5], (List<double>)row["w"]!);
        Assert.DoesNotContain("note", row.Keys);
    }

    /// <summary>
    /// Text with no leading digits gives null, not 0, so a bad cell stays distinct from a real
    /// zero.
    /// </summary>
    [Theory]
    [InlineData("abc", null)]
    [InlineData("12abc", 12)]
    [InlineData("0x1F", 31)]
    [InlineData(" 7", 7)]
    public void Integer_cells_are_read_leniently(string cell, int? expected) =>
        Assert.Equal(expected, Parse([("key-k", "r"), ("int-n", cell)])["r"]["n"]);

    /// <summary>
    /// Letter case and the accent don't matter, but the English "Yes" is not among the words and
    /// reads as false.
    /// </summary>
    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("Si", true)]
    [InlineData("sí", true)]
    [InlineData("verdadero", true)]
    [InlineData("Yes", false)]
    public void Boolean_cells_know_their_words(string cell, bool expected) =>
        Assert.Equal(expected, Parse([("key-k", "r"), ("bool-b", cell)])["r"]["b"]);

    /// <summary>
    /// In the first row int-n is skipped for its prefix and name for being empty, which leaves
    /// "Bob". The second row has no plain cell, so its key is the empty string and the row is still
    /// kept.
    /// </summary>
    [Fact]
    public void Without_a_key_column_the_first_non_empty_plain_cell_is_the_key()
    {
        var rows = Parse([("int-n", "1"), ("name", ""), ("who", "Bob"), ("other", "Ann")], [("int-n", "5"), ("float-f", "1")]);

        Assert.Equal(["Bob", ""], rows.Keys);
        Assert.Equal(5, rows[""]["n"]);
    }

    [Fact]
    public void A_later_row_with_the_same_key_replaces_the_earlier() =>
        Assert.Equal(2, Parse([("key-k", "r"), ("int-n", "1")], [("key-k", "r"), ("int-n", "2")])["r"]["n"]);

    /// <summary>
    /// The two empty lists differ: a text list has no items and its property is dropped, while a
    /// float list holds one not-a-number item and prints as [null].
    /// </summary>
    [Fact]
    public void Cells_print_with_dollars_replaced_empty_lists_left_out_and_not_a_number_as_null()
    {
        feeds.Sheet("book", 1, [("key-k", "r"), ("list-l", ""), ("listfloat-f", ""), ("float-x", "none"), ("price", "$5")]);

        Assert.Equal("""{"r":{"k":"r","f":[null],"x":null,"price":"_5"}}""",
            ParseSheetToString(feeds.Source, "book", 1, TimeZoneInfo.Utc));
    }

    /// <summary>
    /// Day 25 can't be a month, so the value proves the day-first order. The time part is required,
    /// and a date alone throws.
    /// </summary>
    [Fact]
    public void Dates_are_day_first_local_times_turned_into_utc_seconds()
    {
        Assert.Equal(1608921000, Parse([("key-k", "r"), ("date-at", "25/12/2020 18:30:00")])["r"]["at"]);
        Assert.Throws<FormatException>(() => Parse([("key-k", "r"), ("date-at", "25/12/2020")]));
    }

    /// <summary>
    /// Json.NET by default turns ISO-looking strings into dates when reading, which would change
    /// the printed text. "1.50" must likewise keep its final zero and its quotes.
    /// </summary>
    [Fact]
    public void Cells_that_look_like_dates_or_numbers_keep_their_text() =>
        Assert.Equal("""{"r":{"k":"r","at":"2020-12-25T18:30:00","n":"1.50"}}""",
            ParseSheetToString(feeds.Sheet("book", 1, [("key-k", "r"), ("at", "2020-12-25T18:30:00"), ("n", "1.50")]).Source, "book", 1));

    /// <summary>
    /// Covers an object lacking the property, an array that merely contains one, and a bare number.
    /// All are valid JSON, so the shape itself must be checked.
    /// </summary>
    [Theory]
    [InlineData("""{"nofeed":1}""")]
    [InlineData("""[{"feed":{}}]""")]
    [InlineData("42")]
    public void An_answer_without_a_feed_object_is_malformed(string answer)
    {
        feeds.Write("book", 2, answer);
        Assert.Throws<FormatException>(() => ParseSheetToObject(feeds.Source, "book", 2));
    }

    [Fact]
    public void An_empty_feed_gives_an_empty_map()
    {
        feeds.Write("book", 1, """{"feed":{"entry":[]}}""");
        Assert.Equal("{}", ParseSheetToString(feeds.Source, "book", 1));
    }

    /// <summary>
    /// The cell names a book and a sheet number, "other,3", and its value becomes that sheet's
    /// whole parsed map, nested in the row.
    /// </summary>
    [Fact]
    public void Calc_columns_read_the_sheet_they_name()
    {
        feeds.Sheet("other", 3, [("key-id", "x"), ("int-v", "9")]);
        var rows = Parse([("key-id", "a"), ("calc-sub", "other,3")]);

        var sub = (Dictionary<string, Dictionary<string, object?>>)rows["a"]["sub"]!;
        Assert.Equal(9, sub["x"]["v"]);
    }

    /// <summary>
    /// Sheet 1 of "book" leads to sheet 2 of "loop" and back. This has to end in a catchable
    /// FormatException, because a stack overflow would end the test process.
    /// </summary>
    [Fact]
    public void Calc_columns_that_lead_in_a_circle_end_with_an_error()
    {
        feeds.Sheet("loop", 2, [("key-id", "b"), ("calc-back", "book,1")]);

        Assert.Throws<FormatException>(() => Parse([("key-id", "a"), ("calc-next", "loop,2")]));
    }

    /// <summary>
    /// The id is checked on both ways in: as a direct argument and when a calc cell names it. The
    /// error is an ArgumentException, unlike the FormatException for malformed feeds.
    /// </summary>
    [Theory]
    [InlineData("../book")]
    [InlineData("a/b")]
    [InlineData("")]
    public void Ids_that_could_leave_the_feed_folder_are_refused(string id)
    {
        feeds.Sheet("book", 1, [("key-id", "a")]);
        Assert.Throws<ArgumentException>(() => ParseSheetToObject(feeds.Source, id, 1));
        Assert.Throws<ArgumentException>(() => Parse([("key-id", "a"), ("calc-x", id + ",1")]));
    }
}
