namespace Duskwold.Rules.Sales;

/// <summary>When a sale is open and what an incremental sale costs, for the server and anyone who shows sales.</summary>
public static class SaleRules
{
    /// <summary>
    /// The end of a sale's window, which runs <paramref name="duration"/> seconds from the player's first session,
    /// or null when <paramref name="now"/> is at or past it.
    /// </summary>
    public static long? OpenUntil(long firstSession, long duration, long now) => firstSession + duration is var end && now < end ? end : null;

    /// <summary>The base price times the multiplier once per earlier purchase; throws on overflow rather than wrap.</summary>
    public static long IncrementalPrice(int basePrice, int multiplier, int timesPurchased)
    {
        long price = basePrice;
        for (var i = 0; i < timesPurchased; i++)
            price = checked(price * multiplier);
        return price;
    }
}
