/*
 * Models a friend request by sender nick, avatar and state. Live requests come from the pending
 * factory method, answered ones from the other two, and a saved mail starts from its id alone and
 * is filled by its controller.
 */
namespace Duskwold.Modules.Mail.Domain;

public sealed class FriendRequestMailModel : MailModel, IFriendRequestMailModel
{
    /// <summary>
    /// Nick and avatar stay empty and the state PENDING until the record is loaded.
    /// </summary>
    public FriendRequestMailModel(string id) : base(id)
    {
    }

    public FriendRequestMailModel(string id, string nick, string avatar, int timestamp) : base(id)
    {
        Nick = nick;
        Avatar = avatar;
        Timestamp = timestamp;
    }

    public override eMailType Type => eMailType.FRIEND_REQUEST;

    public IFriendRequestMailModel.eState State { get; set; }

    public string Nick { get; set; } = "";

    public string Avatar { get; set; } = "";

    /// <summary>
    /// Relies on PENDING being the enum's zero value.
    /// </summary>
    public static FriendRequestMailModel CreatePendingMailModel(string id, string nick, string avatar, int timestamp) =>
        new(id, nick, avatar, timestamp);

    public static FriendRequestMailModel CreateAcceptedMailModel(string id, string nick, string avatar, int timestamp) =>
        new(id, nick, avatar, timestamp) { State = IFriendRequestMailModel.eState.ACCEPTED };

    public static FriendRequestMailModel CreateRejectedMailModel(string id, string nick, string avatar, int timestamp) =>
        new(id, nick, avatar, timestamp) { State = IFriendRequestMailModel.eState.REJECTED };
}
