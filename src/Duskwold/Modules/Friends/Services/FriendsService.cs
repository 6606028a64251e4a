/*
 * Sends friend requests, answers, withdrawals and deletions through FriendsSystem, and reads the
 * friends and their limit from the game models at each call, so no copy is kept here. Every
 * command except sending a request wraps the caller's success callback so that the events listener
 * hears of the change first. Pending requests come from the inbox service. Initialize and Dispose
 * only set a flag, which the other methods do not check.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Server.Entities.Social;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Friends.Services;

/// <summary>
/// The friends over the framework's friends system: full nicks go upper case (the server keys players by them), and
/// a caller that gives no failure callback gets the connection-error popup with the code.
/// </summary>
public sealed class FriendsService : IFriendsService
{
    [Inject] private FriendsSystem _friendsSystem = null!;
    [Inject] private IFriendsInboxService _inbox = null!;
    [Inject] private IFriendsEventsListener _events = null!;
    [Inject] private DuskwoldGameDynamicModel _dynamicModel = null!;
    [Inject] private DuskwoldGameStaticModel _staticModel = null!;
    [Inject] private IPurchasePopups _popups = null!;

    public bool IsInitialized { get; private set; }

    public int FriendsCount => _dynamicModel.friends.friendsCount;

    /// <summary>
    /// Zero when the configuration is absent or is of another type, so a caller then sees no room
    /// for friends.
    /// </summary>
    public int MaxFriends => (_staticModel.GetConfiguration() as DuskwoldConfigurationGameStaticModel)?.max_friends_allowed ?? 0;

    public void Initialize() => IsInitialized = true;

    public void Dispose() => IsInitialized = false;

    /// <summary>
    /// Evaluated lazily: each enumeration walks the live friends dictionary and wraps its entries
    /// in new models.
    /// </summary>
    public IEnumerable<IFriendModel> GetFriends() => _dynamicModel.friends.friends.Values.Select(f => (IFriendModel)new DuskwoldFriendModel(f));

    public IEnumerable<IFriendRequestModel> GetFriendsInvitations() => _inbox.GetFriendsRequests();

    public bool TryGetFriendByNick(string fullNick, out IFriendModel? friend)
    {
        // The nick is looked up exactly as passed, without the upper-casing the commands do.
        friend = _dynamicModel.friends.friends.TryGetValue(fullNick, out var entry) ? new DuskwoldFriendModel(entry) : null;
        return friend != null;
    }

    public void SendFriendRequest(string fullNick, Action? onSuccess, Action<int>? onFailure) =>
        _friendsSystem.InviteFriend(Upper(fullNick), onSuccess, FailureOf(onFailure));

    public void AcceptFriendRequest(string fullNick, string messageId, Action? onSuccess, Action<int>? onFailure) =>
        _friendsSystem.AcceptFriend(Upper(fullNick), messageId, Then(() => _events.OnFriendRequestAccepted(messageId, fullNick), onSuccess), FailureOf(onFailure));

    public void RejectFriendRequest(string messageId, string fullNick, string avatar, Action? onSuccess, Action<int>? onFailure) =>
        _friendsSystem.CancelFriend(Upper(fullNick), messageId, Then(() => _events.OnFriendRequestRejected(messageId, fullNick, avatar), onSuccess), FailureOf(onFailure));

    public void DeleteFriends(string[] fullNicks, Action? onSuccess, Action<int>? onFailure)
    {
        // Turned into an array once, so the server call and the later event get the same
        // upper-case nicks.
        var nicks = fullNicks.Select(Upper).ToArray();
        _friendsSystem.DeleteFriends(nicks, Then(() => _events.OnFriendsDeleted(nicks), onSuccess), FailureOf(onFailure));
    }

    public void WithdrawFriendRequest(string fullNick, Action? onSuccess, Action<int>? onFailure)
    {
        var nick = Upper(fullNick);
        _friendsSystem.WithdrawFriendRequest(nick, Then(() => _events.OnFriendRequestWithdrawn(nick), onSuccess), FailureOf(onFailure));
    }

    /// <summary>
    /// The listener runs before the caller's callback, so the caller reacts after the change was
    /// announced; if the listener throws, the callback is not reached.
    /// </summary>
    private static Action Then(Action first, Action? onSuccess) => () =>
    {
        first();
        onSuccess?.Invoke();
    };

    /// <summary>
    /// The invariant culture keeps the key the same on every device: "nick" gives "NICK", where
    /// Turkish rules would give a dotted capital I.
    /// </summary>
    private static string Upper(string fullNick) => fullNick.ToUpper(CultureInfo.InvariantCulture);

    private Action<int> FailureOf(Action<int>? onFailure) => onFailure ?? _popups.ShowConnectionError;
}
