namespace Duskwold.Rules.Sales;

/// <summary>What every sale row has: how many seconds from the player's first session it stays open.</summary>
public abstract class TimedSaleStaticModel
{
    public long duration;
}
