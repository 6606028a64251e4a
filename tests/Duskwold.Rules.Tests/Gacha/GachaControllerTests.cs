/*
 * Loads small gacha definitions and checks chest choice, prize rolls, forced totals, quantity
 * ranges and the refusal of bad input. Controller joins the shared Categories with each test's own
 * gachas and hands the whole text to SetDefinition. ScriptedRandom then answers the draws in the
 * order the code asks for them: the chest first, then probability, prize index and quantity for
 * each prize. A test that adds or drops a draw shifts all later answers. Launch also lowers the
 * quantities in the loaded definition, so two launches on one controller are not independent.
 */
using Newtonsoft.Json.Linq;
using Duskwold.Rules.Gacha;

namespace Duskwold.Rules.Tests.Gacha;

public class GachaControllerTests
{
    /// <summary>
    /// A fragment without outer braces, completed by Controller. "coins" has three prizes so that
    /// order shows, "one" has a single prize so that repeats are unavoidable, and "pick" holds a
    /// percent prize with a space after its first comma.
    /// </summary>
    private const string Categories = """
        "categories": {
          "coins": [{"type":"RESOURCES","json":"gold"},{"type":"RESOURCES","json":"gems"},{"type":"RESOURCES","json":"wood"}],
          "one": [{"type":"ITEMS","json":"sword"}],
          "pick": [{"type":"ITEMS","json":"%a, b,c"}]
        }
        """;

    private static GachaController Controller(string gachas, params int[] draws) =>
        Controller(gachas, new ScriptedRandom(draws));

    private static GachaController Controller(string gachas, IRandomSource random)
    {
        var controller = new GachaController(random);
        // The words after the closing brace make every test built here depend on the reader
        // stopping at the end of the first object.
        controller.SetDefinition("{" + Categories + ", \"gachas\": {" + gachas + "}} trailing text is ignored");
        return controller;
    }

    private static JArray Roll(GachaController controller, string name) => JArray.Parse(controller.Launch(name)!);

    [Theory]
    [InlineData(0, "first")]
    [InlineData(1, "second")]
    [InlineData(3, "second")]
    public void A_chest_is_drawn_by_its_weight(int draw, string chest)
    {
        // The weights add up to 4, the one range asked for: draw 0 falls to the first chest and
        // draws 1 to 3 to the second.
        var random = new ScriptedRandom(draw);
        var controller = Controller("""
            "g": [{"id":"first","weight":1,"prizes":[]},{"id":"second","weight":3,"prizes":[]}]
            """, random);

        Assert.Equal(chest, controller.GetRandomChest("g")!.id);
        Assert.Equal([4], random.Asked);
    }

    [Fact]
    public void A_chest_of_weight_zero_is_never_drawn()
    {
        // The weightless chest stands first, where a draw of 0 would land on it if the comparison
        // with the running weight were off by one.
        var controller = Controller("""
            "g": [{"id":"never","weight":0,"prizes":[]},{"id":"a","weight":5,"prizes":[]},{"id":"b","weight":5,"prizes":[]}]
            """, SharedRandomSource.Instance);

        var drawn = Enumerable.Range(0, 400).Select(_ => controller.GetRandomChest("g")!.id).ToList();

        Assert.DoesNotContain("never", drawn);
        // Equal weights give about 200 of 400, with a standard deviation of 10, so these bounds
        // lie 8 deviations out and a chance failure is negligible.
        Assert.InRange(drawn.Count(id => id == "a"), 120, 280);
    }

