/*
 * Hands over a tapped tile's model, whose type and id are enough to route it.
 */
using Duskwold.UI.Screens.Inventory.Services;

namespace Duskwold.UI.Screens.Inventory.Views;

public interface IInventoryItemWidgetEventsListener
{
    void OnItemClicked(IInventoryItemUIModel model);
}
