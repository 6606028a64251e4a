namespace Duskwold.Modules.WitchCardOffers.Persistence;

/// <summary>The save document's part for the witch card offers; its members belong to that module.</summary>
public class WitchCardOffersSaveModel
{
}
