using Duskwold.Engine.Injection;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.Friends;

namespace Duskwold.Server.Entities.Social;

/// <summary>
/// The server's friend operations, one call each. The server checks and applies them; its reply updates the shared
/// models before the success callback runs, and a refusal reaches the failure callback as the server's own code.
/// </summary>
public class FriendsSystem
{
    [Inject] protected CallFactory callFactory = null!;

    public void InviteFriend(string fullNick, Action? onSuccess, Action<int>? onFailure) =>
        Send<CallInvite>(call => call.SetNick(fullNick), onSuccess, onFailure);

    public void WithdrawFriendRequest(string fullNick, Action? onSuccess, Action<int>? onFailure) =>
        Send<CallWithdraw>(call => call.SetNick(fullNick), onSuccess, onFailure);

    public void AcceptFriend(string fullNick, string messageId, Action? onSuccess, Action<int>? onFailure) =>
        Send<CallAccept>(call => { call.SetNick(fullNick); call.SetMessageId(messageId); }, onSuccess, onFailure);

    public void CancelFriend(string fullNick, string messageId, Action? onSuccess, Action<int>? onFailure) =>
        Send<CallCancel>(call => { call.SetNick(fullNick); call.SetMessageId(messageId); }, onSuccess, onFailure);

    public void DeleteFriends(string[] friendsFullNicks, Action? onSuccess, Action<int>? onFailure) =>
        Send<CallRemove>(call => call.SetNicks(friendsFullNicks), onSuccess, onFailure);

    public void RefreshFriends(Action? onSuccess, Action<int>? onFailure) => Send<CallRefresh>(_ => { }, onSuccess, onFailure);

    /// <summary>A call class nobody registered cannot be sent; the caller hears <see cref="ErrorCodes.NotImplemented"/>
    /// rather than waiting for an answer that never comes.</summary>
    private void Send<T>(Action<T> setup, Action? onSuccess, Action<int>? onFailure) where T : CallBase
    {
        var call = callFactory.Create<T>();
        if (call == null)
        {
            onFailure?.Invoke(ErrorCodes.NotImplemented);
            return;
        }
        setup(call);
        call.Call(_ => onSuccess?.Invoke(), failed => onFailure?.Invoke(failed.errorCode));
    }
}
