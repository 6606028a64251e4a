/*
 * Answers level queries for global bonuses from the collection system, giving 0 before
 * initialisation or for an unknown id.
 */
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.GlobalBonuses.Domain;

namespace Duskwold.Modules.Collections.Services;

/// <summary>The collections' levels as the global bonuses they own read them.</summary>
public sealed class GlobalBonusCollections(ICollectionSystem collectionSystem) : IGlobalBonusCollections
{
    public bool HasCollection(string collectionId) => collectionSystem.IsInitialized && collectionSystem.CollectionIds.Contains(collectionId);

    /// <summary>
    /// HasCollection is asked first, because GetCollection would log an error for an unknown id.
    /// </summary>
    public int GetCollectionLevel(string collectionId) =>
        HasCollection(collectionId) ? collectionSystem.GetCollection(collectionId)?.Model.Level ?? 0 : 0;
}
