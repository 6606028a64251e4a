namespace Duskwold.Modules.WitchCardOffers.Persistence;

/// <summary>How the save document reads and restores the witch card offers.</summary>
public interface IWitchCardOffersPersistenceService
{
    WitchCardOffersSaveModel Save();

    void Load(WitchCardOffersSaveModel? saveModel);
}
