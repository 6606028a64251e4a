using Duskwold.Framework.Shared;
using Duskwold.Modules.Purchases.Domain;

namespace Duskwold.Modules.Purchases.Services;

/// <summary>Holds the daily-production port until the daily generators are built: packs keep their own amounts.</summary>
public sealed class PurchaseDailyResourcesStandIn() : StandIn("the daily generators"), IPurchaseDailyResourcesService
{
    public double GetDailyAmount(string resource)
    {
        Announce();
        return 0;
    }
}
