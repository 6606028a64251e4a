/*
 * Prepares the removal of some units of an item, which is found by its dynamic id rather than by a
 * slot number.
 */
using System.Globalization;

namespace Duskwold.Server.Calls.Items;

/// <summary>Removes a quantity of an item.</summary>
public class CallRemove : InventoryCall
{
    public CallRemove() => command = "/InventoryService/Remove";

    public void SetDynamicItemId(string dynamicItemId) => AddParameter("dynamicItemId", dynamicItemId);
    public void SetQuantity(int quantity) => AddParameter("quantity", quantity.ToString(CultureInfo.InvariantCulture));
}
