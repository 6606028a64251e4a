using Duskwold.Engine.Injection;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.FriendshipRewards.Domain;
using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.Modules.FriendshipRewards.Services;

/// <summary>
/// A granted reward pays its "resource" prizes through the shared currency grant: the server has credited the gems,
/// the other currencies are credited here ("jewel" as the player's own), and all fly from the friends screen. Then
/// the open friends screens are told. Prizes of other kinds are the server's. Nothing is saved.
/// </summary>
public sealed class FriendshipRewardsEventsEmitter : IFriendshipRewardsEventsListener
{
    public const string Resource = "resource";
    public const string ItemType = "Social";
    public const string SourceId = "FriendsRewards";

    [Inject] private ICurrencyRewardGrants _currencyRewards = null!;
    [Inject] private IOpenScreens? _screens = null;

    public void OnFriendshipRewardsClaimed(IFriendshipRewardController controller)
    {
        var reward = controller.Model.StaticModel;
        var source = _screens?.GetListeningMenus<IFriendshipRewardsMenu>().FirstOrDefault()?.GetFriendsRewardSource();
        for (var i = 0; i < reward.RewardsIds.Count; i++)
        {
            if (i >= reward.Rewards.Count || i >= reward.RewardsAmounts.Count || reward.Rewards[i] != Resource)
                continue;
            var currency = reward.RewardsIds[i];
            _ = _currencyRewards.GiveRewardSimulatePremium(
                new CurrencyRewardCreateInfo(currency, reward.RewardsAmounts[i], source, SourceId, ItemType, currency), null);
        }
        foreach (var menu in _screens?.GetListeningMenus<IFriendsRefreshMenu>().ToList() ?? [])
            menu.OnFriendshipRewardClaimed();
    }
}
