/*
 * Display-ready texts and icon name that the item information popup copies into its widgets.
 */
namespace Duskwold.UI.Screens.Inventory.Services;

public interface IInventoryItemInfoUIModel
{
    string Id { get; }

    string Name { get; }

    string Description { get; }

    string AmountFormatted { get; }

    string Icon { get; }
}
