using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.UI.Screens.Currency.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Collections.Services;

public sealed class CardsUIModelsService : ICardsUIModelsService
{
    public const string RibbonPrefix = "tab_collections_title_ribbon_";
    public const string BannerPrefix = "banner_collections_rarity_";

    [Inject] private ICurrencyUIModelsService _currencies = null!;
    [Inject(Optional = true)] private Texts? _texts = null;

    public string GetRarityLocalized(eCollectionCardRarity rarity) => _texts?.Get("UI_RARITY_" + rarity.ToString().ToUpperInvariant(), "UI") ?? rarity.ToString();

    public string GetRarityRibbon(eCollectionCardRarity rarity) => RibbonPrefix + rarity.ToString().ToLowerInvariant();

    public string GetRarityBanner(eCollectionCardRarity rarity) => BannerPrefix + rarity.ToString().ToLowerInvariant();

    public string GetCollectionCardRewardIcon(string collectionId) => _currencies.GetCurrencyIcon("wood", big: false, outline: false);
}
