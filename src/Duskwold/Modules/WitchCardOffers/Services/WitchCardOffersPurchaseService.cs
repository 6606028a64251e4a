using Duskwold.Engine.Injection;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.WitchCardOffers.Domain;

namespace Duskwold.Modules.WitchCardOffers.Services;

/// <summary>A row's stock is used up by the purchases of its in-game product, as the purchases remember them.</summary>
public sealed class WitchCardOffersPurchaseService : IWitchCardOffersPurchaseService
{
    [Inject] private IPurchaseService _purchases = null!;

    public int GetTimesPurchased(IWitchCardOfferStaticModel staticModel) =>
        _purchases.HasInGameBeenPurchasedBefore(staticModel.InGameId, out var times) ? times : 0;
}
