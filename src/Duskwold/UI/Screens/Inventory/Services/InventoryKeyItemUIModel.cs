/*
 * Uses one currency id as the tile's id, its balance lookup and its icon, asking for the balance
 * on each read.
 */
using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.UI.Screens.Inventory.Services;

/// <summary>An inventory resource held (the keys).</summary>
public sealed class InventoryKeyItemUIModel(string currencyType, ICurrencyService currencies) : InventoryItemUIModel(currencyType, eInventoryItemType.Resource)
{
    protected override double Amount => currencies.Get(Id);

    protected override string IconCurrency => Id;
}
