namespace Duskwold.GameServer.Players;

/// <summary>Why premium currency moved, which also names the statistic it counts towards ("EARNED_gems"...).</summary>
public enum LedgerFlow
{
    Earned,
    Spent,
    Bought,
}
