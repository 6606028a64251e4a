/*
 * Checks the lookups on single product rows, built in memory without a server.
 */
using Duskwold.Server.Model;

namespace Duskwold.Tests.Entities;

/// <summary>What the store and in-game product rows answer about the resources they grant.</summary>
public class StoreRowsTests
{
    /// <summary>
    /// The count is the position of the last slot not marked "-", so gaps before it are included:
    /// "gems", "-", "wood" gives 3, not 2.
    /// </summary>
    [Theory]
    [InlineData("gems", "-", "-", 1)]
    [InlineData("gems", "-", "wood", 3)]
    [InlineData("-", "-", "-", 0)]
    [InlineData("gems", "", "-", 2)]
    public void A_store_product_counts_its_resources_up_to_the_last_slot_not_marked_empty(string first, string second, string third, int expected)
    {
        var row = new InAppStaticModel { resource1 = first, amount1 = 10, resource2 = second, amount2 = 20, resource3 = third, amount3 = 30 };
        Assert.Equal(expected, row.GetResourcesCount());
        Assert.Equal((second, 20), (row.GetResourceType(1), row.GetResourceAmount(1)));
        // Slots are numbered from 0, so 3 is past the end and -1 before the start. Both give an
        // empty answer instead of throwing.
        Assert.Equal(((string?)null, 0), (row.GetResourceType(3), row.GetResourceAmount(-1)));
    }

    /// <summary>
    /// Names and amounts are matched by position. "gems" stands twice, and the first amount, 50, is
    /// returned, not 70 or the sum; an absent resource gives 0.
    /// </summary>
    [Theory]
    [InlineData("gems", 50)]
    [InlineData("wood", 10)]
    [InlineData("stone", 0)]
    public void An_in_game_product_gives_the_base_amount_of_the_first_entry_of_a_resource(string resource, int expected)
    {
        var row = new InGameStaticModel { resultResources = ["gems", "wood", "gems"], amountResults = [50, 10, 70] };
        Assert.Equal(expected, row.GetResultResourceBaseAmount(resource));
    }
}
