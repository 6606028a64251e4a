/*
 * Models a friend's answer to the player's proposal, with two independent values: State for what
 * the player has done and ResponseType for what came back. Each factory method fixes the pair that
 * fits its stage.
 */
namespace Duskwold.Modules.Mail.Domain;

public sealed class ExchangeResponseMailModel : ExchangeMailModel, IExchangeResponseMailModel
{
    public ExchangeResponseMailModel(string id) : base(id)
    {
    }

    public ExchangeResponseMailModel(string id, string friendId, string nick, string avatar, int timestamp) : base(id, friendId, nick, avatar, timestamp)
    {
    }

    public override eMailType Type => eMailType.EXCHANGE_RESPONSE;

    public IExchangeResponseMailModel.eState State { get; set; }

    public IExchangeResponseMailModel.eResponseType ResponseType { get; set; }

    /// <summary>
    /// State keeps its zero value, PENDING, and only the response type is passed in.
    /// </summary>
    public static ExchangeResponseMailModel CreatePendingMailModel(string id, IExchangeResponseMailModel.eResponseType responseType, string friendId,
        string nick, string avatar, int timestamp) =>
        new(id, friendId, nick, avatar, timestamp) { ResponseType = responseType };

    /// <summary>
    /// ResponseType is left at its zero value, so a claimed mail reads as ACCEPTED.
    /// </summary>
    public static ExchangeResponseMailModel CreateClaimedMailModel(string id, string friendId, string nick, string avatar, int timestamp) =>
        new(id, friendId, nick, avatar, timestamp) { State = IExchangeResponseMailModel.eState.CLAIMED };

    /// <summary>
    /// Takes no response type: every mail built here reads REJECTED.
    /// </summary>
    public static ExchangeResponseMailModel CreateRecoveredMailModel(string id, string friendId, string nick, string avatar, int timestamp) =>
        new(id, friendId, nick, avatar, timestamp)
        {
            State = IExchangeResponseMailModel.eState.RECOVERED,
            ResponseType = IExchangeResponseMailModel.eResponseType.REJECTED,
        };
}
