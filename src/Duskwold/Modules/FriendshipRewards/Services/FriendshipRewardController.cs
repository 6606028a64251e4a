/*
 * Decides whether one reward can be claimed and sends the claim. Eligibility is worked out at each
 * ask from the claimed flag and the current friend count, so nothing needs refreshing here.
 */
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.FriendshipRewards.Domain;

namespace Duskwold.Modules.FriendshipRewards.Services;

public sealed class FriendshipRewardController(IFriendshipRewardModel model, FriendshipRewardsRemoteService remote,
    IFriendshipRewardsEventsListener events, IFriendsService friends) : IFriendshipRewardController
{
    public IFriendshipRewardModel Model => model;

    public bool CanBeClaimed => !model.IsClaimed && friends.FriendsCount >= model.StaticModel.FriendsAmount;

    public void ClaimReward(Action<string>? onSuccess, Action<int>? onFailure)
    {
        if (!CanBeClaimed)
            return;
        remote.ClaimReward(model.Id, prizes =>
        {
            // The caller hears first, then the listener that pays out the currencies.
            onSuccess?.Invoke(prizes);
            events.OnFriendshipRewardsClaimed(this);
        }, code => onFailure?.Invoke(code));
    }
}
