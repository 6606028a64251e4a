using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Rewards.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Widgets.RewardSlot;

namespace Duskwold.UI.Screens.Rewards.Views;

/// <summary>
/// Opens the rewards menu on a batch. The whole batch is credited in the frame the menu opens (currencies included,
/// gems the server did not credit claimed from it), so a forced hide or a restart while it shows loses nothing, unless
/// it comes credited already (by <see cref="Chests.Services.RewardScreens.Credit"/>); an empty batch shows nothing and
/// its close callback runs at once.
/// </summary>
public sealed class RewardsMenuController(RewardsMenu menu) : DuskwoldMenuController<RewardsMenu>(menu), ICardRewardMenuEventsListener
{
    [Inject] private IRewardsUIService _rewards = null!;
    [Inject] private Duskwold.Server.Save.ISaveService _save = null!;

    private Action? _closeCallback;

    public void ShowRewards(IEnumerable<IRewardSlotUIModel> rewards, string itemType, string itemId, Action? closeCallback, bool credited = false)
    {
        var models = rewards.ToArray();
        if (models.Length == 0)
        {
            closeCallback?.Invoke();
            return;
        }
        _closeCallback = closeCallback;
        if (!credited)
        {
            _rewards.GiveRewards(models, itemType, itemId);
            _save.Save();
        }
        menu.SetData(models, itemType, itemId);
        ShowMenu();
    }

    public void OnCloseButtonClicked() => HideMenu();

    protected override void PostHideInternal()
    {
        base.PostHideInternal();
        var callback = _closeCallback;
        _closeCallback = null;
        callback?.Invoke();
    }
}
