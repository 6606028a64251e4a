/*
 * Models a friend's exchange proposal in one of three states. The factory methods build complete
 * mails for live or registered use, while the constructor taking only an id serves MailFactory
 * when a saved mail is read back.
 */
namespace Duskwold.Modules.Mail.Domain;

public sealed class ExchangeRequestMailModel : ExchangeMailModel, IExchangeRequestMailModel
{
    public ExchangeRequestMailModel(string id) : base(id)
    {
    }

    public ExchangeRequestMailModel(string id, string friendId, string nick, string avatar, int timestamp) : base(id, friendId, nick, avatar, timestamp)
    {
    }

    public override eMailType Type => eMailType.EXCHANGE_REQUEST;

    public IExchangeRequestMailModel.eState State { get; set; }

    /// <summary>
    /// State stays unset here, and the enum's zero value is PENDING.
    /// </summary>
    public static ExchangeRequestMailModel CreatePendingMailModel(string id, string friendId, string nick, string avatar, int timestamp) =>
        new(id, friendId, nick, avatar, timestamp);

    /// <summary>
    /// Builds the mail with its answer already set, so it no longer counts as important.
    /// </summary>
    public static ExchangeRequestMailModel CreateAcceptedMailModel(string id, string friendId, string nick, string avatar, int timestamp) =>
        new(id, friendId, nick, avatar, timestamp) { State = IExchangeRequestMailModel.eState.ACCEPTED };

    public static ExchangeRequestMailModel CreateRejectedMailModel(string id, string friendId, string nick, string avatar, int timestamp) =>
        new(id, friendId, nick, avatar, timestamp) { State = IExchangeRequestMailModel.eState.REJECTED };
}
