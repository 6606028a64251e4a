/*
 * Passes the save section's calls on to the collection system; AfterLoad has to follow Load,
 * because pending grants are found from the restored levels.
 */
using Duskwold.Modules.Collections.Domain;

namespace Duskwold.Modules.Collections.Persistence;

public sealed class CollectionsPersistenceService(ICollectionSystem collectionSystem) : ICollectionsPersistenceService
{
    public CollectionsSaveModel Save() => collectionSystem.Save();

    public void Load(CollectionsSaveModel? saveModel) => collectionSystem.Load(saveModel);

    public void AfterLoad() => collectionSystem.GrantPendingCards();
}
