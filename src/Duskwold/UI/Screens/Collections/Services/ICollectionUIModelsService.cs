namespace Duskwold.UI.Screens.Collections.Services;

/// <summary>The collection screens' read-only models, and the cards' "new" marks.</summary>
public interface ICollectionUIModelsService
{
    IEnumerable<ICollectionListItemUIModel> GetCollectionListItemModels();

    ICollectionUIModel? GetCollectionModel(string collectionId);

    ICollectionCardUIModel? GetCardModel(string cardId);

    ICardInfoUIModel? GetCardInfoUIModel(string cardId);

    /// <summary>The catalogue name of the card's picture; null for an id that is no card.</summary>
    string? GetCardSprite(string cardId);

    string? GetCollectionBannerSprite(string collectionId);

    /// <summary>What opens a locked collection: empty when nothing is pending, null for an id that is no collection.</summary>
    string? GetCollectionRequirementText(string collectionId);

    void SetCardAsSeen(string cardId);

    /// <summary>The card is held and was won since the player last looked at it.</summary>
    bool IsCardNew(string cardId);

    /// <summary>The collection is unlocked and holds a card won since the player last looked at it.</summary>
    bool HasNewCards(string collectionId);

    /// <summary>The collection is unlocked and can be claimed now.</summary>
    bool CanUpgradeCollection(string collectionId);
}
