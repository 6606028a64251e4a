using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>
/// Opens a reading on the witch's bet however the menu is reached (her button, a quest or a script): a reading
/// still pending (one a restart interrupted) is shown again; otherwise, with enough monster eyes, the offering is
/// made and its reading shown, and without them the popup tells how many are missing and offers the shop's monster
/// eyes. A claimed raid hands the screen to the raid; any other claim closes the menu.
/// </summary>
public sealed class WitchMenuController(WitchMenu menu) : DuskwoldMenuController<WitchMenu>(menu), IWitchMenuEventsListener
{
    [Inject] private IWitchUIService _witch = null!;
    [Inject(Optional = true)] private ICurrencyPopups? _currencyPopups = null;

    private IWitchRewardUIModel? _model;

    public WitchMenu Menu => menu;

    public override Task ShowMenuAsync(CancellationToken token)
    {
        if (!_witch.IsOfferingInProgress)
        {
            if (_witch.SelectedBetId is not { } betId)
            {
                return Task.CompletedTask;
            }

            if (!_witch.CanAffordOffering(betId, out var missing))
            {
                _currencyPopups?.ShowNotEnoughShopCurrencyPopup(missing, WitchUIService.MONSTER_EYE, eShopSection.Resources, eShopSubSection.MonsterEyes);
                return Task.CompletedTask;
            }

            if (!_witch.MakeOffering(betId))
            {
                return Task.CompletedTask;
            }
        }

        if (_witch.CreateRewardUIModel() is not { } model)
        {
            return Task.CompletedTask;
        }

        _model = model;
        menu.SetReward(model);
        return base.ShowMenuAsync(token);
    }

    public void OnRewardClaimed() => _witch.ClaimReward();

    /// <summary>A time skip offers its own video popup (the skipped time and what it produces); any other reading the resource one.</summary>
    public void OnShouldShowVideoPopup()
    {
        if (_model is not { } model)
        {
            return;
        }

        if (model.IsChronomancyReward)
        {
            _uiSystem.GetMenuController<WitchChronomancyVideoPopupController>()?.ShowMenu(model);
        }
        else
        {
            _uiSystem.GetMenuController<WitchVideoPopupController>()?.ShowMenu(model);
        }
    }

    public void ResumeAfterVideoPopup(bool videoWatched) => menu.ResumeAfterVideoPopup(videoWatched);

    public void OnClaimAnimationFinished()
    {
        // a claim tapped while the menu still comes in, or already goes, has nothing to hide
        if (_model is { IsAttackReward: false } && menu.IsVisible && _uiSystem.IsMenuOpened(WitchMenu.Id))
        {
            HideMenu();
        }
    }

    protected override void InitializeInternal() => menu.Listener = this;

    protected override void PostHideInternal() => _model = null;
}
