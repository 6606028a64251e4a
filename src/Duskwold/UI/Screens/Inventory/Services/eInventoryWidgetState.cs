/*
 * States a widget model can report for the inventory grid.
 */
namespace Duskwold.UI.Screens.Inventory.Services;

public enum eInventoryWidgetState
{
    NO_ITEMS = 0,
    WITH_ITEMS = 1,
}
