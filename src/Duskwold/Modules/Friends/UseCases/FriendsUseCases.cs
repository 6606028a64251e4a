/*
 * Lets a caller answer a friend request knowing only the sender's nick. Both answers first look up
 * the pending invitation, then pass its own nick and message id to the friends service, which
 * talks to the server.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Friends.Domain;

namespace Duskwold.Modules.Friends.UseCases;

/// <summary>Answers a pending friend request by the sender's nick; a nick with no pending request is refused with -1
/// and sends nothing.</summary>
public sealed class FriendsUseCases
{
    public const int NoInvitation = -1;

    [Inject] private IFriendsService _friends = null!;

    public IFriendRequestModel? FindFriendInvitation(string nick)
    {
        var upper = nick.ToUpper(CultureInfo.InvariantCulture);
        // The typed nick is upper-cased but the request's is compared as it stands, so "anna"
        // finds "ANNA". The first match in inbox order wins.
        var found = _friends.GetFriendsInvitations().FirstOrDefault(r => string.Equals(r.Nick, upper, StringComparison.Ordinal));
        if (found == null)
            FrameworkLog.Warning("no pending invitation for nick = " + upper);
        return found;
    }

    public void AcceptFriendRequest(string nick, Action? onSuccess, Action<int>? onFailure)
    {
        // Without a match a null onFailure leaves only the logged warning; the service's error
        // popup is not involved.
        if (FindFriendInvitation(nick) is { } request)
            _friends.AcceptFriendRequest(request.Nick, request.MessageId, onSuccess, onFailure);
        else
            onFailure?.Invoke(NoInvitation);
    }

    public void RejectFriendRequest(string nick, Action? onSuccess, Action<int>? onFailure)
    {
        if (FindFriendInvitation(nick) is { } request)
            _friends.RejectFriendRequest(request.MessageId, request.Nick, request.Avatar, onSuccess, onFailure);
        else
            onFailure?.Invoke(NoInvitation);
    }
}
