/*
 * Passes the save's calls straight to the offers service, which holds the state; a null model is
 * passed on too and changes nothing there.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.WitchCardOffers.Domain;

namespace Duskwold.Modules.WitchCardOffers.Persistence;

public sealed class WitchCardOffersPersistenceService : IWitchCardOffersPersistenceService
{
    [Inject] private IWitchCardOffersService _offers = null!;

    public WitchCardOffersSaveModel Save() => _offers.Save();

    public void Load(WitchCardOffersSaveModel? saveModel) => _offers.Load(saveModel);
}
