using Duskwold.Framework.Shared;

namespace Duskwold.UI.Screens.Collections.Services;

/// <summary>How card rarities read and look on the screens.</summary>
public interface ICardsUIModelsService
{
    /// <summary>The text of "UI_RARITY_" + the upper-case rarity name in the sheet "UI".</summary>
    string GetRarityLocalized(eCollectionCardRarity rarity);

    /// <summary>"tab_collections_title_ribbon_" + the lower-case rarity name.</summary>
    string GetRarityRibbon(eCollectionCardRarity rarity);

    /// <summary>The banner of a card's rarity on its info popup.</summary>
    string GetRarityBanner(eCollectionCardRarity rarity);

    /// <summary>The icon a collection's card reward shows (the same for every collection).</summary>
    string GetCollectionCardRewardIcon(string collectionId);
}
