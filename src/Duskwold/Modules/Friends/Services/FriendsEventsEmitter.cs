/*
 * Reacts to friend calls that have already succeeded. Accepted and rejected requests go through
 * File, which registers a mail, saves and then tells the open screens; deletions and withdrawals
 * only tell the screens.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.Mail.Domain;
using Duskwold.Server.Clock;
using Duskwold.Server.Model;
using Duskwold.Server.Save;
using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.Modules.Friends.Services;

/// <summary>
/// An answered friend request files its mail (accepted or declined, at the server's time now) and saves; every
/// change tells the open friends screens.
/// </summary>
public sealed class FriendsEventsEmitter : IFriendsEventsListener
{
    [Inject] private IOpenScreens? _screens = null;
    [Inject] private IMailSystem _mail = null!;
    [Inject] private ServerTimeController _clock = null!;
    [Inject] private DuskwoldGameDynamicModel _dynamicModel = null!;
    [Inject] private ISaveService _save = null!;

    public void OnFriendRequestAccepted(string messageId, string nick)
    {
        var avatar = AvatarConstants.DEFAULT_AVATAR_ID;
        // The friend list is keyed by nick and should already hold the new friend; if it doesn't,
        // the error is logged and the mail is still filed with the default avatar.
        if (_dynamicModel.friends.friends.TryGetValue(nick, out var friend))
            avatar = friend.Avatar;
        else
            FrameworkLog.Error("User with nick = " + nick + " is not on the friendList!");
        File(FriendRequestMailModel.CreateAcceptedMailModel(messageId, nick, avatar, _clock.Time));
    }

    public void OnFriendRequestRejected(string messageId, string nick, string avatar) =>
        File(FriendRequestMailModel.CreateRejectedMailModel(messageId, nick, avatar, _clock.Time));

    public void OnFriendsDeleted(string[] nicks)
    {
        foreach (var menu in Menus())
            menu.OnManualFriendListRefreshed();
    }

    public void OnFriendRequestWithdrawn(string nick) => NotifyRequestsChanged();

    private void File(IMailModel mail)
    {
        // The mail is registered before the save so that the save can include it, and the screens
        // are told last.
        _mail.RegisterMail(mail);
        _save.Save();
        NotifyRequestsChanged();
    }

    private void NotifyRequestsChanged()
    {
        foreach (var menu in Menus())
            menu.OnFriendRequestsUpdate();
    }

    /// <summary>
    /// ToList copies the open screens, so one that closes while being told can't disturb the loop;
    /// without an IOpenScreens the list is empty.
    /// </summary>
    private List<IFriendsRefreshMenu> Menus() => _screens?.GetListeningMenus<IFriendsRefreshMenu>().ToList() ?? [];
}
