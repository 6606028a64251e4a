using Duskwold.Modules.DailyGenerators.Domain;
using Duskwold.Modules.Purchases.Domain;

namespace Duskwold.Modules.Purchases.Services;

/// <summary>The kingdom's daily income that packs marked "… DAILY x…" scale with: what the daily generators pay a day.</summary>
public sealed class PurchaseDailyResources(IDailyGeneratorsSystem generators) : IPurchaseDailyResourcesService
{
    public double GetDailyAmount(string resource) => generators.GetGeneratedAmount(resource);
}
