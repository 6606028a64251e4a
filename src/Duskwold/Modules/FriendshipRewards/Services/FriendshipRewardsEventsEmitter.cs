using Duskwold.Engine.Injection;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.FriendshipRewards.Domain;
using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.Modules.FriendshipRewards.Services;

/// <summary>
/// A granted reward pays its "resource" prizes: the server has credited the premium ones, the others are added here;
/// all fly from the friends screen. Then the open friends screens are told. Prizes of other kinds are the server's.
/// </summary>
public sealed class FriendshipRewardsEventsEmitter : IFriendshipRewardsEventsListener
{
    public const string Resource = "resource";
    public const string ItemType = "Social";

    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private IOpenScreens? _screens = null;

    public void OnFriendshipRewardsClaimed(IFriendshipRewardController controller)
    {
        var reward = controller.Model.StaticModel;
        var source = _screens?.GetListeningMenus<IFriendshipRewardsMenu>().FirstOrDefault();
        for (var i = 0; i < reward.RewardsIds.Count; i++)
        {
            if (i >= reward.Rewards.Count || i >= reward.RewardsAmounts.Count || reward.Rewards[i] != Resource)
                continue;
            var (currency, amount) = (reward.RewardsIds[i], reward.RewardsAmounts[i]);
            if (!_currencies.IsPremiumCurrency(currency))
                _currencies.Add(currency, amount, itemType: ItemType, itemId: currency);
            source?.FlyFriendshipReward(currency, amount);
        }
        foreach (var menu in _screens?.GetListeningMenus<IFriendsRefreshMenu>().ToList() ?? [])
            menu.OnFriendshipRewardClaimed();
    }
}
