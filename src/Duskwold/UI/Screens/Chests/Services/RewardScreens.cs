using System.Runtime.CompilerServices;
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
/// <remarks>
/// A slot tells whether its card or hero is new from the state before the grant, so a batch credited before it shows
/// is shown with the slots its credit made: slots made after it would see a hero's fragments twice and show a hero as
/// unlocking that is still short of its unlock.
/// </remarks>
public sealed class RewardScreens : IRewardScreens
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;
    [Inject] private IRewardsUIModelsService _models = null!;
    [Inject] private IRewardsUIService _rewards = null!;
    [Inject] private ISaveService _save = null!;

    // the slot each credited reward was granted with, held no longer than the reward itself
    private readonly ConditionalWeakTable<IChestReward, IRewardSlotUIModel> _credited = new();

    public void ShowChestOpening(string chestId, string itemType, string itemId, IReadOnlyList<IChestReward> rewards, Action? onClosed, bool credited = false) =>
        _uiSystem.GetMenuController<ChestOpeningMenuController>()!.ShowMenu(chestId, itemType, itemId, Slots(rewards, credited), onClosed, credited);

    public void ShowRewards(IReadOnlyList<IChestReward> rewards, string itemType, string itemId, Action? onClosed, bool credited = false) =>
        _uiSystem.GetMenuController<RewardsMenuController>()!.ShowRewards(Slots(rewards, credited), itemType, itemId, onClosed, credited);

    public void Credit(IReadOnlyList<IChestReward> rewards, string itemType, string itemId)
    {
        var slots = new List<IRewardSlotUIModel>(rewards.Count);
        foreach (var reward in rewards)
        {
            foreach (var slot in _models.ConvertToUIModels([reward]))
            {
                _credited.AddOrUpdate(reward, slot);
                slots.Add(slot);
            }
        }
        _rewards.GiveRewards(slots, itemType, itemId);
        _save.Save();
    }

    /// <summary>The batch's slots: a credited reward's from its credit, any other made now.</summary>
    private IEnumerable<IRewardSlotUIModel> Slots(IReadOnlyList<IChestReward> rewards, bool credited) =>
        credited ? rewards.SelectMany(reward => _credited.TryGetValue(reward, out var slot) ? [slot] : _models.ConvertToUIModels([reward])) : _models.ConvertToUIModels(rewards);
}
