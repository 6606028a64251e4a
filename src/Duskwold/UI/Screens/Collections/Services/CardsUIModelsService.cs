/*
 * Builds the content of the trade's card picker and names the art and texts of card rarities.
 * GetPopupModel fetches the friend's inventory, then GetOwnCategories or GetFriendCategories picks
 * the cards, and both finish in Categories, which sorts them and drops empty groups. Each listed
 * card is handed this service, so it can ask for its ribbon when it is read.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.UI.Screens.Currency.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Collections.Services;

/// <summary>
/// Card rarities' art and texts, and the card picker's content: a trade always pairs one of the player's duplicates
/// that the friend does not hold at all with one of the friend's duplicates that the player does not hold, both from
/// unlocked collections, each side ordered by collection and card order.
/// </summary>
public sealed class CardsUIModelsService : ICardsUIModelsService
{
    public const string RibbonPrefix = "tab_collections_title_ribbon_";
    public const string BannerPrefix = "tab_collections_card_rank_";

    [Inject] private ICurrencyUIModelsService _currencies = null!;
    [Inject] private Texts? _texts = null;
    [Inject] private ICollectionSystem _collections = null!;
    [Inject] private ICollectionUIModelsService _collectionModels = null!;
    [Inject] private IExchangeService _exchanges = null!;

    /// <summary>
    /// Both sides need the friend's inventory: it tells which of the player's cards the friend
    /// lacks as well as which cards the friend can spare. The model is built inside the success
    /// callback, from the player's collections as they stand at that moment.
    /// </summary>
    public void GetPopupModel(bool isOwnCards, string friendId, Action<ISelectCardPopupUIModel> onComplete, Action<int> onError) =>
        _exchanges.GetFriendInventory(friendId,
            inventory => onComplete(new SelectCardPopupUIModel(isOwnCards, isOwnCards ? GetOwnCategories(inventory) : GetFriendCategories(inventory))),
            onError);

    public ISelectCardPopupUIModel GetLoadingPopupModel(bool isOwnCards) => new LoadingSelectCardPopupUIModel(isOwnCards);

    private List<ICardCategoryUIModel> GetOwnCategories(IFriendInventoryModel friendInventory)
    {
        // Presence in the inventory counts as held, whatever the amount, and ids must match in
        // case.
        var taken = friendInventory.Items.Select(i => i.TemplateId).ToHashSet(StringComparer.Ordinal);
        return Categories(_collections.Collections.Where(c => c.IsUnlocked).Select(c => (c.Model.StaticModel,
            c.Model.Cards.Where(card => card.HasDuplicatedCards && !taken.Contains(card.StaticModel.Id)).Select(card => Card(card.StaticModel, card.Amount)))));
    }

    /// <summary>A friend's item that is no card of any collection is never asked for (the collections log it).</summary>
    private List<ICardCategoryUIModel> GetFriendCategories(IFriendInventoryModel friendInventory)
    {
        // An amount of 2 leaves one to spare, 1 does not. An id that is no card gets a null
        // collection, which the next filter drops along with the locked ones.
        var groups = friendInventory.Items.Where(i => i.Amount > 1)
            .Select(i => (Item: i, Collection: _collections.GetCard(i.TemplateId) is { } card ? _collections.GetCollection(card.StaticModel.Collection.Id) : null))
            .Where(g => g.Collection is { IsUnlocked: true })
            .GroupBy(g => g.Collection!);
        // First throws when nothing matches; it relies on the group's collection having been found
        // through this same card id. The amount shown is the friend's, while HasCards is the
        // player's.
        return Categories(groups.Select(g => (g.Key.Model.StaticModel, g
            .Select(i => (i.Item, Card: g.Key.Model.Cards.First(card => card.StaticModel.Id == i.Item.TemplateId)))
            .Where(i => !i.Card.HasCards)
            .Select(i => Card(i.Card.StaticModel, i.Item.Amount)))));
    }

    /// <summary>
    /// ToList runs the lazy card filters once, before the count. A collection whose cards were all
    /// filtered out gets no category.
    /// </summary>
    private List<ICardCategoryUIModel> Categories(IEnumerable<(ICollectionStaticModel Collection, IEnumerable<ISelectableCardUIModel> Cards)> collections) =>
    [
        .. collections
            .Select(c => (c.Collection, Cards: c.Cards.OrderBy(card => card.Order).ToList()))
            .Where(c => c.Cards.Count > 0)
            .Select(ICardCategoryUIModel (c) => new CardCategoryUIModel(c.Collection, c.Cards, _texts))
            .OrderBy(c => c.Order),
    ];

    /// <summary>
    /// The false makes every listed card SELECTABLE; cards the other side holds were already
    /// filtered out.
    /// </summary>
    private ISelectableCardUIModel Card(ICollectionCardStaticModel card, int amount) => new SelectableCardUIModel(card, amount, false, _collectionModels, this, _texts);

    public string GetRarityLocalized(eCollectionCardRarity rarity) => _texts?.Get("UI_RARITY_HERO_" + rarity.ToString().ToUpperInvariant(), "UI") ?? rarity.ToString();

    public string GetRarityRibbon(eCollectionCardRarity rarity) => RibbonPrefix + rarity.ToString().ToLowerInvariant();

    public string GetRarityBanner(eCollectionCardRarity rarity) => BannerPrefix + rarity.ToString().ToLowerInvariant();

    public string GetCollectionCardRewardIcon(string collectionId) => _currencies.GetCurrencyIcon("wood", big: false, outline: false);
}
