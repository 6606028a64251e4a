namespace Duskwold.UI.Screens.Inventory.Services;

/// <summary>One tile of the inventory: a chest kind or an inventory resource held.</summary>
public interface IInventoryItemUIModel
{
    string Id { get; }

    eInventoryItemType Type { get; }

    string AmountFormatted { get; }

    string Icon { get; }
}
