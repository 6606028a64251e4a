using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Friends.UseCases;
using Duskwold.Modules.FriendshipRewards.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.SocialRefresh.Domain;
using Duskwold.Server.Session;

namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>
/// The player's social actions under the waiting popup: the nick, a friendship reward, the answer to a friend request
/// and the manual refresh. A refused friendship reward or answer shows the connection-error popup with its code once
/// the waiting popup has closed; a refused nick only reaches its error callback. The exchange actions are the
/// exchange flows'.
/// </summary>
public sealed class SocialUIService : ISocialUIService
{
    [Inject] private CallUserController _user = null!;
    [Inject] private IPurchasePopups _popups = null!;
    [Inject] private IFriendshipRewardsSystem _rewards = null!;
    [Inject] private FriendsUseCases _friends = null!;
    [Inject] private ISocialRefreshService _refresh = null!;
    [Inject] private FriendsScreens _screens = null!;

    public bool CanRefreshSocial => _refresh.IsManualRefreshEnabled;

    public void SetNick(string nick, Action? onSuccess, Action? onError) => _popups.UnderWaiting(
        (done, fail) => _user.ChangeNick(nick.Trim().ToUpper(CultureInfo.InvariantCulture), done, code =>
        {
            FrameworkLog.Error($"UPDATE NICK failed with error = {code}");
            fail(code);
        }),
        () => onSuccess?.Invoke(), _ => onError?.Invoke());

    public void ClaimFriendsReward(string id)
    {
        if (_rewards.FindFriendshipRewardById(id) is not { CanBeClaimed: true } reward)
        {
            FrameworkLog.Error("#FRIENDSHIP_REWARDS# nothing to claim for " + id);
            return;
        }
        _popups.UnderWaiting<string>(reward.ClaimReward, _ => _screens.RefreshFriendsMenu());
    }

    public void AcceptFriendRequest(string nickId) =>
        _popups.UnderWaiting((done, fail) => _friends.AcceptFriendRequest(nickId, done, fail), () => { });

    public void RejectFriendRequest(string nickId) =>
        _popups.UnderWaiting((done, fail) => _friends.RejectFriendRequest(nickId, done, fail), () => { });

    public void RefreshSocial()
    {
        if (_refresh.IsManualRefreshEnabled)
            _refresh.RefreshAll(forceManualRefresh: true);
    }
}
