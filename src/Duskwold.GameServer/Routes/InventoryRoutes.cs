using System.Text.RegularExpressions;
using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Items;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// The framework's inventory and item routes, decided on the stored inventories and items with the same item rules
/// the client's item service runs before it sends them. A refusal keeps nothing and answers the rules' code; a
/// success answers the rows it changed, which the client merges over what it did.
/// </summary>
public sealed partial class InventoryRoutes(GameData data, Inventories inventories, Wallet wallet) : IRouteGroup
{
    /// <summary>The most units one craft call may make.</summary>
    public const int MaxCraftUnits = 1000;

    private const string ItemType = "Items";

    public void Register(RouteTable routes)
    {
        routes.Map("/InventoryService/Swap", call =>
        {
            var inventoryId = call.Parameters.Text("dynamicInventoryId");
            Exchange(call, inventoryId, call.Parameters.Int("sourceSlotId"), inventoryId, call.Parameters.Int("targetSlotId"));
        });
        routes.Map("/InventoryService/Move", call => Exchange(call, call.Parameters.Text("dynamicInventoryId"), call.Parameters.Int("sourceSlotId"),
            call.Parameters.Text("targetInventoryId"), call.Parameters.Int("targetSlotId")));
        routes.Map("/InventoryService/Remove", Remove);
        routes.Map("/ItemService/ImproveItem", Improve);
        routes.Map("Item/Craft", Craft);
    }

    /// <summary>
    /// Exchanges two slots, of one inventory (a swap) or of two (a move). Between two inventories each item must fit
    /// the category of the slot it goes to; items are placed as they are and never merged into another stack.
    /// </summary>
    private void Exchange(CallContext call, string sourceId, int source, string targetId, int target)
    {
        var from = RequireInventory(call, sourceId);
        var to = sourceId == targetId ? from : RequireInventory(call, targetId);
        var moving = inventories.At(call.Store, call.UserId, from, source);
        Require(ItemRules.CheckMovable(moving?.Quantity));
        var other = inventories.At(call.Store, call.UserId, to, target);
        Require(ItemRules.CheckExchange(sourceId == targetId, from.SlotCategories, source, to.SlotCategories, target,
            inventories.Categories(moving!.TemplateId), other is null ? null : inventories.Categories(other.TemplateId)));
        inventories.SetSlot(call.Store, call.UserId, sourceId, source, other?.Id);
        inventories.SetSlot(call.Store, call.UserId, targetId, target, moving.Id);
        InventoryReply(call, sourceId, [sourceId, targetId], [moving.Id, other?.Id]);
    }

    private void Remove(CallContext call)
    {
        var inventoryId = call.Parameters.Text("dynamicInventoryId");
        var inventory = RequireInventory(call, inventoryId);
        var itemId = call.Parameters.Text("dynamicItemId");
        var asked = call.Parameters.Int("quantity");
        var position = inventory.PositionOf(itemId);
        var item = position is null ? null : inventories.Item(call.Store, call.UserId, itemId);
        Require(ItemRules.CheckRemove(item?.Quantity, asked));
        Reduce(call, inventory, itemId, position!.Value, item!.Quantity - asked);
        InventoryReply(call, inventoryId, [inventoryId], [itemId]);
    }

    /// <summary>
    /// Raises an item one level for its materials. The call names no materials inventory, so the materials are those
    /// of the inventory the item lies in; spent materials may reach 0 and stay.
    /// </summary>
    private void Improve(CallContext call)
    {
        var item = inventories.Item(call.Store, call.UserId, call.Parameters.Text("Id"))
            ?? throw CallContext.Refuse(ErrorCodes.ItemsInvalidInstanceId, "no such item");
        var template = data.Items.GetValueOrDefault(item.TemplateId) ?? throw CallContext.Refuse(ErrorCodes.ItemsInvalidTemplateId, "no such item template");
        var inventory = inventories.Find(call.Store, call.UserId, item.Inventory)
            ?? throw CallContext.Refuse(ErrorCodes.ItemsSourceItemNotFound, "the item lies in no inventory");
        var spent = SpendMaterials(call, template, inventory, 1, removeEmptied: false);
        inventories.SetLevel(call.Store, call.UserId, item.Id, item.Level + 1);
        ItemReply(call, inventory.Id, [item.Id, .. spent], withModel: false);
    }

    /// <summary>
    /// Makes <c>quantity</c> units of an item template in the craft inventory: they join the inventory's item of that
    /// template, or become a new item under the client's id in the first free slot that takes it. Every check runs
    /// before the call is kept.
    /// </summary>
    private void Craft(CallContext call)
    {
        var templateId = call.Parameters.Text("item");
        var template = data.Items.GetValueOrDefault(templateId) ?? throw CallContext.Refuse(ErrorCodes.ItemsInvalidInstanceId, "no such item template");
        var units = call.Parameters.Int("quantity");
        if (units < 1)
            throw CallContext.Refuse(ErrorCodes.ItemsNoQuantity, "nothing to craft");
        if (units > MaxCraftUnits)
            throw CallContext.Refuse(ErrorCodes.BadParameters, $"quantity above {MaxCraftUnits}");
        var inventory = RequireInventory(call, call.Parameters.Text("craft_inventory"));
        var currency = template.crafting_currency;
        var price = (long)template.crafting_cost * units;
        if (price > 0 && wallet.Balance(call.Store, call.UserId, currency) < price)
            throw CallContext.Refuse(ErrorCodes.ItemsCraftingNotEnoughResources, $"{currency} short", withPlayer: true);
        // A refusal after this point rolls the spending back with the rest of the call.
        var spent = SpendMaterials(call, template, inventory, units, removeEmptied: true);
        var crafted = Place(call, RequireInventory(call, inventory.Id), templateId, call.Parameters.Text("dynamic_id"), units);
        if (price > 0)
            wallet.Debit(call.Store, call.UserId, currency, price, ErrorCodes.ItemsCraftingNotEnoughResources, call.Route, call.Now, ItemType, crafted);
        ItemReply(call, inventory.Id, [crafted, .. spent], withModel: price > 0);
    }

