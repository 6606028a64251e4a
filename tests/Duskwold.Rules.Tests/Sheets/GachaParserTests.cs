/*
 * Checks how two sheets of a book become the JSON text of a chest definition. Sheet 2 supplies the
 * prize categories and sheet 1 the chests, grouped by their roulette name. The cases write feeds
 * into a temporary folder, parse them through its source and compare the exact text, so property
 * order and number format count too.
 */
using Duskwold.Rules.Gacha;
using static Duskwold.Rules.GachaParser.GachaParser;

namespace Duskwold.Rules.Tests.Sheets;

public class GachaParserTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each gets its own folder, deleted
    /// by Dispose.
    /// </summary>
    private readonly FeedFolder feeds = new();

    public void Dispose() => feeds.Dispose();

    /// <summary>
    /// The cells every chest row shares. The "x" in forcetotal is not a number, which the parser
    /// turns into 0.
    /// </summary>
    private static (string, string)[] Chest(string name, string forceTotalColumns, params (string, string)[] prizes) =>
        [("name", name), ("weight", "3"), ("forcetotal", "x"), ("forcetotalcolumns", forceTotalColumns), ("roulettename", "daily"), .. prizes];

    [Fact]
    public void Two_sheets_become_a_definition_the_chest_rolls_read()
    {
        feeds.Sheet("book", 2, [("category", "gold"), ("type", "RESOURCES"), ("json", "gold")], [("category", "gold"), ("type", "RESOURCES"), ("json", "$coin")]);
        feeds.Sheet("book", 1, Chest("first", "1,3",
            ("prize1", "gold"), ("qty1", "3"), ("forceqty1", "10-20"), ("hightlight1", "Yes"),
            ("prize2", "empty"), ("qty2", "1"), ("forceqty2", "1"), ("hightlight2", "No"),
            ("prize3", "gems"), ("qty3", "1"), ("forceqty3", "1"), ("hightlight3", "No")),
            Chest("second", "", ("prize1", "gold"), ("qty1", "1"), ("forceqty1", "1"), ("probability1", "half"), ("hightlight1", "yes")));

        var text = ParseExcelGachasStd(feeds.Source, "book", 42);

        // Prizes 2 and 3 are left out, as sheet 2 lists neither of their categories. Only the
        // exact "Yes" highlights, an absent probability becomes 1.0 and the unreadable "half"
        // becomes null. An empty column list gives [null], and "$" turns into "_".
        Assert.Equal("""
            {"categories":{"gold":[{"type":"RESOURCES","json":"gold"},{"type":"RESOURCES","json":"_coin"}]},"gachas":{"daily":[
            {"id":"first","weight":3,"force_total":0,"force_total_columns":[1,3],"prizes":[{"category":"gold","qty":3,"force_qty":"10-20","probability":1.0,"hightlight":true}]},
            {"id":"second","weight":3,"force_total":0,"force_total_columns":[null],"prizes":[{"category":"gold","qty":1,"force_qty":"1","probability":null,"hightlight":false}]}]}}
            """.ReplaceLineEndings(""), text);
        var controller = new GachaController();
        controller.SetDefinition(text);
        // The null written for "half" has to load as 0, not fail or fall back to 1.
        Assert.Equal(0.0, controller.gachas["daily"][1].prizes[0].probability);
    }

    [Fact]
    public void A_sheet_that_cannot_be_read_adds_nothing_while_a_row_missing_a_column_fails()
    {
        feeds.Sheet("book", 2, [("category", "gold"), ("type", "RESOURCES"), ("json", "gold")]);
        // Must run before sheet 1 is written below, as its absence is what leaves the gachas
        // empty.
        Assert.Equal("""{"categories":{"gold":[{"type":"RESOURCES","json":"gold"}]},"gachas":{}}""",
            ParseExcelToJsonString(feeds.Source, "book"));

        feeds.Sheet("book", 1, [("name", "no weight")]);
        Assert.Throws<FormatException>(() => ParseExcelToJsonString(feeds.Source, "book"));
    }
}
