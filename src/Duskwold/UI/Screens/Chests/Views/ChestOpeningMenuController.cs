using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Async;
using Duskwold.Server.Save;
using Duskwold.UI.Screens.Rewards.Services;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Widgets.RewardSlot;

namespace Duskwold.UI.Screens.Chests.Views;

/// <summary>
/// Opens the chest ceremony on a batch. The rewards are put in a random order and built once, then the whole batch is
/// credited and saved in that frame (gems only when the server has not credited them already; nothing when the batch
/// comes credited), and only then does the screen show; closing it early or a restart while it shows loses nothing.
/// </summary>
public sealed class ChestOpeningMenuController(ChestOpeningMenu menu) : DuskwoldMenuController<ChestOpeningMenu>(menu)
{
    [Inject] private IRewardsUIModelsService _models = null!;
    [Inject] private IRewardsUIService _rewards = null!;
    [Inject] private ISaveService _save = null!;
    [Inject] private RandomSources _random = null!;

    private Action? _closeCallback;

    public void ShowMenu(string chestId, string itemType, string itemId, IEnumerable<IChestReward> rewards, Action? closeCallback, bool credited = false) =>
        ShowMenu(chestId, itemType, itemId, _models.ConvertToUIModels(rewards), closeCallback, credited);

    public void ShowMenu(string chestId, string itemType, string itemId, IEnumerable<IRewardSlotUIModel> models, Action? closeCallback, bool credited = false)
    {
        _closeCallback = closeCallback;
        var rewards = models.Shuffle(_random.Shuffle).ToList();
        if (!credited)
        {
            _rewards.GiveRewards(rewards, itemType, itemId);
            _save.Save();
        }
        menu.SetData(chestId, rewards);
        menu.SetInitialState();
        ShowMenu();
    }

    protected override void PostHideInternal()
    {
        base.PostHideInternal();
        var callback = _closeCallback;
        _closeCallback = null;
        callback?.Invoke();
    }
}
