/*
 * Builds the models that the trade screens draw and translates between their text ids and the
 * domain's offer kinds. ToOffer goes from a screen's choice to a domain offer, and the private
 * Resource method goes back from a stored offer to a model. The models it makes keep a reference
 * to this service and query its internal properties later, so they depend on its injected services
 * for as long as they are read.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Screens.Currency.Services;
using Duskwold.UI.Screens.Friends.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Exchanges.Services;

/// <summary>
/// The TRADE screens' models. The screens name an offer by a text ("collectable", "purple_scale" or a jewel id); this
/// is where that spelling meets the domain's offer kinds, one table each way. The traded amounts are global values,
/// read on every call.
/// </summary>
public sealed class ExchangeUIModelsService : IExchangeUIModelsService
{
    public const string JEWEL_AMOUNT_ID = "EXCHANGE_JEWEL_AMOUNT";
    public const string PURPLE_SCALE_AMOUNT_ID = "EXCHANGE_PURPLE_SCALE_AMOUNT";
    public const string PurpleScale = "purple_scale";
    public const string Collectable = "collectable";
    public const string UiSheet = "UI";
    /// <summary>
    /// Passed to the globals lookup as the fallback amount, as is the purple scale constant below.
    /// </summary>
    public const int DefaultJewelAmount = 3;
    public const int DefaultPurpleScaleAmount = 10;

    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private IJewelsService _jewels = null!;
    [Inject] private IExchangeService _exchanges = null!;
    /// <summary>
    /// May be null; Localize then returns the key itself.
    /// </summary>
    [Inject] private Texts? _texts = null;
    /// <summary>
    /// This and the internal properties below exist for ExchangeResourceUIModel, which reads them
    /// each time one of its own properties is read.
    /// </summary>
    [Inject] internal ICurrencyService Currencies { get; private set; } = null!;
    [Inject] internal ICollectionSystem Collections { get; private set; } = null!;
    [Inject] internal ICurrencyUIModelsService CurrencyIcons { get; private set; } = null!;
    [Inject] internal ICollectionUIModelsService CollectionModels { get; private set; } = null!;
    [Inject] internal ICardsUIModelsService Cards { get; private set; } = null!;

    public IExchangeResourceListUIModel GetPlayerExchangeResources() => Resources(_jewels.Jewel);

    /// <summary>
    /// Only the jewel differs from the player's list. Held and IsAffordable on these models still
    /// describe the player's holdings, not the friend's.
    /// </summary>
    public IExchangeResourceListUIModel GetFriendExchangeResources(IFriendUIModel friendModel) => Resources(friendModel.Jewel);

    public int GetExchangeJewelAmount() => _globals.GetInt(JEWEL_AMOUNT_ID, DefaultJewelAmount);

    public int GetExchangePurpleScaleAmount() => _globals.GetInt(PURPLE_SCALE_AMOUNT_ID, DefaultPurpleScaleAmount);

    public int GetExchangeCardAmount() => 1;

    /// <summary>
    /// Passes Localize as a delegate, so the pending model can translate its title without knowing
    /// this service.
    /// </summary>
    public IPendingExchangeUIModel? GetExchange(string exchangeId) =>
        _exchanges.GetExchange(exchangeId) is { } exchange
            ? new PendingExchangeUIModel(exchange, Resource(exchange.PlayerOffer), Resource(exchange.FriendOffer), Localize)
            : null;

    public IExchangeResourceUIModel GetCardResource(string cardId) => new ExchangeResourceUIModel(cardId, GetExchangeCardAmount(), true, this);

    /// <summary>The domain's offer of one side of an offer (<paramref name="offerType"/>, <paramref name="extra"/>): a card counts one, purple scales and
    /// any other id (a jewel: each side's own, which the server names) their traded amounts.</summary>
    public ExchangeOfferModel ToOffer(string offerType, string extra) => offerType switch
    {
        Collectable => new ExchangeOfferModel { OfferType = eExchangeOfferType.Collectable, Extra = extra, Amount = GetExchangeCardAmount() },
        PurpleScale => new ExchangeOfferModel { OfferType = eExchangeOfferType.PurpleScales, Extra = extra, Amount = GetExchangePurpleScaleAmount() },
        _ => new ExchangeOfferModel { OfferType = eExchangeOfferType.Jewels, Extra = extra, Amount = GetExchangeJewelAmount() },
    };

    public string Localize(string key) => _texts?.Get(key, UiSheet) ?? key;

    /// <summary>
    /// The amounts are fixed into the models here, so a later change of the globals shows only
    /// after the list is built again.
    /// </summary>
    private ExchangeResourceListUIModel Resources(string jewel) => new(
    [
        new ExchangeResourceUIModel(PurpleScale, GetExchangePurpleScaleAmount(), false, this),
        new ExchangeResourceUIModel(jewel, GetExchangeJewelAmount(), false, this),
        GetCardResource(IExchangeResourceUIModel.NO_CARD_ID),
    ]);

    private ExchangeResourceUIModel Resource(IExchangeOfferModel offer)
    {
        // Purple scales have one fixed id, while a jewel or card is identified by Extra. An offer
        // of 3 jewels with Extra "x" becomes id "x", amount 3, not a card.
        var id = offer.OfferType switch
        {
            eExchangeOfferType.PurpleScales => PurpleScale,
            eExchangeOfferType.Jewels or eExchangeOfferType.Collectable => offer.Extra,
            _ => Unhandled(offer.OfferType),
        };
        // Uses the amount stored in the offer, not the current global, so an existing exchange
        // keeps the amount it was made with.
        return new ExchangeResourceUIModel(id, offer.Amount, offer.OfferType == eExchangeOfferType.Collectable, this);
    }

    /// <summary>
    /// Logs and returns an empty id, so an unexpected kind does not throw while the screen is being
    /// filled.
    /// </summary>
    private static string Unhandled(eExchangeOfferType type)
    {
        FrameworkLog.Error($"could not handle offerType = {type}");
        return "";
    }
}
