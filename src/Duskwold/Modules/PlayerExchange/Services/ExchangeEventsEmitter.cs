using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Mail.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Server.Clock;
using Duskwold.Server.Save;
using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.Modules.PlayerExchange.Services;

/// <summary>
/// The local consequences of each exchange call that succeeded: the currency that leaves or reaches the player (a
/// card moves in the server's items only and is marked new), the mail that records the step, "TRADE_COUNT", a save
/// and the open exchange screens. A failure only logs (as an error unless it is a refusal the game expects).
/// </summary>
public sealed class ExchangeEventsEmitter : IExchangeEventsListener
{
    public const string PurpleScale = "purple_scale";
    public const string ItemType = "Social";
    public const string ItemId = "Exchange";
    public const string SourceId = "Exchange";
    public const string TradeCount = "TRADE_COUNT";

    [Inject(Optional = true)] private IOpenScreens? _screens = null;
    [Inject] private IMailSystem _mail = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private ISaveService _save = null!;
    [Inject] private ICurrencyRewardGrants _currencyRewards = null!;
    [Inject] private INewsService _news = null!;
    [Inject] private IJewelsService _jewels = null!;
    [Inject] private IUpdateQuestsUseCases _quests = null!;
    [Inject] private ServerTimeController _clock = null!;

    public void OnSendExchangeSuccessful(ISendExchangeModel exchange)
    {
        Take(exchange.PlayerOffer);
        _save.Save();
        Tell(m => m.OnExchangeSent(exchange.FriendId));
    }

    public void OnAcceptExchangeSuccessful(IExchangeModel exchange)
    {
        _mail.RegisterMail(ExchangeRequestMailModel.CreateAcceptedMailModel(exchange.ExchangeId, exchange.FriendId, exchange.FriendNick, exchange.FriendAvatar,
            _clock.Time));
        Take(exchange.PlayerOffer);
        Give(exchange.FriendOffer);
        CountTrade();
        _save.Save();
        Tell(m => m.OnExchangeAccepted());
    }

    public void OnRejectExchangeSuccessful(IExchangeModel exchange)
    {
        _mail.RegisterMail(ExchangeRequestMailModel.CreateRejectedMailModel(exchange.ExchangeId, exchange.FriendId, exchange.FriendNick, exchange.FriendAvatar,
            _clock.Time));
        _save.Save();
        Tell(m => m.OnExchangeRejected());
    }

    public void OnClaimExchangeSuccessful(IExchangeModel exchange)
    {
        _mail.RegisterMail(ExchangeResponseMailModel.CreateClaimedMailModel(exchange.ExchangeId, exchange.FriendId, exchange.FriendNick, exchange.FriendAvatar,
            _clock.Time));
        Give(exchange.FriendOffer);
        CountTrade();
        _save.Save();
        Tell(m => m.OnExchangeClaimed());
    }

    /// <summary>A cancellation was the player's own doing, so it files no mail; a refusal does.</summary>
    public void OnRecoverExchangeSuccessful(IExchangeModel exchange)
    {
        if (exchange.State != eExchangeState.CANCELED)
            _mail.RegisterMail(ExchangeResponseMailModel.CreateRecoveredMailModel(exchange.ExchangeId, exchange.FriendId, exchange.FriendNick,
                exchange.FriendAvatar, _clock.Time));
        Give(exchange.PlayerOffer);
        _save.Save();
        Tell(m => m.OnExchangeRecovered());
    }

    public void OnCancelExchangeSuccessful(IExchangeModel exchange) => Tell(m => m.OnExchangeCanceled());

    public void OnSendExchangeFailed(ISendExchangeModel exchange, int errorCode) => Failed($"Send Exchange to friend with id = {exchange.FriendId}", errorCode);

    public void OnAcceptExchangeFailed(IExchangeModel exchange, int errorCode) => Failed($"Accept Exchange {exchange.ExchangeId}", errorCode);

    public void OnRejectExchangeFailed(string exchangeId, int errorCode) => Failed($"Reject Exchange {exchangeId}", errorCode);

    public void OnClaimExchangeFailed(IExchangeModel exchange, int errorCode) => Failed($"Claim Exchange {exchange.ExchangeId}", errorCode);

    public void OnRecoverExchangeFailed(IExchangeModel exchange, int errorCode) => Failed($"Recover Exchange {exchange.ExchangeId}", errorCode);

    public void OnCancelExchangeFailed(string exchangeId, int errorCode) => Failed($"Cancel Exchange {exchangeId}", errorCode);

    /// <summary>A refusal the game expects (<see cref="ExchangeRefusals"/>) is told to the player, so its line is only
    /// information; any other code is an error.</summary>
    private static void Failed(string step, int errorCode)
    {
        var line = $"#EXCHANGES# {step} failed with error {errorCode}";
        if (ExchangeRefusals.Reason(errorCode) is null)
            FrameworkLog.Error(line);
        else
            FrameworkLog.Info(line);
    }

    /// <summary>Purple scales or the player's own jewel leave the counters; an offered card is held by the server.</summary>
    private void Take(IExchangeOfferModel offer)
    {
        switch (offer.OfferType)
        {
            case eExchangeOfferType.PurpleScales:
                _currencies.Subtract(PurpleScale, offer.Amount, ItemType, ItemId);
                break;
            case eExchangeOfferType.Jewels:
                _currencies.Subtract(_jewels.Jewel, offer.Amount, ItemType, ItemId);
                break;
        }
    }

    /// <summary>Currencies fly from the exchange screen and are added as they land; a card came in the reply's items.</summary>
    private void Give(IExchangeOfferModel offer)
    {
        if (offer.OfferType == eExchangeOfferType.Collectable)
        {
            _news.RegisterAsNew(offer.Extra);
            return;
        }
        var currency = offer.OfferType == eExchangeOfferType.PurpleScales ? PurpleScale : offer.Extra;
        var source = _screens?.GetListeningMenus<IExchangeRewardsSource>().FirstOrDefault()?.RewardsSource;
        _ = _currencyRewards.GiveRewardSimulatePremium(new CurrencyRewardCreateInfo(currency, offer.Amount, source, SourceId, ItemType, ItemId), null);
    }

    private void CountTrade() => _quests.AddQuestStatisticIntValue(TradeCount, 1, eStatisticType.Global, doRefresh: true);

    private void Tell(Action<IExchangeRefreshMenu> operation)
    {
        foreach (var menu in _screens?.GetListeningMenus<IExchangeRefreshMenu>().ToList() ?? [])
            operation(menu);
    }
}
