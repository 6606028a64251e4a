/*
 * Looks up the item's model by its id and gives it to the popup before showing it, so the popup
 * opens with its data already set.
 */
using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Inventory.Services;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Inventory.Views;

public sealed class InventoryItemInfoPopupController(InventoryItemInfoPopup menu) : DuskwoldMenuController<InventoryItemInfoPopup>(menu)
{
    [Inject] private IInventoryUIModelsService _uiService = null!;

    public void ShowItemInfo(string itemId)
    {
        menu.SetData(_uiService.GetItemInfoModel(itemId));
        ShowMenu();
    }
}
