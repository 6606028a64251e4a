/*
 * Passes the save and load calls straight to the offers service, which owns the turns; it keeps no
 * copy itself.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.CyclicOffers.Domain;

namespace Duskwold.Modules.CyclicOffers.Persistence;

public sealed class CyclicOffersPersistenceService : ICyclicOffersPersistenceService
{
    [Inject] private ICyclicOffersService _offers = null!;

    public CyclicOffersSystemSaveModel Save() => _offers.Save();

    public void Load(CyclicOffersSystemSaveModel? saveModel) => _offers.Load(saveModel);
}
