using Duskwold.Modules.Collections.Domain;

namespace Duskwold.Modules.Collections.UseCases;

/// <summary>The game's port of the card collections.</summary>
public sealed class CollectionGameUseCases(ICollectionSystem collectionSystem) : ICollectionGameService
{
    public void Initialize() => collectionSystem.Initialize();

    public void Dispose() => collectionSystem.Dispose();
}
