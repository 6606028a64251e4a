/*
 * Checks when a repeating-session sale counts as open and how a price climbs with repeated
 * purchases, using plain numbers and no shared state.
 */
using Duskwold.Rules.Sales;

namespace Duskwold.Rules.Tests.Sales;

public class SaleRulesTests
{
    /// <summary>
    /// With start 1000 and length 60 the end is exclusive: 1059 still answers 1060, while 1060
    /// itself answers null.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000L + 60)]
    [InlineData(1059, 1000L + 60)]
    [InlineData(1060, null)]
    [InlineData(5000, null)]
    public void A_sale_is_open_from_the_first_session_until_just_before_its_end(long now, long? end) =>
        Assert.Equal(end, SaleRules.OpenUntil(1000, 60, now));

    /// <summary>
    /// The multiplier is raised to the purchase count: 10 * 2 * 2 * 2 = 80.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 0, 10)]
    [InlineData(10, 2, 3, 80)]
    [InlineData(7, 1, 5, 7)]
    public void An_incremental_price_grows_by_the_multiplier_per_purchase(int basePrice, int multiplier, int times, long price) =>
        Assert.Equal(price, SaleRules.IncrementalPrice(basePrice, multiplier, times));

    [Fact]
    public void A_price_beyond_64_bits_throws_rather_than_wraps() =>
        Assert.Throws<OverflowException>(() => SaleRules.IncrementalPrice(int.MaxValue, int.MaxValue, 3));
}
