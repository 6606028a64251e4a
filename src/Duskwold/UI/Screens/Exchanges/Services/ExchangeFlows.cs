using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.UI.Screens.Exchanges.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.UI.Screens.Exchanges.Services;

/// <summary>
/// The six exchange actions, each under the waiting popup: the domain call, then, once the popup has closed, the
/// action's success steps, or the refusal's reason (<see cref="ExchangeRefusals"/>) or else the connection error with
/// the server's code (the screens stay as they are). One action
/// per friend runs at a time: a second tap that lands before the first answer is ignored, so nothing is sent twice.
/// A restart (the game's token cancelled) stops a flow before it touches a screen.
/// </summary>
public sealed class ExchangeFlows
{
    public const string ItemType = "Social";
    public const string ItemId = "Exchange";
    public const string RefusedPopupName = "ExchangeRefusedPopup";

    [Inject] private IExchangeService _exchanges = null!;
    [Inject] private ExchangeUIModelsService _models = null!;
    [Inject] private IPurchasePopups _popups = null!;
    [Inject] private PopupLayer _layer = null!;
    [Inject] private IRewardScreens _rewards = null!;
    [Inject] private DuskwoldUISystem _uiSystem = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    private readonly HashSet<string> _inFlight = new(StringComparer.Ordinal);

    public bool CanMakeExchange => _exchanges.CanMakeExchange();

    public void SendExchangeRequest(ExchangeData data)
    {
        var proposal = new SendExchangeModel(data.FriendId, _models.ToOffer(data.PlayerOfferType, data.PlayerExtra),
            _models.ToOffer(data.FriendOfferType, data.FriendExtra));
        Run(data.FriendId, (done, failed) => _exchanges.SendExchange(proposal, done, failed),
            _ => _uiSystem.GetMenuController<ExchangeMenuController>()?.HideMenu());
    }

    public void AcceptExchangeRequest(string exchangeId) =>
        Act(exchangeId, (e, done, failed) => _exchanges.AcceptExchange(e, done, failed), (e, token) => Close(e.FriendOffer, token));

    public void RejectExchangeRequest(string exchangeId) =>
        Act(exchangeId, (e, done, failed) => _exchanges.RejectExchange(e, done, failed), (_, token) => Close(null, token));

    public void ClaimExchangeResources(string exchangeId) =>
        Act(exchangeId, (e, done, failed) => _exchanges.ClaimExchange(e.FriendId, e.ExchangeId, done, failed), (e, token) => Close(e.FriendOffer, token));

    public void RecoverExchangeResources(string exchangeId) =>
        Act(exchangeId, (e, done, failed) => _exchanges.RecoverExchange(e.FriendId, e.ExchangeId, done, failed), (e, token) => Close(e.PlayerOffer, token));

    /// <summary>A cancellation files its answer at once, so its offer is taken back right after, as by the recover button.</summary>
    public void CancelExchange(string exchangeId) =>
        Act(exchangeId, (e, done, failed) => _exchanges.CancelExchange(e, done, failed), (e, _) =>
        {
            if (_exchanges.GetResponseExchanges().FirstOrDefault(r => r.State == eExchangeState.CANCELED && r.FriendId == e.FriendId) is { } cancelled)
                RecoverExchangeResources(cancelled.ExchangeId);
        });

    private void Act(string exchangeId, Action<IExchangeModel, Action, Action<int>> operation, Action<IExchangeModel, CancellationToken> succeeded)
    {
        if (_exchanges.GetExchange(exchangeId) is not { } exchange)
        {
            FrameworkLog.Error("#EXCHANGES# Could not find pending exchange " + exchangeId);
            return;
        }
        Run(exchange.FriendId, (done, failed) => operation(exchange, done, failed), token => succeeded(exchange, token));
    }

    private void Run(string friendId, Action<Action, Action<int>> operation, Action<CancellationToken> succeeded)
    {
        if (!_inFlight.Add(friendId))
        {
            FrameworkLog.Warning("#EXCHANGES# an exchange with " + friendId + " is already under way");
            return;
        }
        var token = _cancellation.Token;
        _popups.ShowWaiting(() =>
        {
            if (token.IsCancellationRequested)
            {
                _inFlight.Remove(friendId);
                return;
            }
            operation(() => Finish(friendId, token, () => succeeded(token)), code => Finish(friendId, token, () => Failed(code)));
        });
    }

    /// <summary>A refusal the game expects says its reason; anything else is the connection error with its code.</summary>
    private void Failed(int code)
    {
        if (ExchangeRefusals.Reason(code) is { } reason)
            _layer.ShowMessage(RefusedPopupName, _models.Localize("UI_EXCHANGE_REFUSED_TITLE"), _models.Localize("UI_EXCHANGE_REFUSED_" + reason), _layer.Format("POPUP_OK"));
        else
            _popups.ShowConnectionError(code);
    }

    private void Finish(string friendId, CancellationToken token, Action then) => _popups.HideWaiting(() =>
    {
        _inFlight.Remove(friendId);
        if (!token.IsCancellationRequested)
            then();
    });

    private void Close(IExchangeOfferModel? offer, CancellationToken token) => _ = CloseAndShowCard(offer, token);

    /// <summary>Closes the exchange-done screen; then a card that changed hands is shown (and credited) in the rewards menu.</summary>
    private async System.Threading.Tasks.Task CloseAndShowCard(IExchangeOfferModel? offer, CancellationToken token)
    {
        if (_uiSystem.GetMenuController<ExchangeDoneMenuController>() is { } done)
            await done.HideMenuAsync(token);
        if (token.IsCancellationRequested || offer is not { OfferType: eExchangeOfferType.Collectable })
            return;
        _rewards.ShowRewards([new ChestReward(eRewardType.Card, offer.Extra, 1, true)], ItemType, ItemId, null);
    }
}
