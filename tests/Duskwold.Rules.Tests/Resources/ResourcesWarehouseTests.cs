/*
 * Covers the resource stock and the pricing of resources in the premium one. Set, Get, Spend and
 * Store work on amounts by id, while InitWithArray and Init load definitions and set each loaded
 * id to its initial amount. Prices come from a table of thresholds and a parallel table of values,
 * read either in steps or along straight lines. Pricing falls back to 0 when a table or definition
 * is missing, whereas malformed JSON raises a FormatException.
 */
using Duskwold.Rules.Resources;

namespace Duskwold.Rules.Tests.Resources;

public class ResourcesWarehouseTests
{
    /// <summary>
    /// Spending exactly what is held is allowed. One more, or a negative amount, returns false and
    /// leaves the stock alone.
    /// </summary>
    [Theory]
    [InlineData(30, true, 70)]
    [InlineData(100, true, 0)]
    [InlineData(101, false, 100)]
    [InlineData(-1, false, 100)]
    public void Spend_takes_only_what_is_held(int amount, bool taken, int left)
    {
        var warehouse = new ResourcesWarehouse();
        warehouse.Set("wood", 100);

        Assert.Equal(taken, warehouse.Spend("wood", amount));
        Assert.Equal(left, warehouse.Get("wood"));
    }

    [Fact]
    public void Spending_nothing_of_an_unknown_id_makes_an_entry_and_store_refuses_negative_amounts()
    {
        var warehouse = new ResourcesWarehouse();

        // Spending 0 succeeds and leaves an entry behind, so a call that changes no amount can
        // still add a key to resources.
        Assert.True(warehouse.Spend("stone", 0));
        Assert.True(warehouse.resources.ContainsKey("stone"));
        Assert.False(warehouse.Store("stone", -5));
        Assert.True(warehouse.Store("stone", 7));
        Assert.Equal(7, warehouse.Get("stone"));
        Assert.Equal(0, warehouse.Get("never-seen"));
    }

    [Fact]
    public void Loading_again_resets_only_the_loaded_ids_to_their_initial_amounts()
    {
        var warehouse = new ResourcesWarehouse();
        ResourceStaticModel[] rows = [new() { id = "wood", initial = 100 }, new() { id = "gems", initial = 5, premium = true }];
        warehouse.InitWithArray(rows);
        Assert.Equal("gems", warehouse.GetPremiumId());
        Assert.Equal(5, warehouse.GetPremium());

        warehouse.Set("wood", 3);
        warehouse.Set("stone", 7);
        // Wood goes back from 3 to 100, while "stone" is in none of the rows and keeps its 7.
        warehouse.InitWithArray(rows);

        Assert.Equal(100, warehouse.Get("wood"));
        Assert.Equal(7, warehouse.Get("stone"));
    }

    [Fact]
    public void Without_a_premium_definition_the_premium_id_is_empty()
    {
        var warehouse = new ResourcesWarehouse();
        warehouse.InitWithArray([new ResourceStaticModel { id = "wood" }]);

        Assert.Equal("", warehouse.GetPremiumId());
        Assert.Equal(0, warehouse.GetPremium());
    }

    /// <summary>
    /// 999 still pays the price of the 100 step, and beyond the last threshold the last price
    /// holds.
    /// </summary>
    [Theory]
    [InlineData(50, 1)]
    [InlineData(100, 5)]
    [InlineData(999, 5)]
    [InlineData(1000, 20)]
    [InlineData(5000, 20)]
    public void Stepped_prices_take_the_largest_threshold_not_above_the_amount(int amount, int price) =>
        Assert.Equal(price, new ResourcesWarehouse().ValueByRange(amount, [0, 100, 1000], [1, 5, 20]));

    [Theory]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    public void Stepped_prices_below_the_first_threshold_are_free(int amount, int price) =>
        Assert.Equal(price, new ResourcesWarehouse().ValueByRange(amount, [100, 1000], [1, 5]));

