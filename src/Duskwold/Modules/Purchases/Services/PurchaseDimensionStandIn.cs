using Duskwold.Framework.Shared;
using Duskwold.Modules.Purchases.Domain;

namespace Duskwold.Modules.Purchases.Services;

/// <summary>Holds the card-dimension port until the chests are built: every purchase is sent with dimension 0.</summary>
public sealed class PurchaseDimensionStandIn() : StandIn("the chests module"), IPurchaseDimensionService
{
    public int GetPurchaseDimension(string id)
    {
        Announce();
        return 0;
    }
}
