using Duskwold.Engine.Injection;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.UI.Screens.Chests.Views;
using Duskwold.UI.Screens.Rewards.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Chests.Services;

/// <summary>The modules' way to the two reward screens: the chest ceremony and the rewards menu, each made on first use.</summary>
public sealed class RewardScreens : IRewardScreens
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    public void ShowChestOpening(string chestId, string itemType, string itemId, IReadOnlyList<IChestReward> rewards, Action? onClosed) =>
        _uiSystem.GetMenuController<ChestOpeningMenuController>()!.ShowMenu(chestId, itemType, itemId, rewards, onClosed);

    public void ShowRewards(IReadOnlyList<IChestReward> rewards, string itemType, string itemId, Action? onClosed) =>
        _uiSystem.GetMenuController<RewardsMenuController>()!.ShowRewards(rewards, itemType, itemId, onClosed);
}
