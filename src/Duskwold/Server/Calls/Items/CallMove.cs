/*
 * Prepares a move between inventories. The source inventory and the time come from the setters
 * inherited from InventoryCall; this class adds the source slot, the target inventory and the
 * target slot.
 */
using System.Globalization;

namespace Duskwold.Server.Calls.Items;

/// <summary>Moves an item to a slot of another inventory.</summary>
public class CallMove : InventoryCall
{
    public CallMove() => command = "/InventoryService/Move";

    public void SetSourceSlotId(int sourceSlotId) => AddParameter("sourceSlotId", sourceSlotId.ToString(CultureInfo.InvariantCulture));
    public void SetTargetInventoryId(string targetInventoryId) => AddParameter("targetInventoryId", targetInventoryId);
    public void SetTargetSlotId(int targetSlotId) => AddParameter("targetSlotId", targetSlotId.ToString(CultureInfo.InvariantCulture));
}
