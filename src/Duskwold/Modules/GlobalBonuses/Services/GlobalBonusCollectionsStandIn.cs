using Duskwold.Framework.Shared;
using Duskwold.Modules.GlobalBonuses.Domain;

namespace Duskwold.Modules.GlobalBonuses.Services;

/// <summary>Holds the place of the card collections: there is none, so a collection's bonus gets no controller.</summary>
public sealed class GlobalBonusCollectionsStandIn() : StandIn("the card-collections module"), IGlobalBonusCollections
{
    public bool HasCollection(string collectionId)
    {
        Announce();
        return false;
    }

    public int GetCollectionLevel(string collectionId) => 0;
}
