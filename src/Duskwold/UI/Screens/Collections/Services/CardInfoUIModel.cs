using Duskwold.Engine.Injection;
using Duskwold.Modules.Collections.Domain;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Collections.Services;

/// <summary>A card enlarged: its rarity and the rarity's banner.</summary>
public sealed class CardInfoUIModel(ICollectionCardModel card) : ICardInfoUIModel
{
    private ICardsUIModelsService? _cards;
    private Texts? _texts;

    public eCollectionCardRarity Rarity => card.StaticModel.Rarity;

    // a card names its rarity in the collections' own words; the picker and the chests use the heroes' rarity texts
    public string RarityName => _texts?.Get("UI_RARITY_" + Rarity.ToString().ToUpperInvariant(), "UI") ?? Rarity.ToString();

    public string RarityBannerIcon => _cards?.GetRarityBanner(Rarity) ?? "";

    [Inject]
    public void OnInject(ICardsUIModelsService cards, [Inject(Optional = true)] Texts? texts) => (_cards, _texts) = (cards, texts);
}
