using Duskwold.Modules.Collections.Persistence;

namespace Duskwold.Modules.Collections.Domain;

/// <summary>
/// The card collections over the player's server items. Every query first reads the card amounts from the items
/// again; lists follow the configuration's order.
/// </summary>
public interface ICollectionSystem
{
    bool IsInitialized { get; }

    IReadOnlyList<string> CollectionIds { get; }

    IReadOnlyList<ICollectionController> Collections { get; }

    int CompletedCollectionsCount { get; }

    void Initialize();

    void Dispose();

    ICollectionController? GetCollection(string collectionId);

    ICollectionCardModel? GetCard(string cardId);

    IEnumerable<ICollectionCardModel> GetOwnedCards();

    IEnumerable<ICollectionCardModel> GetDuplicatedCards();

    IEnumerable<ICollectionCardModel> GetOwnedCardsForCollection(string collectionId);

    /// <summary>Asks the server again for the card rewards of levels whose grant it has not settled (after a load).</summary>
    void GrantPendingCards();

    CollectionsSaveModel Save();

    void Load(CollectionsSaveModel? saveModel);
}
