using Duskwold.Engine.Injection;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Server.Save;
using Duskwold.UI.Screens.Chests.Views;
using Duskwold.UI.Screens.Rewards.Services;
using Duskwold.UI.Screens.Rewards.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Widgets.RewardSlot;

namespace Duskwold.UI.Screens.Chests.Services;

/// <summary>The modules' way to the two reward screens: the chest ceremony and the rewards menu, each made on first
/// use; and to the credit both make of a batch, without a screen.</summary>
public sealed class RewardScreens : IRewardScreens
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;
    [Inject] private IRewardsUIModelsService _models = null!;
    [Inject] private IRewardsUIService _rewards = null!;
    [Inject] private ISaveService _save = null!;

    public void ShowChestOpening(string chestId, string itemType, string itemId, IReadOnlyList<IChestReward> rewards, Action? onClosed, bool credited = false) =>
        _uiSystem.GetMenuController<ChestOpeningMenuController>()!.ShowMenu(chestId, itemType, itemId, rewards, onClosed, credited);

    public void ShowRewards(IReadOnlyList<IChestReward> rewards, string itemType, string itemId, Action? onClosed, bool credited = false) =>
        _uiSystem.GetMenuController<RewardsMenuController>()!.ShowRewards(rewards, itemType, itemId, onClosed, credited);

    public void Credit(IReadOnlyList<IChestReward> rewards, string itemType, string itemId)
    {
        _rewards.GiveRewards(_models.ConvertToUIModels(rewards).ToList(), itemType, itemId);
        _save.Save();
    }
}