    /// <summary>
    /// Below the first threshold the line starts at the origin: 30 of 60 gives 0.5, rounded up to
    /// 1. Between points, 1000 gives 1 + 9 * 940 / 3540 = 3.39, so 4. Past the last point the last
    /// slope goes on: 7140 gives 10 + 9 = 19, and 10800 in the longer table gives 15 + 5 = 20.
    /// </summary>
    [Theory]
    [InlineData(new[] { 60, 3600 }, new[] { 1, 10 }, 0, 0)]
    [InlineData(new[] { 60, 3600 }, new[] { 1, 10 }, 30, 1)]
    [InlineData(new[] { 60, 3600 }, new[] { 1, 10 }, 60, 1)]
    [InlineData(new[] { 60, 3600 }, new[] { 1, 10 }, 1000, 4)]
    [InlineData(new[] { 60, 3600 }, new[] { 1, 10 }, 1830, 6)]
    [InlineData(new[] { 60, 3600 }, new[] { 1, 10 }, 3600, 10)]
    [InlineData(new[] { 60, 3600 }, new[] { 1, 10 }, 7140, 19)]
    [InlineData(new[] { 60, 3600, 7200 }, new[] { 1, 10, 15 }, 5400, 13)]
    [InlineData(new[] { 60, 3600, 7200 }, new[] { 1, 10, 15 }, 7200, 15)]
    [InlineData(new[] { 60, 3600, 7200 }, new[] { 1, 10, 15 }, 10800, 20)]
    public void Interpolated_prices_run_in_straight_lines_and_round_up(int[] ranges, int[] values, int amount, int price) =>
        Assert.Equal(price, new ResourcesWarehouse().InterpolatedValueByRange(amount, ranges, values));

    [Fact]
    public void Absent_tables_a_short_price_table_and_a_single_point_do_not_fail()
    {
        var warehouse = new ResourcesWarehouse();

        Assert.Equal(0, warehouse.ValueByRange(10, null, [1]));
        Assert.Equal(0, warehouse.InterpolatedValueByRange(10, [5], null));
        // 500 reaches the second threshold, which has no price in the shorter table, so the result
        // is 0.
        Assert.Equal(0, warehouse.ValueByRange(500, [0, 100], [3]));
        // One point gives no slope to extend, so its value is the price.
        Assert.Equal(7, warehouse.InterpolatedValueByRange(50, [10], [7]));
    }

    [Fact]
    public void Conversion_prices_none_negative_amounts_and_undefined_resources_at_zero()
    {
        var warehouse = new ResourcesWarehouse();
        warehouse.InitWithArray([new ResourceStaticModel { id = "wood", premium_conversion_range = [0], premium_conversion_value = [9] }]);

        // The 9 is the price of the whole amount, not of each unit.
        Assert.Equal(9, warehouse.CalculateConversionToPremium("wood", 5));
        Assert.Equal(0, warehouse.CalculateConversionToPremium("wood", -5));
        Assert.Equal(0, warehouse.CalculateConversionToPremium("none", 5));
        Assert.Equal(0, warehouse.CalculateConversionToPremium("marble", 5));
    }

    [Fact]
    public void Init_reads_rows_by_field_name_and_refuses_malformed_text()
    {
        var warehouse = new ResourcesWarehouse();
        warehouse.Init("""[{"id":"gems","premium":true,"initial":4,"premium_conversion_range":[1],"extra":"ignored"}]""");
        Assert.Equal(4, warehouse.GetPremium());

        // An empty array is valid and removes nothing, so "gems" stays defined.
        warehouse.Init("[]");
        Assert.Single(warehouse.definitions);
        Assert.Throws<FormatException>(() => warehouse.Init("{\"id\":\"wood\"}"));
        Assert.Throws<FormatException>(() => warehouse.Init("[{"));
        // Rows take effect as they are read: "wood" before the bad entry is loaded with its 1, and
        // "stone" after it is never reached. A caller that catches the exception therefore holds a
        // partly loaded warehouse.
        Assert.Throws<FormatException>(() => warehouse.Init("""[{"id":"wood","initial":1}, 3, {"id":"stone"}]"""));
        Assert.Equal(1, warehouse.Get("wood"));
        Assert.Null(warehouse.GetDefinition("stone"));
    }
}
