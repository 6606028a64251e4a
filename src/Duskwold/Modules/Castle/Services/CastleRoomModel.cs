/*
 * Keeps a room's current tier against its fixed tier table, from which built, maxed and the next
 * price are derived.
 */
using Duskwold.Modules.Castle.Domain;

namespace Duskwold.Modules.Castle.Services;

public sealed class CastleRoomModel(ICastleRoomStaticModel staticModel) : ICastleRoomModel
{
    public int Tier { get; set; } = staticModel.InitialTier;

    public bool IsBuilt => Tier > 0;

    public bool IsMaxed => Tier >= StaticModel.Tiers.Count;

    public ICastleRoomStaticModel StaticModel { get; } = staticModel;

    /// <summary>The price of the next step, summed per currency; empty when maxed.</summary>
    public Dictionary<string, double> NextTierCosts => IsMaxed ? new Dictionary<string, double>() : GetBuildCosts(Tier + 1);

    /// <summary>
    /// Tiers count from 1 while rows count from 0, so tier 1 reads row 0; tier 0 or one past the
    /// last row throws.
    /// </summary>
    public Dictionary<string, double> GetBuildCosts(int tier)
    {
        var costs = new Dictionary<string, double>();
        foreach (var (currency, amount) in StaticModel.Tiers[tier - 1].BuildCosts)
        {
            // A currency listed twice adds up: 100 and 50 give 150.
            costs[currency] = costs.GetValueOrDefault(currency) + amount;
        }
        return costs;
    }
}
