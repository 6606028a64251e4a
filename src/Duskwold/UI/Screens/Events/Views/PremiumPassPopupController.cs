/*
 * Links the pass popup to the event services. ShowMenu fills the menu and makes this controller
 * its listener; after that, presses in the popup and on the hero card go to the UI service, and
 * OnHideMenu closes the menu.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>Opens the premium pass popup on a fresh model and buys the pass through the event's UI service.</summary>
public sealed class PremiumPassPopupController(PremiumPassPopup menu) : DuskwoldMenuController<PremiumPassPopup>(menu),
    IPremiumPassPopupListener, ILegendaryHeroWidgetEventsListener
{
    [Inject] private IRotatingEventsUIModelsService _models = null!;
    [Inject] private IRotatingEventsUIService _rotatingEventsUIService = null!;

    public override Sequence ShowMenu()
    {
        // All three calls come before base.ShowMenu so that the popup opens filled. SetData alone
        // does not choose between the started and not started lines, so Refresh must follow it.
        menu.SetListeners(this, this);
        menu.SetData(_models.GetPremiumPassPopupUIModel());
        menu.Refresh();
        return base.ShowMenu();
    }

    public void OnPurchaseButtonPressed() => _rotatingEventsUIService.PurchasePremiumPass();

    public void OnHideMenu() => HideMenu();

    public void OnHeroInfoButtonClicked(string heroId) => _rotatingEventsUIService.OnHeroInfoButtonPressed(heroId);
}
