/*
 * Holds the friend's id, nick and avatar for both exchange mails, settable so that a model built
 * from its id alone can be filled in when its save record is loaded.
 */
namespace Duskwold.Modules.Mail.Domain;

/// <summary>What both exchange mails name: the friend on the other side.</summary>
public abstract class ExchangeMailModel : MailModel
{
    protected ExchangeMailModel(string id) : base(id)
    {
    }

    protected ExchangeMailModel(string id, string friendId, string nick, string avatar, int timestamp) : base(id)
    {
        FriendId = friendId;
        Nick = nick;
        Avatar = avatar;
        Timestamp = timestamp;
    }

    public string FriendId { get; set; } = "";

    public string Nick { get; set; } = "";

    public string Avatar { get; set; } = "";
}
