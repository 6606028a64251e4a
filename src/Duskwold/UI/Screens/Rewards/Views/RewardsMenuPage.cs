using Duskwold.UI.Framework.Widgets.RewardSlot;

namespace Duskwold.UI.Screens.Rewards.Views;

/// <summary>One page of the rewards menu: at most nine rewards.</summary>
public sealed record RewardsMenuPage(IReadOnlyList<IRewardSlotUIModel> Rewards);
