/*
 * Prepares a swap of two slots; unlike CallMove it has no target inventory, so the inherited
 * inventory id is the one inventory named.
 */
using System.Globalization;

namespace Duskwold.Server.Calls.Items;

/// <summary>Swaps the items of two slots.</summary>
public class CallSwap : InventoryCall
{
    public CallSwap() => command = "/InventoryService/Swap";

    public void SetSourceSlotId(int sourceSlotId) => AddParameter("sourceSlotId", sourceSlotId.ToString(CultureInfo.InvariantCulture));
    public void SetTargetSlotId(int targetSlotId) => AddParameter("targetSlotId", targetSlotId.ToString(CultureInfo.InvariantCulture));
}
