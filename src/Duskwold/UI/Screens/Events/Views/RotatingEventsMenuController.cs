using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>Opens the event menu on a fresh model (reporting the opening and the first sight) and carries out what its widgets ask.</summary>
public sealed class RotatingEventsMenuController(RotatingEventsMenu menu) : DuskwoldMenuController<RotatingEventsMenu>(menu),
    IRotatingEventsMenuEventsListener, ILegendaryHeroWidgetEventsListener, IRewardsBoardWidgetEventsListener, IMilestoneRewardWidgetEventsListener
{
    private static readonly Action Claimed = () => { };

    [Inject] private IRotatingEventsUIModelsService _menuService = null!;
    [Inject] private IRotatingEventsUIService _rotatingEventsUIService = null!;

    public void OnEnterEventButtonClicked() => _rotatingEventsUIService.EnterEvent();

    public void OnLeaveEventButtonClicked() => _rotatingEventsUIService.ExitEvent();

    public void OnHeroInfoButtonClicked(string heroId) => _rotatingEventsUIService.OnHeroInfoButtonPressed(heroId);

    /// <summary>The pass is sold in its own popup, which shows what it gives.</summary>
    public void OnPremiumButtonClicked() => _uiSystem.GetMenuController<PremiumPassPopupController>()?.ShowMenu();

    /// <summary>The menu redraws when the claim has landed (the event tells it).</summary>
    public void OnMilestoneRewardButtonClicked(string rewardId) => _rotatingEventsUIService.ClaimReward(rewardId, Claimed);

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        menu.SetListeners(this, this, this, this);
    }

    protected override void PreShowInternal()
    {
        base.PreShowInternal();
        _rotatingEventsUIService.SendRotatingEventsMenuOpenAnalytics();
        _rotatingEventsUIService.TryUpdateFirstTimeSeenEventProgressGoal();
        menu.SetData(_menuService.GetRotatingEventsMenuModel());
    }
}
