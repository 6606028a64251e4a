namespace Duskwold.Modules.CyclicOffers.Persistence;

/// <summary>The save document's part for the cyclic offers; its members belong to that module.</summary>
public class CyclicOffersSystemSaveModel
{
}
