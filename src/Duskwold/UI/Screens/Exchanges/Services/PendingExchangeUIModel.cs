/*
 * Holds what the exchange-done screen shows of one exchange. State, id, nick and avatar are copied
 * at construction, while the two offer models are passed through and may answer differently on
 * later reads. The title is worked out from the copied state on each read.
 */
using Duskwold.Framework;
using Duskwold.Modules.PlayerExchange.Domain;

namespace Duskwold.UI.Screens.Exchanges.Services;

/// <summary>
/// A snapshot of one exchange. The domain's state and this screen's state are two enumerations whose members share
/// names but not numbers, so they are matched by name.
/// </summary>
public sealed class PendingExchangeUIModel(IExchangeModel exchange, IExchangeResourceUIModel playerOffer, IExchangeResourceUIModel friendOffer,
    Func<string, string> localize) : IPendingExchangeUIModel
{
    public IPendingExchangeUIModel.eState State { get; } = Map(exchange.State);

    public string ExchangeId { get; } = exchange.ExchangeId;

    public string FriendNick { get; } = exchange.FriendNick;

    public string FriendAvatar { get; } = exchange.FriendAvatar;

    public IExchangeResourceUIModel PlayerOffer => playerOffer;

    public IExchangeResourceUIModel FriendOffer => friendOffer;

    public string TitleLocalized => State switch
    {
        IPendingExchangeUIModel.eState.SENT or IPendingExchangeUIModel.eState.RECEIVED => localize("UI_EXCHANGE"),
        IPendingExchangeUIModel.eState.REJECTED => localize("UI_EXCHANGE_REJECTED_TITLE"),
        IPendingExchangeUIModel.eState.ACCEPTED => localize("UI_EXCHANGE_ACCEPTED_TITLE"),
        IPendingExchangeUIModel.eState.CANCELED => localize("UI_EXCHANGE_CANCELED_TITLE"),
        _ => Unhandled(),
    };

    /// <summary>
    /// Parsing is case-sensitive, so renaming a member in only one enumeration breaks the match. A
    /// domain state named ACCEPTED gives ACCEPTED here whatever its number is; a name without a
    /// counterpart is logged and becomes UNKNOWN.
    /// </summary>
    public static IPendingExchangeUIModel.eState Map(eExchangeState state)
    {
        if (Enum.TryParse<IPendingExchangeUIModel.eState>(state.ToString(), out var mapped) && mapped != IPendingExchangeUIModel.eState.UNKNOWN)
            return mapped;
        FrameworkLog.Error($"could not handle state = {state}");
        return IPendingExchangeUIModel.eState.UNKNOWN;
    }

    /// <summary>
    /// Reached for UNKNOWN, and logs again each time the title is read.
    /// </summary>
    private string Unhandled()
    {
        FrameworkLog.Error($"could not handle state = {State}");
        return "";
    }
}