    [Fact]
    public void A_roll_prints_prizes_in_order_and_spends_the_column_for_good()
    {
        // chest, then per prize: probability, prize index, quantity
        var controller = Controller("""
            "g": [{"id":"c","weight":1,"prizes":[{"category":"coins","qty":3,"force_qty":"2-5","hightlight":true}]}]
            """, 0, 0, 0, 1, 0, 1, 3, 0, 2, 2);

        // A quantity is the minimum plus its draw, so in the range 2-5 the draws 1, 3 and 2 give
        // 3, 5 and 4.
        var text = controller.Launch("g");

        Assert.Equal("""[{"min":2,"max":5,"json":"gold","highlight":true,"value":3,"type":"RESOURCES"},""" +
                     """{"min":2,"max":5,"json":"gems","highlight":true,"value":5,"type":"RESOURCES"},""" +
                     """{"min":2,"max":5,"json":"wood","highlight":true,"value":4,"type":"RESOURCES"}]""", text);
        // Each prize given lowers qty, here from 3 to 0, so a second launch finds nothing to give.
        // An unknown gacha returns null, not an empty list.
        Assert.Equal(0, controller.gachas["g"][0].prizes[0].qty);
        Assert.Equal("[]", controller.Launch("g"));
        Assert.Null(controller.Launch("unknown"));
    }

    [Fact]
    public void A_missed_probability_ends_the_column_and_keeps_its_quantity()
    {
        // The column with qty 0 asks for no draw, so 9999 goes to the second column's probability.
        // Out of 10000 it misses 0.5, and no prize or quantity is drawn.
        var random = new ScriptedRandom(0, 9999);
        var controller = Controller("""
            "g": [{"weight":1,"prizes":[{"category":"coins","qty":0,"force_qty":"1"},{"category":"coins","qty":2,"force_qty":"1","probability":0.5}]}]
            """, random);

        Assert.Equal("[]", controller.Launch("g"));
        Assert.Equal(2, controller.gachas["g"][0].prizes[1].qty);
        Assert.Equal([1, 10000], random.Asked);
    }

    [Fact]
    public void Repeated_prizes_are_redrawn_and_a_repeat_taken_anyway_stays_out_of_the_forced_total()
    {
        // With one prize in the category the second pick must repeat it, and redrawing has to give
        // up for the launch to end.
        var controller = Controller("""
            "g": [{"weight":1,"force_total":10,"force_total_columns":[1],"prizes":[{"category":"one","qty":2,"force_qty":"1-9"}]}]
            """, Enumerable.Repeat(0, 40).ToArray());

        var prizes = Roll(controller, "g");

        Assert.Equal(2, prizes.Count);
        // Both quantities are drawn as 1. The first is raised to its ceiling of 9 and the repeat
        // keeps its 1.
        Assert.Equal([9, 1], prizes.Select(prize => (int)prize["value"]!));
    }

    /// <summary>
    /// The columns start at 3 + 4 = 7. For a total of 10, the first rises to its limit of 5 and the
    /// second takes the remaining 1; for 4, the first falls to 1 and the second gives up 1. A total
    /// of 0 forces nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 5)]
    [InlineData(4, 1, 3)]
    [InlineData(0, 3, 4)]
    public void A_forced_total_moves_the_named_columns_within_their_ranges(int total, int first, int second)
    {
        // chest 0; column 1: probability 0, prize 0, quantity 2 (1 + 2 = 3); column 2: probability 0, prize 1, quantity 2 (2 + 2 = 4)
        var controller = Controller($$"""
            "g": [{"weight":1,"force_total":{{total}},"force_total_columns":[1,2],"prizes":[
              {"category":"coins","qty":1,"force_qty":"1-5"},{"category":"coins","qty":1,"force_qty":"2-6"}]}]
            """, 0, 0, 0, 2, 0, 1, 2);

        var prizes = Roll(controller, "g");

        Assert.Equal([first, second], prizes.Select(prize => (int)prize["value"]!));
    }

    [Fact]
    public void A_column_named_twice_counts_twice_and_numbers_outside_the_chest_are_ignored()
    {
        var controller = Controller("""
            "g": [{"weight":1,"force_total":8,"force_total_columns":[1,1,7],"prizes":[{"category":"coins","qty":1,"force_qty":"1-9"}]}]
            """, 0, 0, 0, 2);

        // Draw 2 gives 3, counted twice as 6. The missing 2 is added to the column once, giving 5,
        // and column 7 does not exist.
        Assert.Equal(5, (int)Roll(controller, "g")[0]["value"]!);
    }

