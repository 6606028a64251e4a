using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared;
using Duskwold.Server.Save;
using Duskwold.UI.Screens.Rewards.Services;
using Duskwold.Modules.ChestRewards.Domain;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.RewardSlot;

namespace Duskwold.UI.Screens.Chests.Views;

/// <summary>
/// Opens the chest ceremony on a batch. The rewards are put in a random order and built once, then the whole batch is
/// credited and saved in that frame (gems only when the server has not credited them already), and only then does the
/// screen show; closing it early or a restart while it shows loses nothing.
/// </summary>
public sealed class ChestOpeningMenuController(ChestOpeningMenu menu) : DuskwoldMenuController<ChestOpeningMenu>(menu)
{
    [Inject] private IRewardsUIModelsService _models = null!;
    [Inject] private IRewardsUIService _rewards = null!;
    [Inject] private ISaveService _save = null!;
    [Inject] private RandomSources _random = null!;

    private Action? _closeCallback;

    public void ShowMenu(string chestId, string itemType, string itemId, IEnumerable<IChestReward> rewards, Action? closeCallback) =>
        ShowMenu(chestId, itemType, itemId, _models.ConvertToUIModels(rewards), closeCallback);

    public void ShowMenu(string chestId, string itemType, string itemId, IEnumerable<IRewardSlotUIModel> models, Action? closeCallback)
    {
        _closeCallback = closeCallback;
        var rewards = models.Shuffle(_random.Shuffle).ToList();
        _rewards.GiveRewards(rewards, itemType, itemId);
        _save.Save();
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
