/*
 * Routes a tapped tile by its type to one of two popups, handing over the item's id rather than
 * the model. The popup controllers are looked up on each tap, and a tap does nothing when the UI
 * system returns none.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.UI.Screens.Chests.Views;
using Duskwold.UI.Screens.Inventory.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Inventory.Services;

/// <summary>A tapped tile: a chest opens its contents with the open button, a resource its information.</summary>
public sealed class InventoryUIService : IInventoryUIService
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;
    /// <summary>
    /// Optional: without a tutorials system, asking for the collection tutorial does nothing.
    /// </summary>
    [Inject(Optional = true)] private ITutorialsSystem? _tutorials = null;

    public void TryStartCollectionTutorial() => _tutorials?.TryStartTutorial(InventoryMenu.CollectionTutorial);

    public void OnItemClicked(IInventoryItemUIModel model)
    {
        switch (model.Type)
        {
            case eInventoryItemType.Resource:
                _uiSystem.GetMenuController<InventoryItemInfoPopupController>()?.ShowItemInfo(model.Id);
                break;
            case eInventoryItemType.Chest:
                _uiSystem.GetMenuController<ChestContentInfoPopupController>()?.ShowChestFromInventory(model.Id, showOpenButton: true);
                break;
            // A type without a case opens nothing and leaves a log line, so a new enum value needs
            // its own case here.
            default:
                FrameworkLog.Info("#INVENTORY# Not defined item clicked type " + model.Type);
                break;
        }
    }
}