    [Theory]
    [InlineData("4", 4, 4)]
    [InlineData("2-5", 2, 5)]
    [InlineData("-3", 0, 3)]
    [InlineData("x", 0, 0)]
    public void Quantity_ranges_are_read_from_the_text(string range, int min, int max)
    {
        // ScriptedRandom rejects a draw outside the range asked for, so reaching max shows that
        // the upper end is included. A missing lower bound or unreadable text reads as 0.
        var column = new PrizeChest(new ScriptedRandom(max - min)) { force_qty = range };
        Assert.Equal((min, max), (column.GetMin(), column.GetMax()));
        Assert.Equal(max, column.GetFinalQuantity());
    }

    [Fact]
    public void A_percent_prize_gives_one_of_its_alternatives_untrimmed()
    {
        var controller = Controller("""
            "g": [{"weight":1,"prizes":[{"category":"pick","qty":1,"force_qty":"1"}]}]
            """, 0, 0, 0, 1);

        // The last draw, 1, picks the second alternative, which keeps the space after its comma.
        Assert.Equal(" b", (string)Roll(controller, "g")[0]["json"]!);
    }

    [Fact]
    public void Removing_by_json_text_compares_whole_texts()
    {
        var controller = Controller("\"g\": []");

        controller.RemoveJsonFromCategoriesPrizes("gems");
        // "a" is only one alternative inside "%a, b,c", not the whole text, so that prize stays.
        controller.RemoveJsonFromCategoriesPrizes("a");

        Assert.Equal(["gold", "wood"], controller.categories["coins"].prizes.Select(prize => prize.json));
        Assert.Single(controller.categories["pick"].prizes);
    }

    [Fact]
    public void Definition_values_default_round_and_keep_earlier_gachas()
    {
        var controller = Controller("""
            "a": [{"weight":2.5,"force_total":3.5,"prizes":[{"category":"coins","qty":null,"force_qty":4,"probability":null,"hightlight":null},{}]}]
            """);
        controller.SetDefinition("""{"categories":{},"gachas":{"b":[{"prizes":[]}]}}""");

        var chest = controller.gachas["a"][0];
        // Halves round to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        Assert.Equal((2, 4), (chest.weight, chest.force_total));
        var (given, empty) = (chest.prizes[0], chest.prizes[1]);
        Assert.Equal((0, "4", 0.0, false), (given.qty, given.force_qty, given.probability, given.highlight));
        // A probability left out means 1, whereas an explicit null, as in the first prize, means
        // 0.
        Assert.Equal((null, 1.0), (empty.category, empty.probability));
        Assert.True(controller.gachas.ContainsKey("b"));
        Assert.True(controller.categories.ContainsKey("coins"));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""{"gachas":{}}""")]
    [InlineData("""{"categories":{},"gachas":{"g":[{"weight":1}]}}""")]
    [InlineData("""{"categories":{"c":[3]},"gachas":{}}""")]
    [InlineData("""{"categories":{},"gachas":{"g":[{"weight":2000000000,"prizes":[]},{"weight":2000000000,"prizes":[]}]}}""")]
    public void A_malformed_definition_is_refused_before_anything_changes(string json)
    {
        // The cases include a chest without prizes, a category entry that is no object, and
        // weights adding up to 4,000,000,000, beyond the int maximum of 2,147,483,647. The
        // definition loaded here must survive each of them.
        var controller = Controller("\"g\": [{\"weight\":1,\"prizes\":[]}]");

        Assert.Throws<FormatException>(() => controller.SetDefinition(json));
        Assert.Equal(3, controller.categories.Count);
        Assert.NotNull(controller.GetRandomChest("g"));
    }
}
