using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>Shows the busy-builders screen with a fresh model, finishes builds for gems and hires the foreman.</summary>
public sealed class NotAvailableBuildJobsMenuController(NotAvailableBuildJobsMenu menu)
    : DuskwoldMenuController<NotAvailableBuildJobsMenu>(menu), IBuildingInProgressWidgetEventsListener, INotAvailableBuildJobsWidgetsEventsListener
{
    public const string ShopPlacement = "SHOP";

    [Inject] private IBuildersUIModelsService _models = null!;
    [Inject] private IBuildersUIService _builders = null!;
    [Inject] private IShopUIService _shop = null!;

    public override Duskwold.Engine.Motion.Sequence ShowMenu()
    {
        var sequence = base.ShowMenu();
        menu.SetData(_models.GetNotAvailableBuildMenuUIModel());
        return sequence;
    }

    public void OnAccelerateButtonPressed(string id) => _builders.AccelerateTimedLevelUp(id);

    /// <summary>Whatever the store answers the screen redraws: hired, the foreman's offer gives way and a free builder closes it.</summary>
    public void OnShopButtonPressed(string inAppId) => _shop.PurchaseInApp(inAppId, ShopPlacement, menu.Refresh, _ => menu.Refresh(), menu.Refresh);

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        menu.RowsListener = this;
        menu.ManagerWidget?.SetListeners(this);
        menu.Close = () => HideMenu();
    }
}