    /// <summary>Adds the crafted units to the inventory's stack of the template, or makes the new item; answers its id.</summary>
    private string Place(CallContext call, HeldInventory inventory, string templateId, string newId, int units)
    {
        if (inventories.OfTemplate(call.Store, call.UserId, inventory, templateId) is { } stack)
        {
            inventories.SetQuantity(call.Store, call.UserId, stack.Id, (long)stack.Quantity + units);
            return stack.Id;
        }
        if (!ItemId().IsMatch(newId))
            throw CallContext.Refuse(ErrorCodes.BadParameters, "dynamic_id must be 1 to 64 letters, digits, '-' or '_'");
        var slot = ItemRules.FreeSlot(inventory.SlotCategories, inventories.Categories(templateId), position => !inventory.Slots.ContainsKey(position));
        if (slot < 0)
            throw CallContext.Refuse(ErrorCodes.InventoryFull, "no free slot takes the item");
        if (!inventories.Create(call.Store, call.UserId, newId, templateId, units))
            throw CallContext.Refuse(ErrorCodes.ItemsInvalidInstanceId, "the item id is taken");
        inventories.SetSlot(call.Store, call.UserId, inventory.Id, slot, newId);
        return newId;
    }

    /// <summary>Checks and spends the template's materials from the inventory; answers the ids of the material items.</summary>
    private List<string> SpendMaterials(CallContext call, ItemStaticModel template, HeldInventory inventory, int units, bool removeEmptied)
    {
        var materials = template.crafting_materials;
        var amounts = template.crafting_amount;
        Require(ItemRules.CheckMaterials(materials, amounts, units,
            material => inventories.OfTemplate(call.Store, call.UserId, inventory, material)?.Quantity));
        var spent = new List<string>();
        for (var i = 0; i < materials.Length; i++)
        {
            var material = inventories.OfTemplate(call.Store, call.UserId, inventory, materials[i])!;
            var left = material.Quantity - (long)ItemRules.Amount(amounts, i) * units;
            if (removeEmptied)
                Reduce(call, inventory, material.Id, inventory.PositionOf(material.Id)!.Value, left);
            else
                inventories.SetQuantity(call.Store, call.UserId, material.Id, left);
            spent.Add(material.Id);
        }
        return spent;
    }

    /// <summary>Leaves <paramref name="left"/> units of the item, taking it out of its slot and deleting it at none.</summary>
    private void Reduce(CallContext call, HeldInventory inventory, string itemId, int position, long left)
    {
        if (left == 0)
        {
            inventories.SetSlot(call.Store, call.UserId, inventory.Id, position, null);
            inventories.Delete(call.Store, call.UserId, itemId);
        }
        else
        {
            inventories.SetQuantity(call.Store, call.UserId, itemId, left);
        }
    }

    private HeldInventory RequireInventory(CallContext call, string id) =>
        inventories.Find(call.Store, call.UserId, id) ?? throw CallContext.Refuse(ErrorCodes.InventoryInvalidInstanceId, "no such inventory");

    private static void Require(int code)
    {
        if (code != ErrorCodes.ItemsNone)
            throw CallContext.Refuse(code, "refused by the item rules");
    }

    private void InventoryReply(CallContext call, string inventoryId, IEnumerable<string> inventoryIds, IEnumerable<string?> itemIds)
    {
        call.SuccessCode = ErrorCodes.InventoryNone;
        call.Reply["inventoryId"] = inventoryId;
        call.Reply["message"] = "";
        call.Reply["dynamicData"] = Changed(call, inventoryIds, itemIds);
    }

    private void ItemReply(CallContext call, string inventoryId, IEnumerable<string> itemIds, bool withModel)
    {
        call.SuccessCode = ErrorCodes.ItemsNone;
        call.Reply["message"] = "";
        call.Reply["dynamicData"] = Changed(call, [inventoryId], itemIds);
        if (withModel)
            call.Reply["model"] = wallet.AmountsRecord(call.Store, call.UserId);
    }

    /// <summary>The rows a call changed. Items it deleted are left out: a reply cannot remove a row on the client.</summary>
    private JObject Changed(CallContext call, IEnumerable<string> inventoryIds, IEnumerable<string?> itemIds)
    {
        var inventoryRows = new JObject();
        foreach (var id in inventoryIds.Distinct())
            inventoryRows[id] = Inventories.ToJson(inventories.Find(call.Store, call.UserId, id)!);
        var itemRows = new JObject();
        foreach (var item in itemIds.Distinct().Select(id => inventories.Item(call.Store, call.UserId, id)).OfType<HeldItem>())
            itemRows[item.Id] = item.ToJson();
        return new JObject { ["inventories"] = inventoryRows, ["items"] = itemRows };
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex ItemId();
}
