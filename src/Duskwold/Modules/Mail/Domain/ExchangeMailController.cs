using Duskwold.Engine.Injection;
using Duskwold.Modules.Mail.Persistence;

namespace Duskwold.Modules.Mail.Domain;

/// <summary>
/// The shared part of the exchange mails' records: the friend's id, and the nick and avatar, which documents older than
/// version 9 did not keep, so they are looked up in the friend list instead.
/// </summary>
public abstract class ExchangeMailController(ExchangeMailModel model) : MailController(model)
{
    [Inject] private IMailFriendsService _friendNames = null!;

    protected T CreateExchangeSaveModel<T>(string state) where T : ExchangeMailSaveModel, new() =>
        new() { state = state, friendId = model.FriendId, nick = model.Nick, avatar = model.Avatar };

    protected void LoadNames(ExchangeMailSaveModel record, int version)
    {
        model.FriendId = record.friendId;
        (model.Nick, model.Avatar) = version < ExchangeMailSaveModel.FirstVersionWithNames
            ? _friendNames.GetNickAndAvatar(record.friendId)
            : (record.nick, record.avatar);
    }
}
