/*
 * Swap, Move, Remove and crafting share one path: find the entities in the warehouses, let
 * ItemRules decide, create the call, change the local state, then fill and send the call. Each
 * returns ItemsNone once the call is on its way, or the refusing code. For the slot operations
 * SendChecked later compares the dynamic model with the expected outcome, so the entities and that
 * model must describe the same state. Crafting has no such comparison and reports its result
 * through a callback.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Server.Calls;
using Duskwold.Rules.Items;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls.Items;
using Duskwold.Server.Clock;
using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Items;

/// <summary>
/// The player's item operations. Each changes the client's state at once and sends the same operation; when the
/// server refuses it, or its reply disagrees with what the client did, a <see cref="SyncErrorEvent"/> restarts the
/// game, which reloads the server's state. A refused operation changes nothing and sends nothing.
/// </summary>
public class ItemSystem
{
    [Inject] protected IGameStaticModel staticModel = null!;
    [Inject] protected IGameDynamicModel dynamicModel = null!;
    [Inject] protected IWarehouse<Item> itemWarehouse = null!;
    [Inject] protected IWarehouse<Inventory> inventoryWarehouse = null!;
    [Inject] protected IMessageBusGlobalSubscriber messageBus = null!;
    [Inject] protected ServerTimeController serverTime = null!;
    [Inject] protected CallFactory callFactory = null!;
    [Inject] protected Item.Factory itemFactory = null!;
    [Inject] protected UserModel user = null!;
    /// <summary>
    /// Falls back to clock-made sources unless the container binds its own; CreateNewItem draws ids
    /// from them.
    /// </summary>
    [Inject(Optional = true)] protected RandomSources randomSources = RandomSources.FromClock();

    /// <summary>
    /// The choice matters for the rules too: within one inventory categories are ignored, between
    /// two they are checked.
    /// </summary>
    public int MoveOrSwap(string sourceInventoryId, int sourceSlot, string targetInventoryId, int targetSlot) =>
        sourceInventoryId == targetInventoryId
            ? Swap(sourceInventoryId, sourceSlot, targetSlot)
            : Move(sourceInventoryId, sourceSlot, targetInventoryId, targetSlot);

    /// <summary>Exchanges two slots of one inventory; slot categories are not consulted.</summary>
    public int Swap(string inventoryId, int source, int target)
    {
        var inventory = inventoryWarehouse.Find(inventoryId);
        if (inventory == null)
            return ErrorCodes.InventoryInvalidInstanceId;
        var moving = inventory.GetItemBySlotPosition(source);
        // An empty source slot passes a null quantity; the use of moving further down relies on
        // CheckMovable refusing that.
        var refusal = ItemRules.CheckMovable(moving?.Quantity);
        if (refusal == ErrorCodes.ItemsNone)
            refusal = ItemRules.CheckExchange(true, SlotNames(inventory), source, SlotNames(inventory), target, [], null);
        if (refusal != ErrorCodes.ItemsNone)
            return refusal;
        // Created before any slot changes, so when no call can be made the method returns with the
        // state untouched.
        var call = callFactory.Create<CallSwap>();
        if (call == null)
            return ErrorCodes.NotImplemented;
        // Must be read before the target slot is overwritten. With A in slot 0 and B in slot 3,
        // slot 0 gets B and slot 3 gets A; with slot 3 empty, other is null and slot 0 is cleared.
        var other = inventory.GetItemBySlotPosition(target);
        inventory.SetOrRemoveSlot(source, other?.Id);
        inventory.SetOrRemoveSlot(target, moving!.Id);
        call.SetTime(serverTime.GetServerTimestamp());
        call.SetDynamicInventoryId(inventoryId);
        call.SetSourceSlotId(source);
        call.SetTargetSlotId(target);
        SendChecked(call, () => ValidateSwap(inventoryId, source, target, moving.Id, other?.Id));
        return ErrorCodes.ItemsNone;
    }

    /// <summary>
    /// Exchanges a slot of one inventory with a slot of another. Each item must fit the category of the slot it goes
    /// to, and it is placed as it is: stacks are never merged by a move, so no quantity is counted twice.
    /// </summary>
    public int Move(string sourceId, int source, string targetId, int target)
    {
        var from = inventoryWarehouse.Find(sourceId);
        var to = inventoryWarehouse.Find(targetId);
        if (from == null || to == null)
            return ErrorCodes.InventoryInvalidInstanceId;
        var moving = from.GetItemBySlotPosition(source);
        var other = to.GetItemBySlotPosition(target);
        var refusal = ItemRules.CheckMovable(moving?.Quantity);
        // Evaluated only once CheckMovable has accepted the item, since it reads moving's
        // categories. An empty target passes null for the other item's categories.
        if (refusal == ErrorCodes.ItemsNone)
            refusal = ItemRules.CheckExchange(false, SlotNames(from), source, SlotNames(to), target, moving!.Template.categories, other?.Template.categories);
        if (refusal != ErrorCodes.ItemsNone)
            return refusal;
        var call = callFactory.Create<CallMove>();
        if (call == null)
            return ErrorCodes.NotImplemented;
        from.SetOrRemoveSlot(source, other?.Id);
        to.SetOrRemoveSlot(target, moving!.Id);
        // Each item's state also records the inventory it lies in, so it has to change together
        // with the slots; the displaced item goes back to the source inventory.
        moving.Data.inventory = targetId;
        if (other != null)
            other.Data.inventory = sourceId;
        call.SetTime(serverTime.GetServerTimestamp());
        call.SetDynamicInventoryId(sourceId);
        call.SetSourceSlotId(source);
        call.SetTargetInventoryId(targetId);
        call.SetTargetSlotId(target);
        SendChecked(call, () => ValidateMove(sourceId, source, targetId, target, moving.Id, other?.Id));
        return ErrorCodes.ItemsNone;
    }

    /// <summary>
    /// Takes a quantity off the stack in a slot. From a stack of 5, removing 2 leaves 3 in place,
    /// while removing 5 leaves 0 and deletes both slot and item.
    /// </summary>
    public int Remove(string inventoryId, int slot, int quantity)
    {
        var inventory = inventoryWarehouse.Find(inventoryId);
        if (inventory == null)
            return ErrorCodes.InventoryInvalidInstanceId;
        var item = inventory.GetItemBySlotPosition(slot);
        var refusal = ItemRules.CheckRemove(item?.Quantity, quantity);
        if (refusal != ErrorCodes.ItemsNone)
            return refusal;
        var call = callFactory.Create<CallRemove>();
        if (call == null)
            return ErrorCodes.NotImplemented;
        // Relies on CheckRemove having refused an empty slot and a quantity above the one held,
        // since the difference is stored as it is.
        var left = item!.Quantity - quantity;
        if (left == 0)
            inventory.RemoveSlot(slot);
        else
            item.Quantity = left;
        call.SetTime(serverTime.GetServerTimestamp());
        call.SetDynamicInventoryId(inventoryId);
        // The local reference still supplies the id here, even when RemoveSlot has just
        // unregistered the item.
        call.SetDynamicItemId(item.Id);
        call.SetQuantity(quantity);
        SendChecked(call, () => ValidateRemove(inventoryId, slot, item.Id, left));
        return ErrorCodes.ItemsNone;
    }

    /// <summary>
    /// Looks for an item of the template among the materials first; when there is none the id is
    /// null and doCraftItem makes a new item.
    /// </summary>
    public int CraftItem(string templateId, Inventory materials, Action<bool>? callback, int quantity) =>
        doCraftItem(materials.GetitemByTemplate(templateId)?.Id, templateId, materials, callback, quantity);

    /// <summary>Every check runs before anything is made or spent, so a refused craft leaves no item behind.
    /// The client crafts one unit; the quantity travels to the server.</summary>
    protected virtual int doCraftItem(string? itemId, string templateId, Inventory materials, Action<bool>? callback, int quantity)
    {
        var existing = itemId == null ? null : itemWarehouse.Find(itemId);
        var template = existing?.Template ?? staticModel.GetItem(templateId);
        if (template == null)
            return ErrorCodes.ItemsInvalidInstanceId;
        // Holding exactly the cost is enough: 50 held against a cost of 50 passes and leaves 0.
        if (user.GetResourceAmount(template.crafting_currency) < template.crafting_cost)
            return ErrorCodes.ItemsCraftingNotEnoughResources;
        var refusal = CheckMaterials(template, materials);
        if (refusal != ErrorCodes.ItemsNone)
            return refusal;

        var call = callFactory.Create<CallCraftItem>();
        if (call == null)
            return ErrorCodes.NotImplemented;
        var item = existing ?? FinItemValidInstance(null, templateId);
        user.SetResourceAmount(template.crafting_currency, user.GetResourceAmount(template.crafting_currency) - template.crafting_cost);
        // Spending comes before storing because a material used up here gives back its slot, which
        // may be the only one the crafted item can take.
        SpendMaterials(template, materials);
        if (materials.CanStoreItem(item))
            materials.AddItem(item);
        materials.GetSlotPostion(item);
        call.SetTime(serverTime.GetServerTimestamp());
        call.SetItem(templateId);
        call.SetDynamicId(item.Id);
        call.SetCraftInventory(materials.Id);
        call.SetQuantity(quantity);
        // The ItemsNone returned below means only that the call was sent; the server's verdict
        // arrives through the callback. On failure the sync error goes out before the callback
        // gets false.
        call.Call(_ => callback?.Invoke(true), failed =>
        {
            SendSyncErrorEvent(failed.errorCode);
            callback?.Invoke(false);
        });
        return ErrorCodes.ItemsNone;
    }

    /// <summary>A new item of the template with a fresh id, stored in the dynamic model and the item warehouse.</summary>
    public Item CreateNewItem(string templateId)
    {
        string id;
        do
        {
            // Draws again while the dynamic model already has an item under the id.
            id = RandomIdGenerator.GenerateNewId(randomSources.Engine);
        } while (dynamicModel.GetItem(id) != null);
        // Starts as a single unit with no stat modifiers and in no inventory; placing it is the
        // caller's task. The template id must exist in the static model, which doCraftItem checks
        // beforehand.
        var data = new ItemDynamicModel { id = id, templateId = templateId, quantity = 1, stats_modified = [], stats_modified_values = [] };
        var item = itemFactory.Create(staticModel.GetItem(templateId)!, data);
        dynamicModel.SetItem(id, data);
        // Inventories resolve slot ids through the warehouse, so an item missing from it would
        // make its slot read as empty.
        itemWarehouse.Register(id, item);
        return item;
    }

    /// <summary>
    /// An id that is given but not registered is not reused: the new item gets a fresh one.
    /// </summary>
    public Item FinItemValidInstance(string? itemId, string templateId) =>
        (itemId == null ? null : itemWarehouse.Find(itemId)) ?? CreateNewItem(templateId);

    /// <summary>
    /// A swap is checked as a move whose two ends are the same inventory.
    /// </summary>
    public bool ValidateSwap(string inventoryId, int source, int target, string movingId, string? otherId) =>
        ValidateMove(inventoryId, source, inventoryId, target, movingId, otherId);

    /// <summary>
    /// After moving A from slot 2 onto B in slot 5, slot 2 must hold B and slot 5 must hold A; had
    /// slot 5 been empty, slot 2 must now be the null slot. A missing inventory counts as
    /// disagreement.
    /// </summary>
    public bool ValidateMove(string sourceId, int source, string targetId, int target, string movingId, string? otherId)
    {
        var from = dynamicModel.GetInventory(sourceId);
        var to = dynamicModel.GetInventory(targetId);
        if (from == null || to == null)
            return false;
        var left = from.GetSlotByPosition(source);
        var sourceOk = otherId == null ? left == InventoryDynamicModel.NullSlot : left.itemId == otherId;
        return sourceOk && to.GetSlotByPosition(target).itemId == movingId;
    }

    /// <summary>
    /// With nothing left the slot must be empty; otherwise it must still hold the same item with
    /// exactly the remaining quantity. An item missing from the dynamic model has a null quantity,
    /// which equals no remainder.
    /// </summary>
    public bool ValidateRemove(string inventoryId, int slot, string itemId, int left)
    {
        var inventory = dynamicModel.GetInventory(inventoryId);
        if (inventory == null)
            return false;
        var held = inventory.GetSlotByPosition(slot);
        if (left == 0)
            return held == InventoryDynamicModel.NullSlot;
        return held.itemId == itemId && dynamicModel.GetItem(itemId)?.quantity == left;
    }

    public void SendSyncErrorEvent(int errorCode) => messageBus.Notify(new SyncErrorEvent(errorCode));

    /// <summary>
    /// The comparison runs when the successful reply arrives, not when the call is sent, so it
    /// reads the dynamic model as it stands then. A failed call skips it and reports the error
    /// directly.
    /// </summary>
    private void SendChecked(CallBase call, Func<bool> agrees) =>
        call.Call(done =>
        {
            if (!agrees())
                SendSyncErrorEvent(done.errorCode);
        }, failed => SendSyncErrorEvent(failed.errorCode));

    /// <summary>The rules the server runs on the same operation decide; one unit is made here.</summary>
    private static int CheckMaterials(ItemStaticModel template, Inventory materials) =>
        ItemRules.CheckMaterials(template.crafting_materials, template.crafting_amount, 1, id => materials.GetitemByTemplate(id)?.Quantity);

    /// <summary>
    /// ItemRules works on category names, in slot order, rather than on ItemCategory objects.
    /// </summary>
    private static string[] SlotNames(Inventory inventory) => inventory.CategoriesAllowed.Select(category => category.Name).ToArray();

    /// <summary>
    /// Call only after CheckMaterials has accepted the same template and inventory, because each
    /// material is assumed to be present.
    /// </summary>
    private static void SpendMaterials(ItemStaticModel template, Inventory materials)
    {
        for (var i = 0; i < template.crafting_materials.Length; i++)
        {
            var material = materials.GetitemByTemplate(template.crafting_materials[i])!;
            // Materials and amounts are paired by index. With 3 held and an amount of 3 the stack
            // reaches 0 and leaves its slot, yet stays registered in the warehouse, unlike an item
            // deleted through RemoveSlot.
            material.Quantity -= ItemRules.Amount(template.crafting_amount, i);
            if (material.Quantity == 0)
                materials.Remove(material);
        }
    }
}
