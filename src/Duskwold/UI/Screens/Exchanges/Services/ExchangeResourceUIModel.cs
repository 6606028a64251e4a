/*
 * Describes one offer by asking the services behind ExchangeUIModelsService whenever a property is
 * read, with separate paths for a currency, a real card and the empty card slot.
 */
using Duskwold.Modules.Collections.Domain;

namespace Duskwold.UI.Screens.Exchanges.Services;

/// <summary>An offer; what the player holds of it and its art are read on every read.</summary>
public sealed class ExchangeResourceUIModel(string resourceId, int amount, bool isCard, ExchangeUIModelsService service) : IExchangeResourceUIModel
{
    public const string NoCardSprite = "no_card";

    public string ResourceID => resourceId;

    public int Amount => amount;

    public bool IsCard => isCard;

    public bool IsAffordable => !isCard
        ? service.Currencies.CanAfford(resourceId, amount)
        : resourceId == IExchangeResourceUIModel.NO_CARD_ID || Card() is { HasDuplicatedCards: true };

    /// <summary>
    /// Fractions are dropped, so a balance of 9.8 reads as 9; a card that is not found counts as 0.
    /// </summary>
    public int Held => !isCard ? (int)Math.Floor(service.Currencies.Get(resourceId)) : Card()?.Amount ?? 0;

    public string Icon => !isCard
        ? service.CurrencyIcons.GetCurrencyIcon(resourceId, big: true, outline: false)
        : resourceId == IExchangeResourceUIModel.NO_CARD_ID ? NoCardSprite : service.CollectionModels.GetCardSprite(resourceId) ?? NoCardSprite;

    public string RibbonIcon => isCard && Card() is { } card ? service.Cards.GetRarityRibbon(card.StaticModel.Rarity) : "";

    /// <summary>
    /// Scans the collections on each call and takes the first card with this id. An unknown id
    /// gives null, which makes the offer unaffordable.
    /// </summary>
    private ICollectionCardModel? Card() =>
        resourceId == IExchangeResourceUIModel.NO_CARD_ID ? null : service.Collections.Collections.SelectMany(c => c.Model.Cards).FirstOrDefault(c => c.StaticModel.Id == resourceId);
}
