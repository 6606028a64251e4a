using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Rules.Protocol;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>
/// Friend requests from the add-friend popup (no waiting popup: the popup shows its own), removals and withdrawals
/// from a friend's profile under the waiting popup (success closes the profile, a refusal shows its code and keeps
/// it open), and the texts of the refusals.
/// </summary>
public sealed class FriendRequestsUIService : IFriendRequestsUIService
{
    public const string ErrorsSheet = "ERRORS";

    [Inject] private IFriendsService _friends = null!;
    [Inject] private IPurchasePopups _popups = null!;
    [Inject] private FriendsScreens _screens = null!;
    [Inject] private Texts? _texts = null;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    public void SendRequest(string fullNick, Action? onSuccess, Action<int>? onFailure) =>
        _friends.SendFriendRequest(fullNick.Trim().ToUpper(CultureInfo.InvariantCulture), () =>
        {
            _screens.RefreshFriendsMenu();
            onSuccess?.Invoke();
        }, onFailure);

    public void DeleteFriend(string fullNick) => Run((ok, fail) => _friends.DeleteFriends([fullNick], ok, fail));

    public void DeleteFriendRequest(string fullNick) => Run((ok, fail) => _friends.WithdrawFriendRequest(fullNick, ok, fail));

    public string GetErrorDescription(int errorCode)
    {
        var key = errorCode switch
        {
            ErrorCodes.FriendsInvalidUser => "FRIENDS_INVALID_USER",
            ErrorCodes.UsedOrInvalidNick => "USED_OR_INVALID_NICK",
            ErrorCodes.FriendsUserAlreadyPending => "FRIENDS_USER_ALREADY_PENDING",
            ErrorCodes.FriendsUserAlreadyFriend => "FRIENDS_USER_ALREADY_FRIEND",
            ErrorCodes.FriendsMaxFriendsReached => "FRIENDS_MAX_FRIENDS_REACHED",
            ErrorCodes.FriendsOtherMaxPendingReached => "FRIENDS_OTHER_MAX_PENDING_REACHED",
            ErrorCodes.FriendsMaxPendingReached => "FRIENDS_MAX_PENDING_REACHED",
            _ => "UNEXPECTED_ERROR",
        };
        return _texts?.Get(key, ErrorsSheet) ?? key;
    }

    /// <summary>A restart ends the flow where it stands: it then neither sends the call nor touches a menu.</summary>
    private void Run(Action<Action, Action<int>> call) => _popups.UnderWaiting(call, _screens.HideFriendProfile, cancellation: _cancellation.Token);
}
