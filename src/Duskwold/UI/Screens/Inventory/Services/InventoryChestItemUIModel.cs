using Duskwold.Modules.Chests.Domain;

namespace Duskwold.UI.Screens.Inventory.Services;

/// <summary>A chest kind held: counted as the chests system counts it, shown with its currency's icon.</summary>
public sealed class InventoryChestItemUIModel(IChestController chest) : InventoryItemUIModel(chest.Model.StaticModel.Id, eInventoryItemType.Chest)
{
    protected override double Amount => chest.Amount;

    protected override string IconCurrency => chest.Model.StaticModel.CurrencyType;
}
