using Duskwold.GameServer.Buildings;
using Duskwold.Rules.Resources;

namespace Duskwold.GameServer.Content;

/// <summary>
/// Premium prices of amounts and of time, by the shared resource rules over the bundle's "resources" rows (the
/// "time" row prices seconds). Paid in "gems" on both sides, although other rows are premium too.
/// </summary>
public sealed class PremiumPrices
{
    private readonly ResourcesWarehouse _rules = new PinnedPremiumWarehouse(GameData.PremiumCurrency);

    public PremiumPrices(GameData data) => _rules.InitWithArray(BuildingRuleData.FromTables(data.Bundle.Tables).Resources);

    public bool IsDefined(string resource) => _rules.GetDefinition(resource) is not null;

    public int Of(string resource, int amount) => _rules.CalculateConversionToPremium(resource, amount);

    public int OfSeconds(long seconds) => Of(ResourcesWarehouse.TimeResource, (int)Math.Clamp(seconds, 0, int.MaxValue));
}
