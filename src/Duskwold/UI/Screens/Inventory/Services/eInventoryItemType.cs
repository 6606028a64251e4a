/*
 * Decides which popup a tapped tile opens: chest contents or resource information.
 */
namespace Duskwold.UI.Screens.Inventory.Services;

public enum eInventoryItemType
{
    Chest = 0,
    Resource = 1,
}
