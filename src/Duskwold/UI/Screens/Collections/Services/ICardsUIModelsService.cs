using Duskwold.Modules.Collections.Domain;

namespace Duskwold.UI.Screens.Collections.Services;

/// <summary>How card rarities read and look on the screens, and what the card picker of a trade lists.</summary>
public interface ICardsUIModelsService
{
    /// <summary>Later, once the friend's inventory is known: the player's cards to offer, or the friend's to ask for;
    /// a failed fetch reaches only <paramref name="onError"/>.</summary>
    void GetPopupModel(bool isOwnCards, string friendId, Action<ISelectCardPopupUIModel> onComplete, Action<int> onError);

    ISelectCardPopupUIModel GetLoadingPopupModel(bool isOwnCards);

    /// <summary>The text of "UI_RARITY_HERO_" + the upper-case rarity name in the sheet "UI".</summary>
    string GetRarityLocalized(eCollectionCardRarity rarity);

    /// <summary>"tab_collections_title_ribbon_" + the lower-case rarity name.</summary>
    string GetRarityRibbon(eCollectionCardRarity rarity);

    /// <summary>The banner of a card's rarity on its info popup.</summary>
    string GetRarityBanner(eCollectionCardRarity rarity);

    /// <summary>The icon a collection's card reward shows (the same for every collection).</summary>
    string GetCollectionCardRewardIcon(string collectionId);
}
