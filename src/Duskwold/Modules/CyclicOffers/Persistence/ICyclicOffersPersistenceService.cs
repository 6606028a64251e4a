namespace Duskwold.Modules.CyclicOffers.Persistence;

/// <summary>How the save document reads and restores the cyclic offers.</summary>
public interface ICyclicOffersPersistenceService
{
    CyclicOffersSystemSaveModel Save();

    void Load(CyclicOffersSystemSaveModel? saveModel);
}
