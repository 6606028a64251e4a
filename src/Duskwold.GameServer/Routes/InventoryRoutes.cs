using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// The framework's inventory and item routes. The game keeps no framework items on the server, so these routes hold
/// no state: they accept a well-formed operation (the client keeps what it applied) and refuse a malformed one with
/// the code the client would give, which makes the client restart and reload.
/// </summary>
public sealed class InventoryRoutes : IRouteGroup
{
    public void Register(RouteTable routes)
    {
        routes.Map("/InventoryService/Swap", call => Slots(call, "dynamicInventoryId"));
        routes.Map("/InventoryService/Move", call => Slots(call, "targetInventoryId"));
        routes.Map("/InventoryService/Remove", Remove);
        routes.Map("/ItemService/ImproveItem", call => Item(call, call.Parameters.Text("Id")));
        routes.Map("Item/Craft", call => Item(call, call.Parameters.Text("dynamic_id"), call.Parameters.OptionalInt("quantity") ?? 0));
    }

    private static void Item(CallContext call, string itemId, int quantity = 1)
    {
        if (itemId.Length == 0)
            throw CallContext.Refuse(ErrorCodes.ItemsInvalidInstanceId, "no item");
        if (quantity < 1)
            throw CallContext.Refuse(ErrorCodes.ItemsNoQuantity, "nothing to craft");
        call.SuccessCode = ErrorCodes.ItemsNone;
        call.Reply["message"] = "";
    }

    /// <summary>Two distinct, non-negative slots of named inventories.</summary>
    private static void Slots(CallContext call, string targetInventory)
    {
        var inventory = call.Parameters.Text("dynamicInventoryId");
        var target = call.Parameters.Text(targetInventory);
        var (from, to) = (SlotNumber(call, "sourceSlotId"), SlotNumber(call, "targetSlotId"));
        if (inventory.Length == 0 || target.Length == 0)
            throw CallContext.Refuse(ErrorCodes.InventoryInvalidInstanceId, "no inventory");
        if (from < 0 || to < 0 || (from == to && inventory == target))
            throw CallContext.Refuse(ErrorCodes.InventoryInvalidSlot, "invalid slots");
        Accept(call, inventory);
    }

    private static void Remove(CallContext call)
    {
        var inventory = call.Parameters.Text("dynamicInventoryId");
        if (call.Parameters.Text("dynamicItemId").Length == 0 || SlotNumber(call, "quantity") < 1)
            throw CallContext.Refuse(ErrorCodes.ItemsNoQuantity, "nothing to remove");
        Accept(call, inventory);
    }

    private static int SlotNumber(CallContext call, string name) =>
        int.TryParse(call.Parameters.Text(name), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? value
            : throw CallContext.Refuse(ErrorCodes.BadParameters, name + " is not a number");

    private static void Accept(CallContext call, string inventory)
    {
        call.SuccessCode = ErrorCodes.InventoryNone;
        call.Reply["inventoryId"] = inventory;
        call.Reply["message"] = "";
    }
}
