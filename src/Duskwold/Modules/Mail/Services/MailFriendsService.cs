/*
 * Looks up a friend's display data in the current friend list on each call. An id that is not
 * found is logged and still gets usable values, so building a mail goes on.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.Mail.Domain;

namespace Duskwold.Modules.Mail.Services;

public sealed class MailFriendsService : IMailFriendsService
{
    public const string UnknownNick = "???";

    [Inject] private IFriendsService _friends = null!;

    public (string Nick, string Avatar) GetNickAndAvatar(string friendId)
    {
        // A friend whose avatar is empty keeps the nick but gets the default avatar.
        if (_friends.GetFriends().FirstOrDefault(f => f.Id == friendId) is { } friend)
            return (friend.Nick, friend.Avatar.Length > 0 ? friend.Avatar : AvatarConstants.DEFAULT_AVATAR_ID);
        FrameworkLog.Error("could not find friend with id = " + friendId + " in friendList!");
        return (UnknownNick, AvatarConstants.DEFAULT_AVATAR_ID);
    }
}
