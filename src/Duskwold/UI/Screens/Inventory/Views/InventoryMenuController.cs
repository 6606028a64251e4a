/*
 * Connects tile taps to the inventory services by registering itself as the menu's listener when
 * initialised, so that taps arrive in OnItemClicked.
 */
using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Inventory.Services;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Inventory.Views;

/// <summary>Opens a tapped item's information and clears its "new" mark; closing the inventory clears every chest's.</summary>
public sealed class InventoryMenuController(InventoryMenu menu) : DuskwoldMenuController<InventoryMenu>(menu), IInventoryItemWidgetEventsListener
{
    [Inject] private IInventoryUIService _uiService = null!;
    [Inject] private IInventoryUIModelsService _uiModelsService = null!;

    public void OnItemClicked(IInventoryItemUIModel model)
    {
        _uiService.OnItemClicked(model);
        // The item is forgotten before the refresh, so the tiles are redrawn after its mark is
        // cleared.
        _uiModelsService.ForgetItem(model.Id);
        menu.Refresh();
    }

    protected override void InitializeInternal() => menu.SetListener(this);

    protected override void PreHideInternal()
    {
        base.PreHideInternal();
        _uiModelsService.ForgetItems();
    }
}
