namespace Duskwold.UI.Screens.Inventory.Services;

public interface IInventoryWidgetUIModel
{
    eInventoryWidgetState State { get; }

    /// <summary>The tiles in display order, read afresh on each enumeration.</summary>
    IEnumerable<IInventoryItemUIModel> Items { get; }
}
